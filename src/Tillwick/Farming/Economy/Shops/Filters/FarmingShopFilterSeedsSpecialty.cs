using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Economy.Shops.Filters;

/// <summary>Lists the seeds of crops with a trick of their own.</summary>
public sealed class FarmingShopFilterSeedsSpecialty : IFarmingShopFilter
{
    public bool FilterItem(InventoryItem item) => item is SeedCreatureItem { CropData.IsSpecialCrop: true };

    public string GetNameKey() => "QVM_SHOP_FILTER_SEEDS_SPECIALTY";
}
