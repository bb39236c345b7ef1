/*
 * Passes each item unseen, so its tab stays as long as the shop has a row.
 */
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Economy.Shops.Filters;

/// <summary>Lists everything.</summary>
public sealed class FarmingShopFilterAll : IFarmingShopFilter
{
    public bool FilterItem(InventoryItem item) => true;

    public string GetNameKey() => "QVM_SHOP_FILTER_ALL";
}
