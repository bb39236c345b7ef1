namespace Tillwick.Farming.Economy.Shops;

/// <summary>A shop that lists all of its wares that are in season.</summary>
public sealed class StandardShop : FarmingShop
{
    private InventoryItem[] m_Items = [];

    public override InventoryItem[] GetItems() => [.. m_Items];

    public override void Initialize()
    {
        base.Initialize();
        m_Items = [.. GetCurrentSeasonShopItems().Order(new InventoryItemComparer(Get<IPriceOverrideProvider>()))];
    }
}
