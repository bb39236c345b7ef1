using System.Globalization;

namespace Tillwick.Farming.Economy.Currencies;

/// <summary>A price or a reward: amounts of several currencies, written as "coin 150 wood 3".</summary>
public sealed class FarmingCurrencyBundle(params FarmingCurrencyValue[] currencyValues)
{
    public static FarmingCurrencyBundle FromLegacyCoin(int legacyCoinValue) =>
        new(new FarmingCurrencyValue(FarmingCurrencyUtility.Coin, legacyCoinValue));

    public static FarmingCurrencyBundle Free() => FromLegacyCoin(0);

    /// <summary>Reads a bundle's text, or falls back on a number of coins when the text is blank.</summary>
    public static FarmingCurrencyBundle FromGDParams(string? values, int legacyCoinValue) =>
        string.IsNullOrWhiteSpace(values) ? FromLegacyCoin(legacyCoinValue) : Parse(values);

    /// <summary>A bare number means coins. Whatever is not a currency's name followed by an amount is skipped.</summary>
    public static FarmingCurrencyBundle Parse(string? values) =>
        TryParseAmount(values, out var coins)
            ? FromLegacyCoin(coins)
            : Parse(values?.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? []);

    public static FarmingCurrencyBundle Parse(string[] splitValues)
    {
        var values = new List<FarmingCurrencyValue>();
        for (var i = 0; i < splitValues.Length - 1; i++)
        {
            var isCurrency = FarmingCurrencyUtility.ToFarmingCurrencyType(splitValues[i]) != FarmingCurrencyType.None;
            if (isCurrency && TryParseAmount(splitValues[i + 1], out var amount))
                values.Add(new(splitValues[i++], amount));
        }

        return new([.. values]);
    }

    public FarmingCurrencyValue[] GetValues() => currencyValues;

    public string[] GetCurrencyTypes() => Array.ConvertAll(currencyValues, static value => value.CurrencyType);

    /// <summary>The first amount of that currency, or 0.</summary>
    public int GetValue(string currencyType)
    {
        foreach (var value in currencyValues)
        {
            if (value.CurrencyType == currencyType)
                return value.Amount;
        }

        return 0;
    }

    public override string ToString() =>
        string.Join(
            ' ',
            currencyValues.Select(static value => FormattableString.Invariant($"{value.CurrencyType} {value.Amount}"))
        );

    private static bool TryParseAmount(string? text, out int amount) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out amount);
}
