/*
 * Pairs a currency's real amount, read afresh from FarmingCurrencyManager, with the number that a
 * counter shows and moves towards it.
 */
using Tillwick.Farming.Economy.Currencies;

namespace Tillwick.Farming.Hud.Counters;

/// <summary>The number shown for one currency, which trails the real amount.</summary>
public sealed class CurrencyDisplayValue
{
    public CurrencyDisplayValue(FarmingCurrencyType type)
    {
        CurrencyType = type;
        Name = type.ToString().ToLowerInvariant();
        IconID = $"qvm_currency_{Name}";
        // Starts with no gap, so nothing counts at first. Name has to be set before this, because
        // ActualValue looks the amount up by it.
        DisplayedValue = ActualValue;
    }

    public FarmingCurrencyType CurrencyType { get; }
    public string Name { get; }
    public string IconID { get; }
    public float DisplayedValue { get; set; }
    public float ActualValue => FarmingCurrencyManager.GetCurrency(Name);
    public float Gap => ActualValue - DisplayedValue;
    public bool DisplayMatchesActualValue => Gap == 0f;
}
