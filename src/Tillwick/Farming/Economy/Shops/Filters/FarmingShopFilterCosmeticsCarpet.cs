/*
 * Matches on the carpet settings type alone, so neither ownership nor stock decides whether a
 * cosmetic is listed under this tab.
 */
using Tillwick.Farming.Presentation.Cosmetics;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Economy.Shops.Filters;

/// <summary>Lists carpets.</summary>
public sealed class FarmingShopFilterCosmeticsCarpet : IFarmingShopFilter
{
    public bool FilterItem(InventoryItem item) => item is CosmeticsItem { CosmeticsSettings: CarpetCosmeticsSettings };

    public string GetNameKey() => "QVM_SHOP_FILTER_COSMETICS_CARPET";
}
