/*
 * Looks the item up by name among the player's permanent items, so a purchase can change the
 * result.
 */
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Economy.Shops.Filters;

/// <summary>Lists what the player already owns.</summary>
public sealed class FarmingShopFilterCosmeticsOwned : IFarmingShopFilter
{
    public bool FilterItem(InventoryItem item) => FarmingShopUtility.IsPermanentItemPurchased(item);

    public string GetNameKey() => "QVM_SHOP_FILTER_OWNED";
}
