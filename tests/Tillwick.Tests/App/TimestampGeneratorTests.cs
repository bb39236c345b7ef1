using System.Globalization;
using Tillwick.App.Notifications;

namespace Tillwick.Tests.App;

public sealed class TimestampGeneratorTests
{
    /// <summary>
    /// A day after 1970 is 86400 however the date is marked, as the stamp counts the local wall clock; fractions are
    /// cut toward zero on both sides of 1970, and a whole stamp comes back as the date it was made from.
    /// </summary>
    [Theory]
    [InlineData("1970-01-02T00:00:00", DateTimeKind.Local, 86400L)]
    [InlineData("1970-01-02T00:00:00", DateTimeKind.Utc, 86400L)]
    [InlineData("1970-01-01T00:00:00.900", DateTimeKind.Unspecified, 0L)]
    [InlineData("1969-12-31T23:59:59.500", DateTimeKind.Unspecified, 0L)]
    [InlineData("2026-12-24T18:30:00", DateTimeKind.Local, 1798137000L)]
    public void StampsCountLocalWallClockSeconds(string date, DateTimeKind kind, long expected)
    {
        var moment = DateTime.SpecifyKind(
            DateTime.Parse(date, CultureInfo.InvariantCulture, DateTimeStyles.None),
            kind
        );
        long stamp = TimestampGenerator.ConvertDateToTimestamp(moment);
        Assert.Equal(expected, stamp);
        if (moment.Millisecond == 0)
            Assert.Equal(moment.Ticks, TimestampGenerator.GetDateFromTimestamp(stamp).Ticks);
    }
}
