/*
 * Adds the clock's time to the time of day each frame and moves on a stage when the current one's
 * end time is reached. OnWake adds up the stage lengths into end times, OnStart picks the stage
 * that fits the stored time, and OnUpdate carries on from there. The time of day lives in the
 * memento, so InitializeMemento must be called before OnStart. AdvanceDay starts the next day: it
 * sets the time to 0 and, through FarmingDayChange, returns to the first stage.
 */
using MardoviUtils;
using Tillwick.Farming.State.Clocks;
using Tillwick.Farming.State.Playback;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.State.Days;

/// <summary>Runs the day through its stages. It never ends by itself: time stands still until the hero sleeps.</summary>
[ExecutionOrder(-500)]
public sealed partial class FarmingTimeOfDay : FarmingSingleton<FarmingTimeOfDay>
{
    [Authored]
    private FarmingTimeOfDayStage[] m_Stages;

    private TimeOfDayMemento m_Memento = null!;
    private int m_StageIndex;
    /// <summary>
    /// The stage asked for by SkipToStage, kept until PassTime next takes it; None means that
    /// nothing is asked for.
    /// </summary>
    private TimeOfDayStageType m_SkipStage = TimeOfDayStageType.None;
    private float m_DayElapsedTime;
    private bool m_IsFirstDayPending;

    public static event Action<FarmingTimeOfDayStage>? OnStageBegin;
    public static event Action<FarmingTimeOfDayStage>? OnStageEnd;

    public FarmingTimeOfDayStage? CurrentStage { get; private set; }
    public TimeOfDayStageType CurrentStageType => CurrentStage?.StageType ?? TimeOfDayStageType.None;
    public float TotalDayDuration { get; private set; }
    public bool IsPaused { get; private set; }

    /// <summary>Seconds since morning.</summary>
    public float CurrentTimeOfDay
    {
        get => m_Memento.CurrentTimeOfDay;
        set => m_Memento.CurrentTimeOfDay = value;
    }

    /// <summary>
    /// When false, the whole update stands still, including the seconds played and a forced end of
    /// the day. IsPaused holds back only PassTime.
    /// </summary>
    public override bool AllowUpdate => !CutsceneManager.IsPlayingCutscene && !TimeManager.TimeOfTheDayClock.IsPaused;

    public static void ResetDayStage()
    {
        // Drops a skip that was not taken, or yesterday's request would cut short the new morning.
        TimeOfDay.m_SkipStage = TimeOfDayStageType.None;
        TimeOfDay.SetStage(0);
    }

    public override string GetLogPrefix() => "[TimeOfDay]";

    public void InitializeMemento() => m_Memento = TimeOfDayMemento.LoadFromStorage();

    /// <summary>Seconds played today, also after the time of day has stopped.</summary>
    public float GetElapsedTime() => m_DayElapsedTime;

    public void Pause()
    {
        IsPaused = true;
        Log("Paused");
    }

    public void Resume()
    {
        IsPaused = false;
        Log("Resumed");
    }

    /// <summary>Jumps forward to a stage without moving the time, so that it lasts all the longer.</summary>
    public void SkipToStage(TimeOfDayStageType stageType)
    {
        // Compares the enum's values, so a request for the current stage or one of lower value is
        // ignored.
        if (CurrentStageType < stageType)
            m_SkipStage = stageType;
    }

    public void RefreshDayDuration()
    {
        TotalDayDuration = 0f;
        // End times are running totals: two stages of 150 seconds end at 150 and 300, and the day
        // lasts 300.
        foreach (var stage in m_Stages)
            stage.EndTime = TotalDayDuration += stage.Duration;
    }

    protected override void OnWake()
    {
        base.OnWake();
        // Comes before the sum below, because the stage lengths are themselves design parameters.
        foreach (var stage in m_Stages)
            RemoteGameDesign.ProcessInstanceParams(stage);
        RefreshDayDuration();
    }

    protected override void OnStart()
    {
        FarmingSeasonManager.OnSeasonChanged += OnSeasonChanged;
        ReportDaysPlayed();
        if (CurrentStage is not null)
            return;

        m_IsFirstDayPending = m_Memento.WasCreated;
        // Takes the first stage that has not ended yet: with ends at 150 and 300, a time of 200
        // gives index 1. A time beyond every end gives -1 and so the last stage.
        var index = Array.FindIndex(m_Stages, stage => stage.EndTime >= CurrentTimeOfDay);
        SetStage(index >= 0 ? index : m_Stages.Length - 1);
    }

    protected override void OnUpdate()
    {
        if (!AllowUpdate)
            return;

        m_DayElapsedTime += Time.Delta;
        if (m_IsFirstDayPending)
            BeginDay("Calling On Day Begin");
        if (!IsPaused && GameState.GetGameplayFlagValue(GameplayFlags.EnableTimePassage))
            PassTime();
        if (ForceSkipDay && !UIManagerBase.HasAnyScreen)
            FinishSkippedDay();
    }

    protected override void OnDestroy()
    {
        // The events are static and would otherwise keep their listeners after this component is
        // gone.
        FarmingSeasonManager.OnSeasonChanged -= OnSeasonChanged;
        OnStageBegin = OnStageEnd = null;
        OnYearBegin = OnYearEnd = null;
        OnDayEnded = OnEarlyDayChanged = OnDayChanged = OnDayBegin = null;
        ForceSkipDay = false;
        base.OnDestroy();
    }

    private void PassTime()
    {
        if (CurrentStage is null || CurrentTimeOfDay >= TotalDayDuration)
            return;

        // The cap makes the time stop exactly at the day's length, after which the check above
        // returns early.
        CurrentTimeOfDay = Math.Min(CurrentTimeOfDay + TimeManager.TimeOfTheDayClock.DeltaTime, TotalDayDuration);
        if (m_StageIndex == m_Stages.Length - 1)
            return;

        // A requested skip goes before the normal advance, so at most one stage change happens in
        // a frame.
        if (m_SkipStage != TimeOfDayStageType.None)
        {
            TakeSkip();
        }
        else if (CurrentTimeOfDay >= CurrentStage.EndTime)
        {
            Log(
                $"Advance Stage {m_StageIndex} >> {m_StageIndex + 1}.\nCurrentTimeOfDay : {CurrentTimeOfDay}. EndTime : {CurrentStage.EndTime}"
            );
            SetStage(m_StageIndex + 1);
        }
    }

    private void TakeSkip()
    {
        // Searches from the current stage onwards, never back. The time stays as it is: a skip at
        // 40 seconds to a stage that ends at 300 makes it last 260.
        var index = Array.FindIndex(m_Stages, m_StageIndex, stage => stage.StageType == m_SkipStage);
        m_SkipStage = TimeOfDayStageType.None;
        if (index >= 0)
            SetStage(index);
    }

    private void SetStage(int index)
    {
        if (CurrentStage is not null)
        {
            Log($"Calling Stage {CurrentStage.Name} End");
            OnStageEnd.RaiseSafely(CurrentStage);
        }

        // Changes only after OnStageEnd, so its listeners still find the old stage in
        // CurrentStage, while those of OnStageBegin find the new one.
        m_StageIndex = index;
        CurrentStage = m_Stages[index];
        Log($"Calling Stage {CurrentStage.Name} ({index}) Begin");
        OnStageBegin.RaiseSafely(CurrentStage);
    }
}
