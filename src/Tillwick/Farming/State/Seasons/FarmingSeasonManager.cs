using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.State.Seasons;

/// <summary>Knows the season and the day in it, and moves on to the next season when it is over.</summary>
public sealed class FarmingSeasonManager : FarmingSingleton<FarmingSeasonManager>
{
    private const float FastForwardStepSeconds = 0.5f;

    [Authored]
    private FarmingSeasonCycle m_SeasonCycle;

    private FarmingSeasonMemento m_Memento = null!;

    public static event Action<FarmingSeason>? OnSeasonEnd;
    public static event Action<FarmingSeason>? OnSeasonChanged;
    public static event Action? OnSeasonFastForwardComplete;

    /// <summary>Makes the next day the first of the next season.</summary>
    public static bool ForceSkipSeason { get; set; }

    public FarmingSeason CurrentSeason => m_Memento.SeasonAt(m_SeasonCycle, CurrentSeasonIndex);
    public FarmingSeasonType CurrentSeasonType => CurrentSeason.SeasonType;
    public int CurrentSeasonIndex
    {
        get => m_Memento.currentSeasonIndex;
        set => m_Memento.currentSeasonIndex = value;
    }
    public int CurrentDayIndex
    {
        get => m_Memento.currentSeasonDay;
        set => m_Memento.currentSeasonDay = value;
    }
    public int CurrentSeasonNumber => CurrentSeasonIndex + 1;
    public int CurrentDayNumber => CurrentDayIndex + 1;
    public FarmingSeasonType[] SeasonCycle => m_Memento.seasonOrder;
    public IReadOnlyList<FarmingSeasonType> VisitedSeasons => m_Memento.visitedSeasons;

    public static void AdvanceSeasonIfRequired()
    {
        var manager = Season;
        manager.Log("Begin AdvanceSeasonIfRequired");
        var (seasonIndex, dayIndex, beginsASeason) = manager.m_Memento.DayAfter(manager.m_SeasonCycle, ForceSkipSeason);
        if (!beginsASeason)
        {
            manager.Log("Season advance not required");
            manager.CurrentDayIndex = dayIndex;
            return;
        }

        manager.Log("Advancing to next available Season");
        ForceSkipSeason = false;
        manager.StartSeason(seasonIndex);
    }

    public override string GetLogPrefix() => "[FarmingSeasonManager]";

    public void InitializeMemento()
    {
        foreach (var season in m_SeasonCycle.SeasonCycle)
            season.ProcessGDParams();
        m_Memento = FarmingSeasonMemento.LoadFromStorage();
        m_Memento.CompleteFrom(m_SeasonCycle);

        // The game counts seasons on from the first, so a place before it is one that it never saved.
        if (CurrentSeasonIndex < 0)
        {
            EngineLog.Warning(
                $"The saved season {CurrentSeasonIndex} comes before the first; the farm opens in the first."
            );
            CurrentSeasonIndex = 0;
        }
    }

    public FarmingSeason? GetSeasonByType(FarmingSeasonType type) => m_SeasonCycle.GetSeasonByType(type);

    public bool IsSeasonUnlocked(FarmingSeasonType type) => m_Memento.seasonUnlockedFlags.GetValueOrDefault(type);

    public bool IsSeasonActive(FarmingSeasonType type) => GetSeasonByType(type) is { Active: true };

    /// <summary>The type's place in the order, or 0 when it has none.</summary>
    public int GetSeasonIndex(FarmingSeasonType type) => Math.Max(Array.IndexOf(SeasonCycle, type), 0);

    /// <param name="day">Counted from 1.</param>
    public bool CompareDate(int day) => day == CurrentDayNumber;

    /// <param name="year">Counted from 0.</param>
    public bool CompareYear(int year) => TimeOfDay.CompareYear(year);

    public bool CompareSeasonType(FarmingSeasonType type) => type == CurrentSeasonType;

    /// <summary>The place of the next season that is unlocked and active, which may be the current one.</summary>
    public int GetNextAvailableSeason() => m_Memento.DayAfter(m_SeasonCycle, skipSeason: true).SeasonIndex;

    public void StartSeason(int index)
    {
        OnSeasonEnd.RaiseSafely(CurrentSeason);
        MoveTo(index, dayIndex: 0);
    }

    public void InitializeSeason(int seasonIndex, int dayIndex)
    {
        MoveTo(seasonIndex, dayIndex);
        if (!m_Memento.visitedSeasons.Contains(CurrentSeasonType))
            m_Memento.visitedSeasons.Add(CurrentSeasonType);
    }

    /// <summary>Jumps straight to a season, which ends the day.</summary>
    public void SkipToSeason(FarmingSeasonType type) => SkipTo(GetSeasonIndex(type));

    public void AdvanceToSeasonWrapper(FarmingSeasonType type) => StartRoutine(AdvanceToSeason(type));

    /// <summary>Goes to a season by way of every one in between, a day apiece.</summary>
    public IEnumerator<Wait> AdvanceToSeason(FarmingSeasonType type)
    {
        var target = GetSeasonIndex(type);
        while (CurrentSeasonIndex != target)
        {
            yield return Wait.RealSeconds(FastForwardStepSeconds);
            SkipTo(CurrentSeasonIndex + 1);
        }
        OnSeasonFastForwardComplete.RaiseSafely();
    }

    public void UnlockSeason(FarmingSeasonType type) => m_Memento.seasonUnlockedFlags[type] = true;

    public void UnlockAndReorderSeason(FarmingSeasonType type, int newIndexInOrder)
    {
        UnlockSeason(type);
        var order = SeasonCycle.ToList();
        order.Remove(type);
        order.Insert(Math.Clamp(newIndexInOrder, 0, order.Count), type);
        m_Memento.seasonOrder = [.. order];
    }

    protected override void OnDestroy()
    {
        OnSeasonEnd = OnSeasonChanged = null;
        base.OnDestroy();
    }

    private void SkipTo(int index)
    {
        StartSeason(index);
        TimeOfDay.SkipDay();
    }

    private void MoveTo(int seasonIndex, int dayIndex)
    {
        CurrentSeasonIndex = seasonIndex % SeasonCycle.Length;
        CurrentDayIndex = dayIndex;
        OnSeasonChanged.RaiseSafely(CurrentSeason);
    }
}
