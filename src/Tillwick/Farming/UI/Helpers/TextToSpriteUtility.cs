using System.Globalization;

namespace Tillwick.Farming.UI.Helpers;

/// <summary>Writes a number as inline sprites of the game's own digits.</summary>
public static class TextToSpriteUtility
{
    public const string NUMBER_FORMAT = "<sprite name=qvm_{0}_{1}>";

    /// <summary>Which set of digits to use.</summary>
    public enum Category
    {
        DAMAGE,
        HP,
    }

    public static string ConvertToNumber(float number, Category category)
    {
        var digits = number.ToString(number % 1f > 0f ? "F1" : "F0", CultureInfo.InvariantCulture);
        var set = category.ToString().ToLowerInvariant();
        return string.Concat(
            digits.Select(digit => string.Format(CultureInfo.InvariantCulture, NUMBER_FORMAT, set, digit))
        );
    }
}
