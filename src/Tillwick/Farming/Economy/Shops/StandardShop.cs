using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Economy.Shops;

/// <summary>A shop that lists all of its wares that are in season.</summary>
public sealed class StandardShop : FarmingShop
{
    private InventoryItem[] m_Items = [];

    public override InventoryItem[] GetItems() => [.. m_Items];

    public override void Initialize()
    {
        base.Initialize();
        m_Items = [.. InOrder(GetCurrentSeasonShopItems())];
    }

    /// <summary>The wares that the list would show of a collection, in its order, before the shop has opened.</summary>
    public InventoryItem[] WaresOf(FarmingShopItemCollection collection)
    {
        collection.ProcessGDParams();
        return [.. InOrder(collection.Where(FarmingShopUtility.IsOnSale))];
    }

    private IOrderedEnumerable<InventoryItem> InOrder(IEnumerable<InventoryItem> items) =>
        items.Order(new InventoryItemComparer(Get<IPriceOverrideProvider>()));
}
