namespace Tillwick.Farming.Economy.Currencies;

/// <summary>An amount of one currency, which is called by its name.</summary>
public record struct FarmingCurrencyValue(string CurrencyType, int Amount);
