/*
 * Keeps the amounts in a static memento, loaded in OnStart and dropped in OnDestroy, so that
 * callers need no instance. Gains and spends become signed deltas in ProcessCurrencyInternal,
 * which applies the modifiers, clamps the sum and hands the new total to SetCurrency, where the
 * amount is written and the events are raised. While nothing is loaded, reads give 0 and writes
 * log an exception. Spending does not ask whether the balance suffices, so a caller that must not
 * overspend has to check HasCurrency first.
 */
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Economy.Currencies;

/// <summary>The player's purse: every gain and every spend goes through it, and no amount falls below 0.</summary>
[ExecutionOrder(-800)]
public sealed class FarmingCurrencyManager : FarmingSingleton<FarmingCurrencyManager>
{
    private static CurrencyMemento? s_Memento;

    public static event Action? OnInitialised;

    /// <summary>The currency and its new amount, also when that is the same as before.</summary>
    public static event Action<string, int>? OnCurrencyChanged;

    public static event Action<string, int>? OnCurrencyAdded;

    /// <summary>The currency and the change, which is negative.</summary>
    public static event Action<string, int>? OnCurrencyRemoved;

    public static int GetCurrency(FarmingCurrencyType type) => GetCurrency(type.ToCurrencyName());

    public static int GetCurrency(string name) => s_Memento?.SavedCurrency.GetValueOrDefault(name) ?? 0;

    // A loop rather than a query: the query's code for this value type is compiled at its first use, which is the
    // opening of the first pause menu.
    public static FarmingCurrencyBundle GetPlayersCurrencyBundle()
    {
        if (s_Memento is not { } memento)
            return new();

        var values = new FarmingCurrencyValue[memento.SavedCurrency.Count];
        var next = 0;
        foreach (var (name, amount) in memento.SavedCurrency)
            values[next++] = new FarmingCurrencyValue(name, amount);
        return new(values);
    }

    public static bool HasCurrency(string name, int amount) => GetCurrency(name) >= amount;

    public static bool HasCurrency(FarmingCurrencyValue value) => HasCurrency(value.CurrencyType, value.Amount);

    /// <summary>
    /// A null or empty price counts as affordable, since it has no entry that could fail.
    /// </summary>
    public static bool HasCurrency(FarmingCurrencyBundle? price)
    {
        foreach (var value in price?.GetValues() ?? [])
        {
            if (!HasCurrency(value))
                return false;
        }
        return true;
    }

    public static void AddCurrency(string type, int amount) => ProcessCurrencyInternal(type, amount, true);

    public static void AddCurrency(FarmingCurrencyValue value) => AddCurrency(value.CurrencyType, value.Amount);

    public static void AddCurrency(FarmingCurrencyBundle bundle) => Array.ForEach(bundle.GetValues(), AddCurrency);

    /// <summary>
    /// The amount is passed as a positive number and negated here, so modifiers see a spend as a
    /// negative delta.
    /// </summary>
    public static void RemoveCurrency(string type, int amount) => ProcessCurrencyInternal(type, -amount, true);

    public static void RemoveCurrency(FarmingCurrencyValue value) => RemoveCurrency(value.CurrencyType, value.Amount);

    public static void RemoveCurrency(FarmingCurrencyBundle? price) =>
        Array.ForEach(price?.GetValues() ?? [], RemoveCurrency);

    public static void ProcessCurrencyInternal(string type, int amount, bool applyModifiers)
    {
        try
        {
            // A modifier that throws leaves the balance as it was, because SetCurrency is then not
            // reached.
            if (applyModifiers)
                CurrencyModifiers.ProcessCurrencyDelta(ref amount);
            // The sum is taken as a long so that it cannot wrap round: 2,147,483,600 plus 100
            // stops at int.MaxValue, and 30 minus 50 stops at 0.
            SetCurrency(type, (int)Math.Clamp((long)GetCurrency(type) + amount, 0, int.MaxValue));
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }

    public static void SetCurrency(string name, int value)
    {
        try
        {
            var memento =
                s_Memento
                ?? throw new InvalidOperationException($"The purse is not loaded, so '{name}' cannot change.");
            // Measured before the write, so the events report what really changed: a spend of 50
            // from a balance of 30 announces -30.
            var delta = value - GetCurrency(name);
            memento.SavedCurrency[name] = value;
            // The amount is already stored here. A listener that throws keeps later listeners from
            // hearing of the change, but does not undo it.
            OnCurrencyChanged?.Invoke(name, value);
            if (delta > 0)
                OnCurrencyAdded?.Invoke(name, delta);
            else if (delta < 0)
                OnCurrencyRemoved?.Invoke(name, delta);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }

    protected override void OnStart()
    {
        s_Memento = CurrencyMemento.LoadFromStorage();
        // The transfer writes through SetCurrency and so needs the memento loaded above.
        // OnInitialised comes last, so that its listeners find the transferred amounts in place.
        if (GameState.IsAlive)
            FarmingCurrencyCompatibility.TransferCurrency(GameState);
        OnInitialised?.Invoke();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        s_Memento = null;
        // Static events outlive the scene, and their listeners with them, so whoever wants these
        // must subscribe again after a reload.
        OnCurrencyChanged = OnCurrencyAdded = OnCurrencyRemoved = null;
    }
}
