namespace Tillwick.Farming.Economy.Shops.Rows;

/// <summary>A row that has no button while its cosmetic is already in place.</summary>
public sealed class FarmingCosmeticsShopItem : FarmingStandardShopItem
{
    protected override bool OffersAction =>
        !ListItemBehaviour.GetLabelStatus().HasFlag(ShopListItemLabelStatus.Applied);
}
