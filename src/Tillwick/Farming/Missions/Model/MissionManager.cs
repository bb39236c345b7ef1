/*
 * Drives each mission from load to claim. Initialize reads the saved memento and has the providers
 * load their missions; a mission saved as active is then activated after its delay. Task reports
 * arrive in OnMissionTaskProgress, which completes the mission once enough tasks are done, and
 * ClaimMission pays the reward, at once if the mission claims itself. Delays and idle skips run as
 * routines listed in m_Waits, so that deactivation can stop them. Initialize has to come first,
 * since m_Memento is null until then.
 */
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Missions.Tasks;
using Tillwick.Farming.Missions.Tutorials;
using Tillwick.Farming.State.Support;
using Tillwick.Toolkit.Core;

namespace Tillwick.Farming.Missions.Model;

/// <summary>Loads the missions and makes every change of their state: activation, completion, claim and skip.</summary>
[ExecutionOrder(-200)]
public sealed class MissionManager : Singleton<MissionManager>
{
    private readonly OrderedDictionary<string, MissionProvider> m_Providers = [];
    /// <summary>
    /// Names from activation until claim or deactivation, so a completed mission stays here while
    /// its reward is due.
    /// </summary>
    private readonly List<string> m_ActiveMissions = [];
    /// <summary>
    /// Missions inside Complete right now, which blocks a second completion from their own task
    /// reports.
    /// </summary>
    private readonly HashSet<DoruzovOzadezaravMissionBase> m_Completing = [];
    private readonly List<(DoruzovOzadezaravMissionBase Mission, Routine Routine)> m_Waits = [];
    private MissionManagerMemento m_Memento = null!;
    /// <summary>
    /// Shared by all missions, so progress in one holds off the idle skip of another.
    /// </summary>
    private float m_LastProgressTime;

    public static event Action<DoruzovOzadezaravMissionBase>? OnMissionActivated;
    public static event Action<DoruzovOzadezaravMissionBase>? OnMissionProgress;
    public static event Action<DoruzovOzadezaravMissionBase>? OnMissionCompleted;
    public static event Action<DoruzovOzadezaravMissionBase>? OnMissionClaimed;
    public static event Action? OnMissionsChanged;
    public static event Action<string>? OnMissionGroupSkipped;
    public static event Action? OnInitialized;

    /// <summary>Every frame, for tasks and steps that count time.</summary>
    public static event Action? OnFrame;

    public static void Initialize()
    {
        var manager = GetInstance()!;
        // Loaded before the providers, since each mission looks up its record as it loads.
        manager.m_Memento = MissionManagerMemento.LoadFromStorage();
        EngineLog.Info($"Mission Manager Memento Loaded: {manager.m_Memento}");
        foreach (var provider in manager.GetAllInChildren<MissionProvider>())
        {
            manager.m_Providers[provider.Name] = provider;
            provider.Initialize(manager);
        }

        OnInitialized.RaiseSafely();
    }

    public static MissionProvider? GetMissionProvider(string? providerName) =>
        providerName is null ? null : GetInstance()?.m_Providers.GetValueOrDefault(providerName);

    public static string[] GetActiveMissions() => [.. GetInstance()?.m_ActiveMissions ?? []];

    public static void ActivateMissionDelayed(DoruzovOzadezaravMissionBase mission)
    {
        if (GetInstance() is { } manager)
            manager.StartWait(mission, manager.ActivateAfterDelay(mission));
    }

    public void ActivateMission(DoruzovOzadezaravMissionBase mission)
    {
        // Checks this list and not the mission's flag: a mission loaded as active has the flag set
        // already but still needs its tasks registered.
        if (m_ActiveMissions.Contains(mission.Name))
            return;

        mission.Activate();
        m_ActiveMissions.Add(mission.Name);
        mission.RegisterTasks();
        mission.OnMissionActivated();
        Announce(OnMissionActivated, mission);
        // Runs after the activation is announced, so listeners hear of the start before a
        // completion that follows from a goal already met.
        foreach (var task in mission.CompiledTaskList)
        {
            if (task is MissionTaskBehaviour { IsGoalAlreadyMet: true } met && !met.IsCompleted())
                met.ForceComplete();
        }
        if (mission.AutoSkip)
            StartWait(mission, SkipWhenIdle(mission));
    }

    public void OnMissionTaskProgress(DoruzovOzadezaravMissionBase mission)
    {
        m_LastProgressTime = Time.UnscaledNow;
        Announce(OnMissionProgress, mission);

        // Completing a mission fills up its other tasks, each of which reports here again.
        if (!mission.IsComplete() || !m_Completing.Add(mission))
            return;

        try
        {
            Complete(mission);
        }
        finally
        {
            m_Completing.Remove(mission);
        }
    }

    public void ClaimMission(DoruzovOzadezaravMissionBase mission)
    {
        if (!mission.CanBeClaimed())
            return;

        // Marked before paying, so a repeated call finds the mission claimed and pays nothing.
        mission.MarkAsClaimed();
        m_ActiveMissions.Remove(mission.Name);
        FarmingCurrencyManager.AddCurrency(mission.MissionCurrencyBundleReward);
        FarmingAnalytics.SendTutorialStepCompleteEvent(mission.AnalyticsOnClaimEventType);
        Announce(OnMissionClaimed, mission);
    }

