/*
 * Passes each gain and spend through the registered modifiers before the purse applies it. The
 * delta travels by ref, so each modifier starts from what the one before it left. The list is
 * reachable only between OnWake and OnDestroy; outside that time registering does nothing and
 * deltas pass unchanged.
 */
namespace Tillwick.Farming.Economy.Currencies;

/// <summary>The scene's chain of currency modifiers.</summary>
public sealed class CurrencyModifiers : Component
{
    private static CurrencyModifiers? s_Instance;

    private readonly List<ICurrencyModifier> m_Modifiers = [];

    public static void Register(ICurrencyModifier currencyModifier)
    {
        if (s_Instance?.m_Modifiers is { } modifiers && !modifiers.Contains(currencyModifier))
            modifiers.Add(currencyModifier);
    }

    public static void Unregister(ICurrencyModifier currencyModifier) =>
        s_Instance?.m_Modifiers.Remove(currencyModifier);

    public static void ProcessCurrencyDelta(ref int delta)
    {
        if (s_Instance is not { m_Modifiers: { Count: > 0 } modifiers })
            return;

        // The sort is stable, so modifiers of equal order run in the order in which they
        // registered.
        foreach (var modifier in modifiers.OrderBy(static modifier => modifier.GetOrder()))
            modifier.ProcessCurrencyDelta(ref delta);
    }

    protected override void OnWake() => s_Instance = this;

    protected override void OnDestroy()
    {
        m_Modifiers.Clear();
        s_Instance = null;
    }
}
