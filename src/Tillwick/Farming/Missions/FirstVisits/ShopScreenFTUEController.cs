/*
 * Overrides a shop screen's prices and stock during a vendor's first visit. Initialize finds the
 * settings and starts the visit if it is enabled and not yet recorded as over; from then on the
 * price and stock methods answer from the settings. Each purchase checks whether the free items
 * are gone, and EndFTUE then records the visit and restores normal trade.
 */
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Shops;
using Tillwick.Farming.Missions.Pointers;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Missions.FirstVisits;

/// <summary>Runs a first visit on a shop's screen: a few items are free, and nothing else is in stock until they are taken.</summary>
public sealed class ShopScreenFTUEController : Component, IPriceOverrideProvider, IStockOverrideProvider
{
    /// <summary>For a screen that sells without a <see cref="FarmingShop"/>, as the night shop does.</summary>
    [Authored]
    private FarmingVendorData? m_VendorData;

    private IFarmingShopScreen m_Screen = null!;
    private ShopScreenFTUESettings? m_Settings;

    public bool IsInFTUE { get; private set; }

    public void Initialize()
    {
        // A second call during a visit would hook the purchase event twice.
        if (IsInFTUE)
            return;

        m_Screen = Require<IFarmingShopScreen>();
        m_Settings = ShopFTUEManager.GetSettingsForVendor(Get<FarmingShop>()?.VendorData ?? m_VendorData);
        if (m_Settings is { Enabled: true } && !ShopFTUEManager.GetIsFTUEComplete(m_Settings))
            BeginFTUE();
    }

    public bool IsItemDiscounted(string name) => IsInFTUE && m_Settings!.DiscountedItemFilter.Contains(name);

    public int GetLegacyPrice(InventoryItem item) => IsItemDiscounted(item.Name) ? 0 : item.LegacyShopBuyPrice;

    public FarmingCurrencyBundle? GetPrice(InventoryItem item) =>
        IsItemDiscounted(item.Name) ? FarmingCurrencyBundle.Free() : item.ShopBuyPrice;

    /// <summary>
    /// With an override stock of 1, a listed item has 1 and the others 0 while the visit runs;
    /// afterwards the item's own stock for the season applies.
    /// </summary>
    public int GetStock(InventoryItem item) =>
        !IsInFTUE ? item.GetStockInSeason(FarmingBehaviour.Season.CurrentSeasonType)
        : IsItemDiscounted(item.Name) ? m_Settings!.OverrideStock
        : 0;

    /// <summary>
    /// Destroying the screen in mid-visit also records the visit as over, even if free items are
    /// left.
    /// </summary>
    protected override void OnDestroy() => EndFTUE();

    private void BeginFTUE()
    {
        // The settings are checked only for items sold in Spring, so in another season the visit
        // is marked as over without running, and IsInFTUE stays false.
        if (FarmingBehaviour.Season.CurrentSeasonType != FarmingSeasonType.Spring)
        {
            ShopFTUEManager.SetFTUEComplete(m_Settings!.VendorData);
            return;
        }

        IsInFTUE = true;
        if (Get<FarmingShop>() is { } shop)
            shop.OnBuy += _ => OnBuy();
        else
            m_Screen.OnBuy += OnBuy;
        TutorialVisualAssistance.GetInstance()?.AttachToShopFTUE(m_Screen);
    }

    private void EndFTUE()
    {
        if (!IsInFTUE)
            return;

        ShopFTUEManager.SetFTUEComplete(m_Settings!.VendorData);
        IsInFTUE = false;
        TutorialVisualAssistance.GetInstance()?.DetachFromShopFTUE();
    }

    private void OnBuy()
    {
        // The handler stays hooked after the visit ends, so this test makes later purchases do
        // nothing.
        if (IsInFTUE && AllItemsBought())
            EndFTUE();
    }

    /// <summary>
    /// A name that matches no item counts as bought, or it would keep the visit open.
    /// </summary>
    private bool AllItemsBought() =>
        m_Settings!.DiscountedItemFilter.All(name =>
            InventoryItem.Find(name) is not { } item || !FarmingShopUtility.IsItemStockAvailable(m_Screen, item)
        );
}
