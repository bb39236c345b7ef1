/*
 * Links the HUD's counters to the CurrencyDisplayValue objects that Initialize builds once the
 * currencies are ready. In normal running the default counter holds the default currency, and
 * OnLateUpdate lends free dynamic counters to others whose shown number differs from the real one.
 * While an override is set, its list of names decides instead. UI flags switch the group on and
 * off through SetIsVisible, and a failed purchase flashes the counters of the currencies that fell
 * short.
 */
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Items;
using Tillwick.Toolkit.Core;

namespace Tillwick.Farming.Hud.Counters;

/// <summary>Gives the HUD's counters their currencies: one always shows, and others pop up for whatever has just changed.</summary>
public sealed class FarmingCurrencyCounterManager : Singleton<FarmingCurrencyCounterManager>
{
    [Authored]
    private FarmingCurrencyType m_DefaultCurrencyType = FarmingCurrencyType.Coin;

    [Authored]
    private FarmingCurrencyCounter m_DefaultCounter;

    [Authored]
    private FarmingCurrencyCounter[] m_DynamicCounters = [];

    private Canvas[] m_CountersCanvases = [];
    private int m_OriginalSortingOrder;
    private CurrencyDisplayValue[] displayValues = [];
    private IFarmingCurrencyCounterDisplayOverride? currencyDisplayOverride;

    public bool IsVisible { get; private set; }

    /// <summary>Where a pickup of a currency should fly to; null, with an error, in a scene without counters.</summary>
    public static UIRect? GetCurrencyDropperTarget(FarmingCurrencyType type)
    {
        if (GetInstance() is not { } manager)
        {
            EngineLog.Error("The scene has no currency counters.");
            return null;
        }

        // The default currency skips the search. One that no visible dynamic counter shows falls
        // back to the default counter's target.
        var dynamicCounter =
            type == manager.m_DefaultCurrencyType ? null : manager.FindDynamicCounter(manager.GetDisplayValue(type));
        return (dynamicCounter ?? manager.m_DefaultCounter).GetCurrencyDropperTarget();
    }

    /// <summary>
    /// Null ends the override, and UpdateCounterBehaviours then links the default counter to its
    /// own currency again.
    /// </summary>
    public static void SetDisplayOverride(IFarmingCurrencyCounterDisplayOverride? provider)
    {
        if (GetInstance() is not { } manager || Stage.IsUnloading)
            return;

        manager.currencyDisplayOverride = provider;
        manager.UpdateCounterBehaviours();
    }

    public void SetSortingOrder(int order)
    {
        foreach (var canvas in m_CountersCanvases)
            canvas.SortingOrder = order;
    }

    public void ResetSortingOrder() => SetSortingOrder(m_OriginalSortingOrder);

    public void SetIsVisible(bool value)
    {
        if (IsVisible == value)
            return;

        IsVisible = value;
        m_DefaultCounter.SetIsVisible(value);
        if (value)
            return;

        // Showing needs no such loop, because OnLateUpdate hands the dynamic counters out again.
        foreach (var counter in m_DynamicCounters)
            counter.Display(null);
    }

    public CurrencyDisplayValue? GetDisplayValue(FarmingCurrencyType type)
    {
        foreach (var value in displayValues)
        {
            if (value.CurrencyType == type)
                return value;
        }
        return null;
    }

