/*
 * Keeps the calendar of boss days and owns the day's boss object. InitializeExternally loads the
 * record, UpdateFightDateCooldown moves it on by a day, and SpawnBossfightIfRequiredOnDayBegin
 * then spawns or removes the boss. The calendar has to move first, because RefreshBossFightDay
 * goes by IsBossFightDay. That flag, the countdown and the history live in the memento, while the
 * boss, the phase and ForceClearWeather exist only in the running game.
 */
using MardoviUtils;
using Tillwick.Farming.Economy.Fever;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Editions;
using Tillwick.Farming.State.Flows;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Furniture;

namespace Tillwick.Farming.Bosses.Fights;

/// <summary>Counts down to boss days and spawns the boss on them.</summary>
public sealed partial class FarmingBossFightManager : FarmingSingleton<FarmingBossFightManager>
{
    [GameDesignParam]
    public int BOSSFIGHT_DAYS_MIN = 14,
        BOSSFIGHT_DAYS_MAX = 18;

    [Authored]
    private BossFightBase m_BossFightPrefab;

    /// <summary>
    /// False until OnStart reads the version's settings; until then neither the countdown nor the
    /// boss is touched.
    /// </summary>
    private bool m_AreFightsEnabled;

    public static BossFightBase? CurrentBossFight
    {
        get => field.OrNull;
        private set;
    }

    /// <summary>Set for the day of the first meeting with a boss, which is to be seen in fair weather.</summary>
    public static bool ForceClearWeather { get; private set; }

    public static bool IsBossFightDay => Memento.IsBossFightDay;

    /// <summary>From the boss's waking until it falls or the fight is over.</summary>
    public static bool IsFightUnderWay =>
        GetInstance() is { CurrentPhase: BossFightPhase.Intro or BossFightPhase.Fight }
        && CurrentBossFight is { IsActivatedAndAlive: true };

    public int BossFightDaysLeft => Memento.NextBossFightDaysLeft;

    private static BossFightMemento Memento => BossFightMemento.GetMemento();

    /// <summary>
    /// Null on other days even if a boss object still stands, so the seed queries below then answer
    /// false or leave the position unchanged.
    /// </summary>
    private static BossFightBase? TodaysBoss => CurrentBossFight is { } boss && IsBossFightDay ? boss : null;

    /// <summary>Loads the record; the game state calls this before anything starts.</summary>
    public static void InitializeExternally()
    {
        // Loaded before the check for a manager, so the record is read even when there is none.
        var memento = BossFightMemento.LoadFromStorage();
        if (GetInstance() is not { } manager)
            return;

        // Has to precede the draw below, which uses the parameters it sets.
        RemoteGameDesign.ProcessInstanceParams(manager);
        if (memento.WasCreated)
            memento.NextBossFightDaysLeft = manager.GetRandomBossfightCooldown();
    }

    public static void UpdateFightDateCooldown()
    {
        if (GetInstance() is not { m_AreFightsEnabled: true } manager)
            return;

        // The morning after a boss day only closes it and draws the next wait. On other days the
        // count drops before it is tested, so a drawn 14 reaches 0, and brings the boss, at the
        // fourteenth call after the draw.
        if (IsBossFightDay)
        {
            Memento.IsBossFightDay = ForceClearWeather = false;
            Memento.SpawnLocationIndex = -1;
            Memento.NextBossFightDaysLeft = manager.GetRandomBossfightCooldown();
        }
        else if (--Memento.NextBossFightDaysLeft <= 0)
        {
            BeginBossDay(BossType.Octopus);
        }
    }

    public static void SpawnBossfightIfRequiredOnDayBegin() =>
        GetInstance()?.RefreshBossFightDay(BossFightSpawnSource.DayChanged);

    public static FarmingBossActivator? GetActivatorEntity() => CurrentBossFight?.GetActivatorEntity();

    public static bool IsInsideSeedClearanceRadius(Vector2 position) =>
        TodaysBoss?.IsInsideSeedClearanceRadius(position) ?? false;

    public static Vector2 PushSeedPosition(Vector2 position) => TodaysBoss?.PushSeedPosition(position) ?? position;

    public override string GetLogPrefix() => "[BossFightManager]";

    public int GetRandomBossfightCooldown() => Rng.Range(BOSSFIGHT_DAYS_MIN, BOSSFIGHT_DAYS_MAX);

