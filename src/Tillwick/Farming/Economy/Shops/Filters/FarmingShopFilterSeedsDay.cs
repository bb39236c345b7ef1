/*
 * Reads the day flag of a seed's crop data; a crop that also has the night flag passes both
 * filters.
 */
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Economy.Shops.Filters;

/// <summary>Lists the seeds that grow by day.</summary>
public sealed class FarmingShopFilterSeedsDay : IFarmingShopFilter
{
    public bool FilterItem(InventoryItem item) => item is SeedCreatureItem { CropData.GrowsDuringDay: true };

    public string GetNameKey() => "QVM_SHOP_FILTER_SEEDS_DAY";
}
