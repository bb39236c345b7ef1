/*
 * Goes by the type of the cosmetic's settings, not by its name, so items that are not cosmetics
 * fail the match.
 */
using Tillwick.Farming.Presentation.Cosmetics;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Economy.Shops.Filters;

/// <summary>Lists beds.</summary>
public sealed class FarmingShopFilterCosmeticsBed : IFarmingShopFilter
{
    public bool FilterItem(InventoryItem item) => item is CosmeticsItem { CosmeticsSettings: BedCosmeticsSettings };

    public string GetNameKey() => "QVM_SHOP_FILTER_COSMETICS_BED";
}
