using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Economy.Shops;

/// <summary>A component beside a shop that sets its daily stock in place of the items.</summary>
public interface IStockOverrideProvider
{
    int GetStock(InventoryItem item);
}
