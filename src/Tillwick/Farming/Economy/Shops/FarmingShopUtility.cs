/*
 * Answers what an item costs in a shop, how much of it is left today and whether it can be sold,
 * then carries out the purchase. BeginVisit comes first, because stock is read against the shared
 * record of purchases and would otherwise still count an earlier day's. TryPayFor then runs the
 * stock, dependency and upgrade checks before any payment is tried. Overrides are looked up on the
 * shop's scene object at each call, so nothing here needs refreshing when they change.
 */
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Hud.Meters;
using Tillwick.Farming.Missions.Tutorials;
using Tillwick.Farming.Presentation.Cosmetics;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Economy.Shops;

/// <summary>The rules of price, stock and availability that all shops share.</summary>
public static class FarmingShopUtility
{
    public const string BuySound = "sfx_qvm_ui_buy";
    public const string ErrorSound = "sfx_qvm_ui_error";

    private static FarmingSeasonManager Season => FarmingBehaviour.Season;

    /// <summary>Restocks if this is the day's first visit to any shop, and counts the visit.</summary>
    public static void BeginVisit()
    {
        var record = FarmingGameState.GetShopMemento();
        record.ResetItemStock(Season.CurrentDayIndex, Season.CurrentSeasonIndex);
        // A visit during the tutorial still restocks but leaves the counter alone.
        if (TutorialManager.IsTutorialComplete())
            record.ShownCounter++;
    }

    public static bool IsOnSale(InventoryItem item) =>
        item.AvailableInCurrentPlatform && item.GetAvailableInSeason(Season.CurrentSeasonType);

    /// <summary>
    /// An override that answers null for an item falls through to the item's own price, and an item
    /// without one is free.
    /// </summary>
    public static FarmingCurrencyBundle GetItemPrice(IShopCounter shop, InventoryItem item) =>
        shop.SceneObject.Get<IPriceOverrideProvider>()?.GetPrice(item)
        ?? item.ShopBuyPrice
        ?? FarmingCurrencyBundle.Free();

    /// <summary>
    /// The override answers a plain int here, so even its 0 stands; the item's price is used only
    /// when the shop has no such component.
    /// </summary>
    public static int GetItemLegacyPrice(IShopCounter shop, InventoryItem item) =>
        shop.SceneObject.Get<IPriceOverrideProvider>()?.GetLegacyPrice(item) ?? item.LegacyShopBuyPrice;

    /// <summary>
    /// Purchases are recorded by item name alone, so buying in one shop lowers the stock in the
    /// others. A stock of 5 with 2 bought leaves 3; an override of 1 would leave -1, which still
    /// reads as out of stock.
    /// </summary>
    public static int GetAvailableItemStock(IShopCounter shop, InventoryItem item)
    {
        try
        {
            var stock =
                shop.SceneObject.Get<IStockOverrideProvider>()?.GetStock(item)
                ?? item.GetStockInSeason(Season.CurrentSeasonType);
            return stock - FarmingGameState.GetShopMemento().GetConsumedItemStock(item.Name);
        }
        catch (Exception exception)
        {
            // A failed lookup is logged and counts as sold out, so the item cannot be bought.
            EngineLog.Exception(exception);
            return 0;
        }
    }

    public static bool IsItemStockAvailable(IShopCounter shop, InventoryItem item) =>
        GetAvailableItemStock(shop, item) > 0;

    public static bool IsItemAffordable(IShopCounter shop, InventoryItem item) =>
        FarmingCurrencyManager.HasCurrency(GetItemPrice(shop, item));

    /// <summary>Whether the shop would sell the item to someone who could pay for it.</summary>
    public static bool IsItemAvailable(IShopCounter shop, InventoryItem item) =>
        IsItemStockAvailable(shop, item)
        && item.CheckDependencies()
        && (item is not PermanentItem || item.CanBeUpgraded());

    public static bool IsPermanentItemPurchased(InventoryItem? item) =>
        item is not null && FarmingBehaviour.Inventory.HasPermanentItem(item.Name);

    /// <summary>Takes the price and hands the item over, or sounds the error.</summary>
    public static bool TryPayFor(IShopCounter shop, InventoryItem item)
    {
        if (IsItemAvailable(shop, item) && FarmingGameState.TryBuyItem(item, GetItemPrice(shop, item)))
            return true;

        Audio.Post(ErrorSound, shop.SceneObject);
        return false;
    }

    /// <summary>Puts an owned cosmetic in place, asking where when there is a choice.</summary>
    public static void ApplyCosmeticItem(CosmeticsItem? item)
    {
        if (
            item is null
            || !FarmingBehaviour.Inventory.HasItem(item.Name)
            || FarmingCosmeticsManager.GetInstance() is not { } manager
        )
            return;

        var settings = item.CosmeticsSettings;
        // With no choice to offer, the first slot is taken, or the default value if the component
        // has none.
        if (manager.ComponentHasMultipleSlots(settings.ComponentID))
            FarmingCosmeticsSlotSelectionScreen.Create(settings);
        else
            settings.Apply(manager.GetCosmeticsSlots(settings.ComponentID).FirstOrDefault());
    }
}
