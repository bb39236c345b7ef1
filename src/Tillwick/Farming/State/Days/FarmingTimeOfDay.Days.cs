using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.State.Support;

namespace Tillwick.Farming.State.Days;

// From one day to the next, and from one year to the next. The events are listed in the order in which they come.
public sealed partial class FarmingTimeOfDay
{
    private bool m_HasDayEnded;

    public static event Action? OnDayEnded;
    public static event Action? OnEarlyDayChanged;
    public static event Action<int>? OnYearEnd;
    public static event Action<int>? OnYearBegin;
    public static event Action? OnDayChanged;

    /// <summary>Also raised once on a new farm's first frame.</summary>
    public static event Action? OnDayBegin;

    /// <summary>Ends the day without sleep, as soon as no screen is open.</summary>
    public static bool ForceSkipDay { get; set; }

    public int GlobalDaysElapsed
    {
        get => m_Memento.CurrentDay;
        set => m_Memento.CurrentDay = value;
    }
    public int GlobalYearsElapsed
    {
        get => m_Memento.CurrentYear;
        set => m_Memento.CurrentYear = value;
    }
    public int CurrentYearNumber => GlobalYearsElapsed + 1;

    /// <param name="date">The day of the season, from 1.</param>
    public bool CompareDate(int date) => Season.CompareDate(date);

    public bool CompareSeasonType(FarmingSeasonType seasonType) => Season.CompareSeasonType(seasonType);

    /// <param name="year">Counted from 0.</param>
    public bool CompareYear(int year) => year == GlobalYearsElapsed;

    public void EndCurrentDay()
    {
        m_HasDayEnded = true;
        Log("Calling On Day Ended");
        OnDayEnded.RaiseSafely();
    }

    /// <summary>Ends the day now, unless it has ended already, and leaves the next one to <see cref="ForceSkipDay"/>.</summary>
    public void SkipDay()
    {
        ForceSkipDay = true;
        if (!m_HasDayEnded)
            EndCurrentDay();
    }

    public void AdvanceDay()
    {
        Log("Send Days Played Analytics Event");
        ReportDaysPlayed();

        Log("Reset Time Of Day & Advance GlobalDaysElapsed");
        CurrentTimeOfDay = m_DayElapsedTime = 0f;
        m_HasDayEnded = false;
        GlobalDaysElapsed++;

        Log("Early Day Change");
        OnEarlyDayChanged.RaiseSafely();
        FarmingDayChange.ExecuteDayChangedRoutine();
        Log("Day Change");
        OnDayChanged.RaiseSafely();
        BeginDay("Day Begin");
    }

    private void BeginDay(string report)
    {
        m_IsFirstDayPending = false;
        FarmingDayChange.ExecuteDayBeginRoutine();
        Log(report);
        OnDayBegin.RaiseSafely();
    }

    private void FinishSkippedDay()
    {
        SkipDay();
        AdvanceDay();
        ForceSkipDay = false;
    }

    private void ReportDaysPlayed() => FarmingAnalytics.SendEvent("QVM_Days", $"{GlobalDaysElapsed}");

    private void OnSeasonChanged(FarmingSeason season)
    {
        RefreshDayDuration();
        if (!season.SeasonType.BeginsAYear())
            return;

        OnYearEnd.RaiseSafely(GlobalYearsElapsed);
        OnYearBegin.RaiseSafely(++GlobalYearsElapsed);
    }
}
