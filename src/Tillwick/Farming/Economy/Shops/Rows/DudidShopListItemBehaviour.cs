using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Economy.Shops.Rows;

/// <summary>The tags of a card in the night shop, where only the selected one shows its price.</summary>
public sealed class DudidShopListItemBehaviour(IFarmingShopListItem owner, InventoryItem item)
    : PermanentItemShopListItemBehaviour(owner, item)
{
    public override ShopListItemLabelStatus GetLabelStatus() =>
        base.GetLabelStatus() & ~When(!GetItemIsSelected(), ShopListItemLabelStatus.Price);
}
