/*
 * Passes collection news through static events and adds it to the saved totals. The raising
 * methods need no instance; the running tracker subscribes its own counting methods on start, so
 * whatever is raised before then reaches other listeners but is not counted.
 */
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Economy.Records;

/// <summary>Announces each item and pickup that the player collects, and keeps their totals.</summary>
public sealed class DoruzovOzadezaravGameplayDataTracker : FarmingSingleton<DoruzovOzadezaravGameplayDataTracker>
{
    private DoruzovOzadezaravGameplayDataMemento m_Memento = null!;

    public static event Action<string, int>? OnItemCollected;

    /// <summary>Carries the name of the pickup's object, not of its currency.</summary>
    public static event Action<string, int>? OnCurrencyCollected;
    public static event Action<FarmingCurrencyCollectableType, int>? OnCurrencyCollectedByType;

    public static void RaiseItemCollected(string itemName, int quantity) => OnItemCollected?.Invoke(itemName, quantity);

    public static void RaiseCurrencyCollected(FarmingCurrencyCollectableType kind, string pickupName)
    {
        OnCurrencyCollectedByType?.Invoke(kind, 1);
        OnCurrencyCollected?.Invoke(pickupName, 1);
    }

    public void CollectItem(string itemName, int quantity) => Count(m_Memento.collectedItems, itemName, quantity);

    public void CollectCurrency(string itemName, int quantity) =>
        Count(m_Memento.collectedCurrencies, itemName, quantity);

    protected override void OnStart()
    {
        // Loaded before subscribing, because the handlers write straight into this memento.
        m_Memento = DoruzovOzadezaravGameplayDataMemento.LoadFromStorage();
        OnItemCollected += CollectItem;
        OnCurrencyCollected += CollectCurrency;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Static events outlive the instance; clearing them drops every listener, not just this
        // tracker, which would otherwise go on counting after its end.
        OnItemCollected = OnCurrencyCollected = null;
    }

    /// <summary>
    /// A name not seen before starts from 0: collecting 3 and then 2 leaves 5.
    /// </summary>
    private static void Count(Dictionary<string, int> totals, string name, int quantity) =>
        totals[name] = totals.GetValueOrDefault(name) + quantity;
}
