namespace Tillwick.Family.Members;

/// <summary>The family's dates as stored: whole seconds since 1970 counted on the local wall clock, not in UTC.</summary>
public static class FamilyClock
{
    private static readonly DateTime s_Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    public static long NowStamp() => ToStamp(Time.WallClock);

    public static long ToStamp(DateTime local) =>
        (long)(DateTime.SpecifyKind(local, DateTimeKind.Unspecified) - s_Epoch).TotalSeconds;

    public static DateTime FromStamp(long stamp) => s_Epoch.AddSeconds(stamp);
}
