using MardoviUtils;

namespace Tillwick.App.Notifications;

/// <summary>
/// The app's stored moments: whole seconds from 1970-01-01 00:00 to a date, both read on the local wall clock. It is
/// not a time in UTC; a stamp keeps the hour the family saw, wherever the device is later taken.
/// </summary>
public static class TimestampGenerator
{
    private static readonly DateTime s_Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    public static long GetTimestamp() => ConvertDateToTimestamp(Time.WallClock);

    /// <summary>The fraction of a second is cut off, toward zero, also before 1970.</summary>
    public static long ConvertDateToTimestamp(DateTime targetDate) =>
        (long)(DateTime.SpecifyKind(targetDate, DateTimeKind.Unspecified) - s_Epoch).TotalSeconds;

    public static DateTime GetDateFromTimestamp(long timestamp) => s_Epoch.AddSeconds(timestamp);

    public static void PrintTimestamp() => Log.d("Timestamp: {0}", GetTimestamp());
}
