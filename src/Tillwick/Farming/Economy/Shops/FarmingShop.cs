using Tillwick.Farming.Economy.Records;
using Tillwick.Farming.Missions.FirstVisits;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.State.Support;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Economy.Shops;

/// <summary>The business side of a shop screen: its vendor, its wares and the sale itself.</summary>
public abstract class FarmingShop : FarmingBehaviour, IShopCounter
{
    /// <summary>Takes the place of the vendor that opened the screen.</summary>
    [Authored]
    private FarmingVendorData? m_DefaultVendorData;

    [Authored]
    private FarmingShopItemCollection m_ShopItemCollection;

    private FarmingShopItemCollection? m_OverrideItemCollection;

    public event Action<InventoryItem>? OnBuy;

    public FarmingVendorData? VendorData { get; set; }

    /// <summary>The vendor of a shop that no keeper opens.</summary>
    public FarmingVendorData? DefaultVendorData => m_DefaultVendorData;

    public abstract InventoryItem[] GetItems();

    public virtual void Initialize()
    {
        Get<ShopScreenFTUEController>()?.Initialize();
        VendorData = m_DefaultVendorData ?? VendorData;
        FarmingShopUtility.BeginVisit();
    }

    public FarmingShopItemCollection GetItemCollection() => m_OverrideItemCollection ?? m_ShopItemCollection;

    public void OverrideItemCollection(FarmingShopItemCollection? shopItemCollection) =>
        m_OverrideItemCollection = shopItemCollection;

    public IEnumerable<InventoryItem> GetCurrentSeasonShopItems()
    {
        var collection = GetItemCollection();
        collection.ProcessGDParams();
        return collection.Where(FarmingShopUtility.IsOnSale);
    }

    public bool TryBuyItem(InventoryItem item)
    {
        if (!FarmingShopUtility.TryPayFor(this, item))
            return false;

        // Bought, a seed or a meal is no longer new to the player.
        if (item is SeedCreatureItem or FoodItem)
            FarmingWikiManager.DiscoverThing(item.Name);
        FarmingGameState.GetShopMemento().ConsumeStock(item.Name);
        OnBuy?.Invoke(item);
        FarmingAnalytics.SendShopBoughtEvent(VendorData?.AnalyticsShopName ?? "", item.Name);
        Audio.Post(FarmingShopUtility.BuySound, SceneObject);
        return true;
    }
}
