using Tillwick.Farming.Hud.Meters;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Economy.Shops.Filters;

/// <summary>Lists what the player has not met yet.</summary>
public sealed class FarmingShopFilterNew : IFarmingShopFilter
{
    public bool FilterItem(InventoryItem item) => item.GetIsUndiscovered();

    public string GetNameKey() => "QVM_SHOP_FILTER_NEW";
}
