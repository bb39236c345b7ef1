namespace Tillwick.Farming.Economy.Currencies;

/// <summary>Shorthands for currencies and bundles.</summary>
public static class FarmingCurrencyExtension
{
    public static int GetCoinValue(this FarmingCurrencyBundle bundle) => bundle.GetValue(FarmingCurrencyUtility.Coin);

    /// <summary>The name by which saves, prices and events know the currency.</summary>
    public static string ToCurrencyName(this FarmingCurrencyType type) => FarmingCurrencyUtility.GetCurrencyName(type);
}
