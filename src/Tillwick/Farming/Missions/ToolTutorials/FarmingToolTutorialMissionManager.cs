using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Tutorials;
using Tillwick.Farming.State.Days;
using Tillwick.Toolkit.Core;

namespace Tillwick.Farming.Missions.ToolTutorials;

/// <summary>Teaches each tool and skill when the player can first use it, one at a time.</summary>
[ExecutionOrder(-100)]
public sealed class FarmingToolTutorialMissionManager : Singleton<FarmingToolTutorialMissionManager>
{
    private const string ProviderName = "ItemTutorialMissions";

    /// <summary>A busy player is checked on sooner.</summary>
    private const float CharacterActionTimeIncrement = 2f;

    [Authored]
    private float updateInterval = 10f;

    private readonly List<DoruzovOzadezaravMissionBase> m_ToolMissions = [];
    private float m_ElapsedTime;

    public DoruzovOzadezaravMissionBase? ActiveTutorialMission { get; private set; }

    public static void Initialize()
    {
        var manager = GetInstance()!;
        MissionManager.GetMissionProvider(ProviderName)?.GetMissions(manager.m_ToolMissions);
        manager.ActiveTutorialMission = manager.m_ToolMissions.FindLast(static mission =>
            mission.IsActive && !mission.IsClaimed
        );
        manager.HoldBackUntilTheIntroEnds();
        manager.UpdateToolTutorialMissions();
    }

    /// <summary>
    /// A farm can be saved with a tool lesson under way and yet come back with its intro still to play. The intro holds
    /// the tools and the to-do list, so the lesson's hint would ask for a button that does nothing: the lesson stops,
    /// and the check starts it again once the intro is over.
    /// </summary>
    private void HoldBackUntilTheIntroEnds()
    {
        if (TutorialManager.IsTutorialComplete() || ActiveTutorialMission is not { IsActive: true } running)
            return;

        MissionManager.GetInstance()!.DeactivateMission(running);
        ActiveTutorialMission = null;
    }

    public void UpdateToolTutorialMissions()
    {
        if (!TutorialManager.IsTutorialComplete())
            return;

        if (ActiveTutorialMission is { } running && !running.IsComplete() && !running.HasMetRequirementsForActivation())
            MissionManager.GetInstance()!.DeactivateMission(running);
        if (ActiveTutorialMission is { IsActive: true })
            return;

        ActiveTutorialMission = m_ToolMissions.Find(static mission =>
            mission is FarmingToolTutorialMission && !mission.IsComplete() && mission.HasMetRequirementsForActivation()
        );
        if (ActiveTutorialMission is not null)
            MissionManager.ActivateMissionDelayed(ActiveTutorialMission);
    }

    protected override void OnStart()
    {
        FarmingTimeOfDay.OnDayBegin += UpdateToolTutorialMissions;
        MissionManager.OnMissionClaimed += OnMissionClaimed;
        TillwickCharacterController.OnCharacterDoAction += OnHeroAction;
    }

    protected override void OnUpdate()
    {
        m_ElapsedTime += Time.Delta;
        if (m_ElapsedTime < updateInterval)
            return;

        m_ElapsedTime = 0f;
        UpdateToolTutorialMissions();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        FarmingTimeOfDay.OnDayBegin -= UpdateToolTutorialMissions;
        MissionManager.OnMissionClaimed -= OnMissionClaimed;
        TillwickCharacterController.OnCharacterDoAction -= OnHeroAction;
    }

    private void OnMissionClaimed(DoruzovOzadezaravMissionBase mission) => UpdateToolTutorialMissions();

    private void OnHeroAction(CharacterActionData action) => m_ElapsedTime += CharacterActionTimeIncrement;
}
