namespace Tillwick.Farming.Hud.Meters;

/// <summary>Writes the time that is left.</summary>
public static class CountdownText
{
    private const int SecondsPerMinute = 60;

    /// <summary>Minutes and seconds, as in 2:05.</summary>
    public static string Of(int seconds) => $"{seconds / SecondsPerMinute}:{seconds % SecondsPerMinute:D2}";

    /// <summary>The same with the largest unit after it, as in 4:59m and 0:45s.</summary>
    public static string WithUnit(int seconds) => Of(seconds) + (seconds < SecondsPerMinute ? "s" : "m");
}
