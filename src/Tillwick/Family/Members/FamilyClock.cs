using Tillwick.App.Notifications;

namespace Tillwick.Family.Members;

/// <summary>The family's dates as stored: whole seconds since 1970 counted on the local wall clock, not in UTC.</summary>
public static class FamilyClock
{
    public static long NowStamp() => TimestampGenerator.GetTimestamp();

    public static long ToStamp(DateTime local) => TimestampGenerator.ConvertDateToTimestamp(local);

    public static DateTime FromStamp(long stamp) => TimestampGenerator.GetDateFromTimestamp(stamp);
}