    public void FlashCounters(IEnumerable<string> currencies)
    {
        // Names without a display value drop out here, and a currency that no counter shows is
        // passed over by the null check.
        foreach (var value in currencies.Select(GetDisplayValue).OfType<CurrencyDisplayValue>())
        {
            (value == m_DefaultCounter.CurrencyDisplayValue ? m_DefaultCounter : FindDynamicCounter(value))?.Flash();
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        // Waits for the amounts, since a CurrencyDisplayValue copies the current one when it is
        // made.
        FarmingCurrencyManager.OnInitialised += Initialize;
        FarmingGameState.OnItemPurchaseFailed += OnPurchaseFailed;
    }

    protected override void OnStart()
    {
        FarmingBehaviour.UIManager.OnUIFlagsChanged.Add(UpdateVisibility);
        m_CountersCanvases = GetAllInChildren<Canvas>(includeInactive: true);
        // The first canvas stands for the rest, so there must be at least one; a reset gives them
        // all this order.
        m_OriginalSortingOrder = m_CountersCanvases[0].SortingOrder;
    }

    protected override void OnDestroy()
    {
        FarmingCurrencyManager.OnInitialised -= Initialize;
        FarmingGameState.OnItemPurchaseFailed -= OnPurchaseFailed;
        // The UI manager may already be gone at teardown, so it is looked up anew and may be null.
        FarmingUIManager.GetInstance()?.OnUIFlagsChanged.Remove(UpdateVisibility);
        base.OnDestroy();
    }

    protected override void OnLateUpdate()
    {
        if (!IsVisible || displayValues.Length == 0)
            return;

        if (currencyDisplayOverride is { } provider)
            UpdateWithDisplayOverride(provider.GetDisplayedCurrencyTypes());
        else
            ShowChangedCurrencies();
    }

    private void Initialize()
    {
        displayValues =
        [
            .. Enum.GetValues<FarmingCurrencyType>()
                .Where(type => type != FarmingCurrencyType.None)
                .Select(type => new CurrencyDisplayValue(type)),
        ];
        UpdateCounterBehaviours();
    }

    private void UpdateVisibility(UIFlags flags) => SetIsVisible(flags.HasFlag(UIFlags.CurrencyCounter));

    private void UpdateCounterBehaviours()
    {
        // Under an override, counters must stay up for as long as they are listed, even with
        // nothing to count.
        foreach (var counter in m_DynamicCounters)
            counter.SetAutoHideEnabled(currencyDisplayOverride is null);
        if (currencyDisplayOverride is not null)
            return;

        // Two counters on one value would count it twice as fast.
        var value = GetDisplayValue(m_DefaultCurrencyType);
        FindDynamicCounter(value)?.Display(null);
        m_DefaultCounter.CurrencyDisplayValue = value;
        m_DefaultCounter.SetIsVisible(IsVisible);
    }

    private void UpdateWithDisplayOverride(string[] currencies)
    {
        // The first name goes to the default counter and the others follow in order: with two
        // dynamic counters, three names are shown and a fourth is left out. Dynamic counters
        // without a name are hidden. Repeating this every frame is cheap, as Display changes
        // nothing when given the same value.
        m_DefaultCounter.CurrencyDisplayValue =
            currencies.Length == 0 ? GetDisplayValue(FarmingCurrencyType.Coin) : GetDisplayValue(currencies[0]);
        for (var i = 0; i < m_DynamicCounters.Length; i++)
            m_DynamicCounters[i].Display(i + 1 < currencies.Length ? GetDisplayValue(currencies[i + 1]) : null);
    }

    private void ShowChangedCurrencies()
    {
        foreach (var value in displayValues)
        {
            // With no free counter, Find gives null and the currency waits; its gap stays open, so
            // it is tried again in later frames and can take a counter that has hidden. The
            // FindDynamicCounter test keeps one currency from taking two counters.
            if (
                value.CurrencyType != m_DefaultCurrencyType
                && !value.DisplayMatchesActualValue
                && FindDynamicCounter(value) is null
            )
                Array.Find(m_DynamicCounters, static counter => !counter.IsVisible)?.Display(value);
        }
    }

    private CurrencyDisplayValue? GetDisplayValue(string name)
    {
        foreach (var value in displayValues)
        {
            if (value.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
                return value;
        }
        return null;
    }

    private FarmingCurrencyCounter? FindDynamicCounter(CurrencyDisplayValue? value)
    {
        foreach (var counter in m_DynamicCounters)
        {
            // A hidden counter does not count as showing a currency, which leaves it free to be
            // lent out.
            if (counter.IsVisible && counter.CurrencyDisplayValue == value)
                return counter;
        }
        return null;
    }

    private void OnPurchaseFailed(InventoryItem item, FarmingCurrencyBundle price)
    {
        // Leaves when the price could be paid, as the failure then had another cause, or when the
        // item has no shop price to compare.
        if (FarmingCurrencyManager.HasCurrency(price) || item.ShopBuyPrice is not { } itemPrice)
            return;

        FlashCounters(
            itemPrice
                .GetValues()
                .Where(cost => !FarmingCurrencyManager.HasCurrency(cost))
                .Select(cost => cost.CurrencyType)
        );
    }
}
