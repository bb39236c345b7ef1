using Tillwick.Farming.State.Days;

namespace Tillwick.Tests.Farming.State;

public class CalendarTests
{
    [Fact]
    public void DatesGoByYearThenSeasonThenDay()
    {
        Assert.True(new FarmingDate(5, 2, 1) < new FarmingDate(1, 3, 1));
        Assert.True(new FarmingDate(1, 3, 1) < new FarmingDate(1, 1, 2));
        Assert.Equal("2-4-1", new FarmingDate(4, 2, 1).ToString("S-D-Y"));
    }

    [Fact]
    public void ATimerWaitsOutItsDaysBeforeItCountsSeconds()
    {
        var timer = new FarmingWorldTimer { DaysLeft = 1, TimeLeft = 10f };
        Assert.False(timer.UpdateTimer(60f));

        timer.OnDayChanged();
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
}
