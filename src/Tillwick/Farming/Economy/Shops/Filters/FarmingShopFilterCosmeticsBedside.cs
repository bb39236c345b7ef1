/*
 * Matches a cosmetic by its bedside table settings type; a new kind of table is listed if its
 * settings derive from that type.
 */
using Tillwick.Farming.Presentation.Cosmetics;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Economy.Shops.Filters;

/// <summary>Lists bedside tables.</summary>
public sealed class FarmingShopFilterCosmeticsBedside : IFarmingShopFilter
{
    public bool FilterItem(InventoryItem item) =>
        item is CosmeticsItem { CosmeticsSettings: BedsideTableCosmeticsSettings };

    public string GetNameKey() => "QVM_SHOP_FILTER_COSMETICS_BEDSIDE";
}
