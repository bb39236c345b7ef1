using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Economy.Shops.Filters;

/// <summary>One tab of a shop: which items it lists, and what it is called.</summary>
public interface IFarmingShopFilter
{
    IEnumerable<InventoryItem> GetFilteredItems(IEnumerable<InventoryItem> items) => items.Where(FilterItem);

    bool FilterItem(InventoryItem item);

    string GetNameKey();
}
