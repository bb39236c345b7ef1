/*
 * Goes by fragments of the item's name, with case respected, so renaming an item can drop it from
 * this tab without an error.
 */
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Economy.Shops.Filters;

/// <summary>Lists flower pots and land.</summary>
public sealed class FarmingShopFilterCosmeticsSpecial : IFarmingShopFilter
{
    public bool FilterItem(InventoryItem item) =>
        item.Name.Contains("upg_flowerpot", StringComparison.Ordinal)
        || item.Name.Contains("lotexpansion", StringComparison.Ordinal);

    public string GetNameKey() => "QVM_SHOP_FILTER_COSMETICS_SPECIAL";
}
