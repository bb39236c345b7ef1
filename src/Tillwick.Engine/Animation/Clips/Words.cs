using System.Globalization;

namespace Tillwick.Engine.Animation.Clips;

/// <summary>Reads the pieces of the one-line notations of keys, events and conditions.</summary>
internal static class Words
{
    /// <summary>Parses a line of content, which may also be written as a list of its words.</summary>
    public static T Read<T>(ContentNode node, Func<string, T> parse)
    {
        try
        {
            return parse(string.Join(' ', node.AsList().Select(word => word.Text)));
        }
        catch (FormatException mistake)
        {
            throw node.Error(mistake.Message);
        }
    }

    public static string[] Split(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    public static bool TryNumber(string text, out float number) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out number) && float.IsFinite(number);

    public static float Number(string text) =>
        TryNumber(text, out float number) ? number : throw new FormatException($"'{text}' is not a number");

    /// <summary>A number, or a switch as 0 or 1.</summary>
    public static float? Scalar(string text) =>
        text switch
        {
            "on" or "true" => 1f,
            "off" or "false" => 0f,
            _ => TryNumber(text, out float number) ? number : null,
        };
}
