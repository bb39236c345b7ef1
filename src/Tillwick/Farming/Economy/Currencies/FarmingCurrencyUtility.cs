using System.Globalization;
using Tillwick.Farming.Economy.Pickups;
using Pickup = Tillwick.Farming.Economy.Currencies.FarmingCurrencyCollectableType;

namespace Tillwick.Farming.Economy.Currencies;

/// <summary>Relates currencies to their names and to the pickups that carry them.</summary>
public static class FarmingCurrencyUtility
{
    public const string Coin = "coin";

    /// <summary>The inline picture that stands for coins in a text.</summary>
    private const string CoinSprite = "Coin";

    private static readonly FarmingCurrencyType[] s_Types = Enum.GetValues<FarmingCurrencyType>();
    private static readonly string[] s_Names = Array.ConvertAll(
        s_Types,
        static type => type.ToString().ToLowerInvariant()
    );
    private static readonly Pickup[] s_Pickups = Enum.GetValues<Pickup>();

    // Read late, because the tunables behind the values need the services.
    private static int[] PickupValues =>
        field ??= Array.ConvertAll(s_Pickups, FarmingCurrencyCollectable.GetCurrencyValue);

    /// <summary>Every currency in ascending order, beginning with None.</summary>
    public static FarmingCurrencyType[] GetCurrencyTypes() => s_Types;

    public static string GetCurrencyName(FarmingCurrencyType type) =>
        s_Names[Math.Max(0, Array.IndexOf(s_Types, type))];

    /// <summary>The currency of exactly that name, or None.</summary>
    public static FarmingCurrencyType ToFarmingCurrencyType(string? currencyType) =>
        s_Types[Math.Max(0, Array.IndexOf(s_Names, currencyType))];

    public static FarmingCurrencyType GetCurrencyType(Pickup collectableType) =>
        collectableType switch
        {
            (>= Pickup.Coin and <= Pickup.PineRock) or Pickup.BronzeCoin or Pickup.PortalCoin or Pickup.DudidCoin =>
                FarmingCurrencyType.Coin,
            Pickup.Wood or Pickup.BigWood => FarmingCurrencyType.Wood,
            Pickup.Heart => FarmingCurrencyType.Heart,
            Pickup.Bone => FarmingCurrencyType.Bone,
            Pickup.FlyWing => FarmingCurrencyType.FlyWing,
            Pickup.Silk => FarmingCurrencyType.Silk,
            Pickup.SpiderLeg => FarmingCurrencyType.SpiderLeg,
            Pickup.Blob => FarmingCurrencyType.Blob,
            Pickup.AcidLump => FarmingCurrencyType.AcidLump,
            Pickup.BossCurrency => FarmingCurrencyType.BossCurrency,
            Pickup.ComboMaxCurrency => FarmingCurrencyType.ComboMaxCurrency,
            Pickup.OverkillCurrency => FarmingCurrencyType.OverkillCurrency,
            Pickup.StoneSpring or Pickup.BigStoneSpring => FarmingCurrencyType.StoneSpring,
            Pickup.StoneVolcanic or Pickup.BigStoneVolcanic => FarmingCurrencyType.StoneVolcanic,
            Pickup.StoneRadioactive or Pickup.BigStoneRadioactive => FarmingCurrencyType.StoneRadioactive,
            Pickup.StoneZerorori or Pickup.BigStoneZerorori => FarmingCurrencyType.StoneZerorori,
            Pickup.StoneUnderwater or Pickup.BigStoneUnderwater => FarmingCurrencyType.StoneUnderwater,
            Pickup.StoneTimewarp or Pickup.BigStoneTimewarp => FarmingCurrencyType.StoneTimewarp,
            _ => FarmingCurrencyType.None,
        };

    public static Pickup[] GetCollectablesForCurrencyType(FarmingCurrencyType currencyType) =>
        Array.FindAll(s_Pickups, pickup => GetCurrencyType(pickup) == currencyType);

    public static void GetCollectablesForCurrencyType(
        FarmingCurrencyType currencyType,
        List<Pickup> collectableTypes
    ) => collectableTypes.AddRange(GetCollectablesForCurrencyType(currencyType));

    /// <summary>The most valuable pickup of a currency that is worth no more than a limit; the earlier wins a tie.</summary>
    public static (Pickup Type, int Value) GetBestCollectableForValue(FarmingCurrencyType currencyType, int maxValue)
    {
        (Pickup Type, int Value) best = (Pickup.None, 0);
        for (var i = 0; i < s_Pickups.Length; i++)
        {
            var value = PickupValues[i];
            if (value > best.Value && value <= maxValue && GetCurrencyType(s_Pickups[i]) == currencyType)
                best = (s_Pickups[i], value);
        }

        return best;
    }

    /// <summary>Splits an amount into pickups, largest first. A rest that no pickup fits is dropped.</summary>
    public static Pickup[] GetCollectablesForCurrencyAmount(FarmingCurrencyType currencyType, int amount)
    {
        var pickups = new List<Pickup>();
        while (GetBestCollectableForValue(currencyType, amount) is { Value: > 0 } best)
        {
            pickups.Add(best.Type);
            amount -= best.Value;
        }

        return [.. pickups];
    }

    /// <summary>
    /// Draws a text's currency signs as the coin that they mean: a little smaller than in a hint, as it stands among
    /// figures. Where the coin has no picture the sign is left out, since a dollar sign beside a coin reads as money
    /// of another kind.
    /// </summary>
    public static string WithCoinPicture(string text) =>
        text.Replace(
            "$",
            InlineSpriteSheet.Holding(CoinSprite) is null ? "" : $"<size=80%><sprite name=\"{CoinSprite}\"></size>"
        );

    /// <summary>An amount as the player's language writes it, its thousands grouped.</summary>
    public static string FormatAmount(int amount) =>
        FormatAmount(amount, MardoviUtils.Services.GetInstance()?.GetI18NSupport()?.GetCurrentLanguage() ?? "en");

    /// <summary>An amount as a language writes it: "12,500" in English, "12.500" in Spanish.</summary>
    public static string FormatAmount(int amount, string language) => amount.ToString("#,0", NumbersOf(language));

    /// <summary>A change of an amount, signed and grouped as the player's language writes it: "+12,500", "-7".</summary>
    public static string FormatChange(int change) =>
        FormatChange(change, MardoviUtils.Services.GetInstance()?.GetI18NSupport()?.GetCurrentLanguage() ?? "en");

    public static string FormatChange(int change, string language) =>
        change.ToString("+#,0;-#,0;0", NumbersOf(language));

    private static NumberFormatInfo NumbersOf(string language) =>
        language.StartsWith("es", StringComparison.Ordinal) ? s_SpanishNumbers : NumberFormatInfo.InvariantInfo;

    private static readonly NumberFormatInfo s_SpanishNumbers = new()
    {
        NumberGroupSeparator = ".",
        NumberDecimalSeparator = ",",
    };
}
