namespace MardoviUtils;

/// <summary>The date and time, as the loop's clock gives it.</summary>
public static class TimeKeeper
{
    public static DateTime LocalNow => Time.WallClock;

    /// <summary>The current time in UTC.</summary>
    public static DateTime Now() => LocalNow.ToUniversalTime();

    /// <summary>Whole seconds from a local time until now.</summary>
    public static int SecondsSince(DateTime local) => (int)(LocalNow - local).TotalSeconds;

    public static DateTime SecondsAgo(int seconds) => LocalNow.AddSeconds(-seconds);
}
