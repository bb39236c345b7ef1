/*
 * Checks how farm dates are ordered and written, and how a world timer runs down. A timer holds
 * whole days and then seconds: OnDayChanged takes care of the days, and UpdateTimer spends seconds
 * only once no days are left. The last test feeds two equal timers the same frames, one by one and
 * as a batch, and expects the same end.
 */
using System.Globalization;
using Tillwick.Farming.State.Days;

namespace Tillwick.Tests.Farming.State;

public class CalendarTests
{
    [Fact]
    public void DatesGoByYearThenSeasonThenDay()
    {
        // The constructor takes day, season, year, so day 5 of season 2 comes before day 1 of
        // season 3.
        Assert.True(new FarmingDate(5, 2, 1) < new FarmingDate(1, 3, 1));
        Assert.True(new FarmingDate(1, 3, 1) < new FarmingDate(1, 1, 2));
        Assert.Equal("2-4-1", new FarmingDate(4, 2, 1).ToString("S-D-Y"));
    }

    [Fact]
    public void ATimerWaitsOutItsDaysBeforeItCountsSeconds()
    {
        var timer = new FarmingWorldTimer { DaysLeft = 1, TimeLeft = 10f };
        // The 60 seconds are not spent while a day is left; otherwise the 10 seconds would already
        // be gone before the day changes.
        Assert.False(timer.UpdateTimer(60f));

        timer.OnDayChanged();
        // The update that uses up the last second still returns false, though IsComplete is true
        // straight after; the next update returns true, even with a delta of 0.
        Assert.False(timer.UpdateTimer(10f));
        Assert.True(timer.IsComplete);
        Assert.True(timer.UpdateTimer(0f));
    }

    [Fact]
    public void ANightFinishesATimerWithNoDaysLeft()
    {
        var timer = new FarmingWorldTimer { TimeLeft = 100f };
        timer.OnDayChanged();
        Assert.True(timer.IsComplete);
    }

    /// <summary>A run of frames counted at once, as a dozing crop counts them on waking, ends where frame by frame would.</summary>
    [Theory]
    [InlineData(7.3f, 0, true, "600x0.016666668")]
    [InlineData(7.3f, 0, true, "3x0.016 2x0.033 1x0 4x0.016 1x0.05")]
    [InlineData(0.05f, 0, true, "10x0.016666668")]
    [InlineData(0.05f, 1, true, "10x0.016666668")]
    [InlineData(0.05f, 0, false, "10x0.016666668")]
    [InlineData(0f, 0, true, "1x0.016")]
    public void ManyFramesCountedAtOnceMatchThemCountedOneByOne(float seconds, int days, bool enabled, string frames)
    {
        // Each run reads as count, 'x', seconds: "2x0.033" gives two frames of 0.033 s.
        var deltas = frames
            .Split(' ')
            .SelectMany(run =>
                Enumerable.Repeat(
                    float.Parse(run[(run.IndexOf('x') + 1)..], CultureInfo.InvariantCulture),
                    int.Parse(run[..run.IndexOf('x')], CultureInfo.InvariantCulture)
                )
            )
            .ToArray();
        var byFrame = new FarmingWorldTimer
        {
            TimeLeft = seconds,
            DaysLeft = days,
            Enabled = enabled,
        };
        var atOnce = new FarmingWorldTimer
        {
            TimeLeft = seconds,
            DaysLeft = days,
            Enabled = enabled,
        };

        // Any stops at the first update that returns true, so the timer gets no frames after its
        // end and the batch must stop there too. Tripled, the 600 frames make about 30 s and
        // outlast 7.3 s; the mixed row makes only about 0.68 s and does not.
        var endedByFrame = deltas.Any(delta => byFrame.UpdateTimer(delta * 3f));
        var endedAtOnce = atOnce.UpdateTimer(deltas, 3f, static (factor, delta) => delta * factor);

        // The floats are compared without tolerance, so the batch has to round as the single
        // frames do.
        Assert.Equal((endedByFrame, byFrame.TimeLeft), (endedAtOnce, atOnce.TimeLeft));
    }
}
