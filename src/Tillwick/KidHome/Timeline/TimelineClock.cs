namespace Tillwick.KidHome.Timeline;

/// <summary>The feed's time base: seconds from 1970-01-01 as the date stands, with no time-zone conversion.</summary>
public static class TimelineClock
{
    public static readonly DateTime epochStart = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    public static double ToTimestamp(DateTime date) => (date - epochStart).TotalSeconds;

    public static double Now => ToTimestamp(Time.WallClock);
}
