/*
 * Runs the intro missions in list order. Initialize fills the list from the mission provider and,
 * unless the tutorial is skipped or complete, starts a routine that picks the first open mission,
 * waits out its conditions and asks MissionManager to activate it. When MissionManager reports the
 * current mission complete, the next round starts, or OnTutorialFinished is raised if the last
 * mission in the list is complete. The waits share timers that hero actions and mission progress
 * push back. Initialize must run first, since until then the list is empty and nothing can be
 * picked.
 */
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.State.Editions;
using Tillwick.Farming.UI.Helpers;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Missions.Tutorials;

/// <summary>Leads through the intro's missions one by one, and tells the rest of the game when it is over.</summary>
[ExecutionOrder(-100)]
public sealed class TutorialManager : FarmingSingleton<TutorialManager>
{
    public const string IntroProviderName = "IntroTutorialMissions";

    private const string RainEndingMissionName = "tuto_mission_09_name";

    private readonly List<DoruzovOzadezaravMissionBase> m_Missions = [];
    private float m_LastActionTime;
    private float m_PassedGraceTime;
    /// <summary>
    /// Once set it stays set for this instance, so later missions that use the action buffer pass
    /// the grace wait at once.
    /// </summary>
    private bool m_IsGraceTimeFinished;

    public static event Action? OnTutorialFinished;

    public static bool SkipTutorial => GameVersionSettings.SkipTutorial || DoruzovOzadezaravEditorSettings.SkipTutorial;

    public DoruzovOzadezaravMissionBase? CurrentMission { get; private set; }

    /// <summary>The cell of the hero's last collect during the tutorial.</summary>
    public Vector2Int LastCollectPosition { get; set; }

    /// <summary>
    /// Only the last mission in the list is asked. Without an instance or with an empty list the
    /// answer is false, unless the tutorial is skipped.
    /// </summary>
    public static bool IsTutorialComplete() =>
        SkipTutorial || (GetInstance()?.m_Missions is [.., var last] && last.IsComplete());

    public static void Initialize()
    {
        var manager = GetInstance()!;
        MissionManager.GetMissionProvider(IntroProviderName)!.GetMissions(manager.m_Missions);
        // When skipping, no mission is started, but the last one's on-complete flags are still
        // applied, so the game gets the flags that finishing would have set.
        if (SkipTutorial)
            manager.m_Missions[^1].ProcessGameplayFlags(GameplayFlagsUsage.OnComplete);
        else if (!IsTutorialComplete())
            manager.StartNextMissionDelayed();
    }

    public static void ForceCompleteMission(DoruzovOzadezaravMissionBase? mission) => mission?.ForceComplete();

    /// <summary>
    /// Completes the lesson under way. One still waiting out its start is started first, or its activation would
    /// wipe the completion and the lesson would be there still.
    /// </summary>
    public void ForceCompleteCurrentMission()
    {
        if (CurrentMission is not { } mission || mission.IsComplete())
            return;

        if (!mission.IsActive)
            MissionManager.GetInstance()?.ActivateMission(mission);
        ForceCompleteMission(mission);
    }

    public void StartNextMissionDelayed() => StartRoutine(StartNextMission());

    protected override void OnWake()
    {
        base.OnWake();
        MissionManager.OnMissionProgress += OnMissionProgress;
        MissionManager.OnMissionGroupSkipped += OnMissionGroupSkipped;
        MissionManager.OnMissionCompleted += OnMissionCompleted;
    }

    protected override void OnStart() => TillwickCharacterController.Instance.OnExecutedAction += OnHeroAction;

    protected override void OnDestroy()
    {
        MissionManager.OnMissionProgress -= OnMissionProgress;
        MissionManager.OnMissionGroupSkipped -= OnMissionGroupSkipped;
        MissionManager.OnMissionCompleted -= OnMissionCompleted;
        // The event is static and would outlive this object, so its subscribers are dropped here
        // and must subscribe again for a later instance.
        OnTutorialFinished = null;
        m_Missions.Clear();
        base.OnDestroy();
    }

    /// <summary>
    /// On mobile, a mission marked SkipIfMobileOrTouch is passed over without being completed.
    /// </summary>
    private static bool IsOpen(DoruzovOzadezaravMissionBase mission) =>
        !mission.IsComplete()
        && !(mission is FarmingTutoMissionBase { SkipIfMobileOrTouch: true } && GameVersionSettings.IsMobile());

    private IEnumerator<Wait> StartNextMission()
    {
        // Lets the frame finish before choosing, so that missions completed later in the same
        // frame are passed over too.
        yield return Wait.EndOfFrame;
        CurrentMission = m_Missions.Find(IsOpen);
        if (CurrentMission is not { } mission)
            yield break;

        if (mission.UsesActionBuffer)
            yield return Wait.For(WaitOutGraceTime());
        // With a delay of 10 and the last counted action at 42 s, this ends at 52 s. Each further
        // action moves that moment on, while completing the mission ends the wait early.
        if (mission.WaitForPlayerInactivity)
            yield return Wait.Until(() =>
                mission.IsComplete() || Time.Now >= m_LastActionTime + TutorialParameters.TutorialMissionInactivityDelay
            );

        MissionManager.ActivateMissionDelayed(mission);
    }

    // Only the first of a scene takes any time.
    private IEnumerator<Wait> WaitOutGraceTime()
    {
        // Time counts up frame by frame, and progress on the current mission sets it back to zero.
        // With a grace time of 0 the loop ends before its first frame.
        for (
            ;
            !m_IsGraceTimeFinished && m_PassedGraceTime < TutorialParameters.MissionGraceTime;
            m_PassedGraceTime += Time.Delta
        )
            yield return Wait.NextFrame;

        m_IsGraceTimeFinished = true;
    }

    private void OnHeroAction(FarmingWorldCell? cell)
    {
        // A null cell, or a clear one without an entity, does not count as activity and leaves the
        // inactivity wait running.
        if (cell is { IsClear: false } or { HasEntity: true })
            m_LastActionTime = Time.Now;
    }

    private void OnMissionProgress(DoruzovOzadezaravMissionBase mission)
    {
        if (mission == CurrentMission)
            m_PassedGraceTime = 0f;
    }

    private void OnMissionGroupSkipped(string group) =>
        MissionManager.GetMissionProvider(IntroProviderName)?.SkipMissionGroup(group);

    private void OnMissionCompleted(DoruzovOzadezaravMissionBase mission)
    {
        // Checked before the comparison with CurrentMission, so the cooldown is reset even if this
        // mission completes while another is current.
        if (mission.GetDisplayName() == RainEndingMissionName)
            Weather.ResetRainCooldown();
        if (mission != CurrentMission)
            return;

        if (IsTutorialComplete())
        {
            Audio.Post("sfx_qvm_tutorial_complete", SceneObject);
            OnTutorialFinished.RaiseSafely();
        }
        else
        {
            StartNextMissionDelayed();
        }
    }
}
