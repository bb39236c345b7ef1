using MardoviUtils;
using Tillwick.Farming.Economy.Belongings;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Shops;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Support;
using Tillwick.Farming.World.Items;
using RUMBLE_TYPE = Tillwick.Farming.Hero.Controls.FarmingInputManager.RUMBLE_TYPE;

namespace Tillwick.Farming.State.Player;

// Buying, getting and using items, and what Dudid takes at night.
public sealed partial class FarmingGameState
{
    private const string Coin = "coin";

    [GameDesignParam]
    public static int PASSOUT_COIN_COST = 10;

    /// <summary>Despite its name, the least that a faint costs.</summary>
    [GameDesignParam]
    public static int PASSOUT_COIN_COST_MAX = -1;

    [GameDesignParam]
    public static int PASSOUT_COIN_COST_INCREMENT = 10;

    [GameDesignParam]
    public static int DUDID_THRESHOLD = 15;

    [GameDesignParam]
    public static int DUDID_TAX;

    [GameDesignParam]
    public static int LAZY_IMPOUND_DAYS = 5;

    public static event Action<InventoryItem>? OnItemConsumeBegin;
    public static event Action<InventoryItem>? OnItemConsumed;
    public static event Action<InventoryItem>? OnItemUsed;
    public static event Action<InventoryItem>? OnItemBought;
    public static event Action<InventoryItem, FarmingCurrencyBundle>? OnItemPurchaseFailed;
    public static event Action<FarmingVendorData>? OnVendorInteracted;

    public event Action<float>? OnTimeBoostCollected;

    public int Currency
    {
        get => Memento.Currency;
        set => Memento.Currency = value;
    }
    public int Wood
    {
        get => Memento.Wood;
        set => Memento.Wood = value;
    }

    public static FarmingInventory GetInventory() => Memento.Inventory;

    public static FarmingShopMemento GetShopMemento() => FarmingShopMemento.GetMemento();

    public static void RaiseItemUsed(InventoryItem item) => OnItemUsed?.Invoke(item);

    public static void RaiseVendorInteracted(FarmingVendorData vendor) => OnVendorInteracted?.Invoke(vendor);

    public static bool TryBuyItem(InventoryItem item, FarmingCurrencyBundle price)
    {
        if (!FarmingCurrencyManager.HasCurrency(price))
        {
            OnItemPurchaseFailed?.Invoke(item, price);
            return false;
        }

        FarmingCurrencyManager.RemoveCurrency(price);
        ObtainItem(item);
        item.OnPurchase();
        OnItemBought.RaiseSafely(item);
        FarmingInputManager.Rumble(RUMBLE_TYPE.SMALL);
        return true;
    }

    public static void ObtainItem(InventoryItem item)
    {
        FarmingAnalytics.SendEvent($"QVM_acquired_item_{item.Name}");
        GetInventory().AddItem(item);
    }

    public static int GetPassoutCount() => Memento.PassoutCount;

    /// <summary>The coins that this faint costs. Asking counts it, so the next costs more.</summary>
    public static int GetPassoutCurrency() =>
        Math.Max(PASSOUT_COIN_COST + Memento.PassoutCount++ * PASSOUT_COIN_COST_INCREMENT, PASSOUT_COIN_COST_MAX);

    /// <summary>What is left of a night's sale. After too many lazy nights Dudid takes every coin the player has.</summary>
    public static int ApplyDudidTaxes(int amount)
    {
        if (amount >= DUDID_THRESHOLD)
            return amount;

        if (Memento.LazyDays == LAZY_IMPOUND_DAYS)
        {
            Memento.LazyDays = 0;
            return -FarmingCurrencyManager.GetCurrency(Coin);
        }

        Memento.LazyDays++;
        return amount - DUDID_TAX;
    }

    public void StartConsumeItem(ConsumableItem item) => OnItemConsumeBegin?.Invoke(item);

    public static void RaiseItemBought(InventoryItem item) => OnItemBought.RaiseSafely(item);

    public void ConsumeItem(ConsumableItem item) => OnItemConsumed?.Invoke(item);

    public void AddTimeBonus(float seconds) => OnTimeBoostCollected?.Invoke(seconds);

    public void ClearCurrency() => Currency = Wood = 0;

    public FoodItem? GetRandomFilteredFoodItem(Func<FoodItem, bool> filter) =>
        inventoryItemCollection.OfType<FoodItem>().Where(filter).ToArray() is { Length: > 0 } foods
            ? Rng.Pick(foods)
            : null;

    /// <summary>
    /// A day that ends without sleep has no bill screen, so the harvest is sold unseen. Nor does it have a night at
    /// Dudid's: it counts as no lazy night, so that a nap through the seasons cannot cost the player every coin.
    /// </summary>
    private static void SellEverythingOnSkippedDay()
    {
        if (!FarmingTimeOfDay.ForceSkipDay)
            return;

        var sale = 0;
        foreach (var slot in GetInventory().GetSellableSlots())
        {
            if (slot.Item is { } item)
                sale += item.ShopSellPrice * slot.Count + item.ShopSellFractionPrice * slot.FractionCount;
            slot.Clear();
        }

        if (sale != 0)
            FarmingCurrencyManager.ProcessCurrencyInternal(Coin, sale, true);
    }
}
