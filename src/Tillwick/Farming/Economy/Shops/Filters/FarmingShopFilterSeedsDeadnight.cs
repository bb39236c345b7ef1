using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Economy.Shops.Filters;

/// <summary>Lists the seeds that grow in the dead of night.</summary>
public sealed class FarmingShopFilterSeedsDeadnight : IFarmingShopFilter
{
    public bool FilterItem(InventoryItem item) => item is SeedCreatureItem { CropData.GrowsDuringDeadNight: true };

    public string GetNameKey() => "QVM_SHOP_FILTER_SEEDS_DEADNIGHT";
}
