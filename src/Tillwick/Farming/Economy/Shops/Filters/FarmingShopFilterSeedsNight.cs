/*
 * Reads the night flag of a seed's crop data; items that are not seeds fail, as does missing crop
 * data.
 */
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Economy.Shops.Filters;

/// <summary>Lists the seeds that grow at night.</summary>
public sealed class FarmingShopFilterSeedsNight : IFarmingShopFilter
{
    public bool FilterItem(InventoryItem item) => item is SeedCreatureItem { CropData.GrowsDuringNight: true };

    public string GetNameKey() => "QVM_SHOP_FILTER_SEEDS_NIGHT";
}