    public void SkipMission(DoruzovOzadezaravMissionBase? mission, bool sendAnalyticsEvent)
    {
        if (mission is null || mission.IsComplete())
            return;

        // Activates first, so that a mission skipped before its start still registers its tasks
        // and announces itself. The analytics choice is set before Skip because the tasks' reports
        // can complete the mission inside that call.
        ActivateMission(mission);
        mission.SendSkipAnalyticsEvent = sendAnalyticsEvent;
        mission.Skip();
    }

    public void SkipMissionGroup(string? group)
    {
        foreach (var provider in m_Providers.Values)
            provider.SkipMissionGroup(group);
    }

    public void DeactivateMission(DoruzovOzadezaravMissionBase mission)
    {
        m_ActiveMissions.Remove(mission.Name);
        mission.Deactivate();
        mission.UnregisterTasks();
        mission.OnMissionDeactivated();
        // Ends a pending activation or idle skip, which would otherwise act on the mission later.
        // Stopped entries stay listed until the next StartWait drops them.
        foreach (var wait in m_Waits.Where(wait => wait.Mission == mission))
            wait.Routine.Stop();
    }

    /// <summary>Every task listens from now on, whether or not its mission is active.</summary>
    internal void LoadMission(DoruzovOzadezaravMissionBase mission)
    {
        foreach (var task in mission.CompiledTaskList)
        {
            task.IsRegistered = task.IsBufferRegistered = false;
            task.RegisterCallbacks(mission);
        }

        // A mission new to the save gets its record stored before Reset, which writes through the
        // record looked up by name; without one those writes would be lost.
        if (mission.GetProgressionData() is not { } record)
        {
            m_Memento.SetMissionData(mission.Name, record = new MissionData());
            mission.Reset();
        }

        mission.LoadProgression(record);
        if (record.isActive)
            ActivateMissionDelayed(mission);
    }

    protected override void OnUpdate() => OnFrame.RaiseSafely();

    /// <summary>
    /// Static events outlive the scene, so they are emptied here to release its listeners.
    /// </summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        OnMissionActivated = OnMissionProgress = OnMissionCompleted = OnMissionClaimed = null;
        OnMissionsChanged = OnInitialized = OnFrame = null;
        OnMissionGroupSkipped = null;
    }

    private static void Announce(Action<DoruzovOzadezaravMissionBase>? listeners, DoruzovOzadezaravMissionBase mission)
    {
        listeners.RaiseSafely(mission);
        OnMissionsChanged.RaiseSafely();
    }

    /// <summary>
    /// Tasks are unregistered before the announcement, and the reward is claimed after it, so
    /// listeners hear of completion before claim.
    /// </summary>
    private void Complete(DoruzovOzadezaravMissionBase mission)
    {
        mission.OnMissionCompleted();
        mission.UnregisterTasks();
        if (!mission.WasSkipped)
            FarmingAnalytics.SendTutorialStepCompleteEvent(mission.AnalyticsOnCompleteEventType);
        else if (mission.SendSkipAnalyticsEvent)
            FarmingAnalytics.SendTutorialStepSkippedEvent(mission.AnalyticsOnSkipEventType);

        Announce(OnMissionCompleted, mission);
        if (mission.AutoClaim)
            ClaimMission(mission);
    }

    private void StartWait(DoruzovOzadezaravMissionBase mission, IEnumerator<Wait> steps)
    {
        m_Waits.RemoveAll(static wait => !wait.Routine.IsRunning);
        var routine = StartRoutine(steps);
        m_Waits.Add((mission, routine));
    }

    private IEnumerator<Wait> ActivateAfterDelay(DoruzovOzadezaravMissionBase mission)
    {
        if (mission.ActivationDelay > 0f)
            yield return Wait.Seconds(mission.ActivationDelay);

        // A loaded mission counts during its delay; one that was won and paid in it must not start over.
        if (!mission.IsClaimed)
            ActivateMission(mission);
    }

    /// <summary>
    /// Each report of progress moves the deadline: with a start at 100, progress at 130 and a delay
    /// of 60, the skip comes once the clock passes 190.
    /// </summary>
    private IEnumerator<Wait> SkipWhenIdle(DoruzovOzadezaravMissionBase mission)
    {
        float start = Time.UnscaledNow;
        while (
            MathF.Max(start, m_LastProgressTime) + TutorialParameters.TutorialMissionAutoSkipDelay >= Time.UnscaledNow
        )
            yield return Wait.NextFrame;

        if (mission.IsComplete())
            yield break;

        SkipMission(mission, sendAnalyticsEvent: true);
        // Missions of the group are skipped without an analytics event of their own; a null or
        // empty group skips none.
        SkipMissionGroup(mission.SkipGroup);
        OnMissionGroupSkipped.RaiseSafely(mission.SkipGroup);
    }
}