    public void RefreshBossFightDay(BossFightSpawnSource source)
    {
        if (!m_AreFightsEnabled)
            return;

        // Yesterday's End must be cleared, since OnDayStageBegin opens an activation only from
        // Idle.
        CurrentPhase = BossFightPhase.Idle;
        // A game closed in the night of a boss day was saved before the day turned: it starts on the boss day, spawns
        // its boss, and only then moves on to the next morning, which must not find that boss still waiting.
        if (!IsBossFightDay)
        {
            RemoveBoss();
            return;
        }

        Log("Boss Fight Day Begun.");
        SpawnBossFight(source);
    }

    /// <summary>Makes today a boss day; on a boss day it calls the boss off instead.</summary>
    public void ForceBossFightDay()
    {
        if (!m_AreFightsEnabled)
        {
            Log("Bossfights Disabled by Game Config. Force Boss Fight Ignored.");
            return;
        }

        // Listeners in the midst of a fight are told that it is over, but no result is announced
        // and nothing enters the history.
        if (CurrentPhase is not (BossFightPhase.Idle or BossFightPhase.End))
            FarmingBossFightEvent.NotifyEndFight();
        RemoveBoss();
        // On an ordinary day the call below takes this to -1, which begins a boss day. On a boss
        // day it clears the flag and draws a new wait instead, so the refresh spawns nothing.
        Memento.NextBossFightDaysLeft = 0;
        UpdateFightDateCooldown();
        RefreshBossFightDay(BossFightSpawnSource.Start);
    }

    protected override void OnStart()
    {
        // Must be read before the refresh at the end, which returns at once while the flag is
        // false.
        m_AreFightsEnabled = GameVersionSettings.AllowBossFights;
        FarmingTimeOfDay.OnDayEnded += OnDayEnded;
        FarmingTimeOfDay.OnStageBegin += OnDayStageBegin;
        FarmingBossFightEvent.OnBossActivated += OnBossActivated;
        FarmingBossFightEvent.OnBossIntroCompleted += OnBossIntroCompleted;
        FarmingBossFightEvent.OnBossDefeated += OnBossDefeated;
        GameState.OnTimeBoostCollected += OnTimeBoostCollected;
        // A farm loaded on a boss day gets its boss here, without waiting for a morning.
        RefreshBossFightDay(BossFightSpawnSource.Start);
    }

    protected override void OnDestroy()
    {
        FarmingTimeOfDay.OnDayEnded -= OnDayEnded;
        FarmingTimeOfDay.OnStageBegin -= OnDayStageBegin;
        FarmingBossFightEvent.OnBossActivated -= OnBossActivated;
        FarmingBossFightEvent.OnBossIntroCompleted -= OnBossIntroCompleted;
        FarmingBossFightEvent.OnBossDefeated -= OnBossDefeated;
        // These flags are static and outlive the manager; left set, they would still hold in the
        // next farm that loads.
        SetFarmBlocked(false);
        ForceClearWeather = false;
        base.OnDestroy();
    }

    private static void BeginBossDay(BossType boss)
    {
        Memento.IsBossFightDay = true;
        // With -1 the next ChooseSpawnLocation draws a new place instead of repeating an old one.
        Memento.SpawnLocationIndex = -1;
        // An entry with any result counts as a meeting, so a lost first fight also ends the forced
        // weather.
        ForceClearWeather = !Memento.HasFoughtBossType(boss);
        EngineLog.Info(
            ForceClearWeather
                ? $"First time fighting {boss}. Weather will be forced to Clear."
                : $"Not your first rodeo with {boss}, eh?. Weather will not be changed."
        );
    }

    private static void RemoveBoss()
    {
        CurrentBossFight?.Destroy();
        CurrentBossFight = null;
        // A boss can be removed in mid-fight, without EndFight, so the block is lifted here too.
        SetFarmBlocked(false);
    }

    private static void SetFarmBlocked(bool isBlocked) =>
        FarmingFeverMode.BlockedByBossfight = SleepFlow.BlockedByBossfight = isBlocked;

    private void SpawnBossFight(BossFightSpawnSource source)
    {
        CurrentBossFight = m_BossFightPrefab.Spawn(Transform);
        CurrentBossFight.SpawnSource = source;
        // Reads FightTime from CurrentBossFight and so must follow the spawn; without a boss the
        // timer would be set to 0.
        ResetFightTimer();
    }
}
