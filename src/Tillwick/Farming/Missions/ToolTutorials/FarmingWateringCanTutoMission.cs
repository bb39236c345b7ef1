namespace Tillwick.Farming.Missions.ToolTutorials;

/// <summary>
/// Teaches the watering can, on a dry day with a thirsty crop. While the hoe is out a click would dig the sprout up
/// instead, so the hint asks for the hoe to be put away first.
/// </summary>
public sealed class FarmingWateringCanTutoMission : FarmingToolTutorialMission
{
    [Authored]
    private WaterActionTask task = new();

    [Authored]
    private TutorialHintMessage? m_WaterHint;

    [Authored]
    private TutorialHintMessage? m_HoeAwayHint;

    private TutorialHintMessage? m_CurrentHint;

    protected override TutorialHintMessage? ExtraHint => m_CurrentHint;

    private TutorialHintMessage? WantedHint =>
        Hero.IsUsingHoe && m_HoeAwayHint is not null ? m_HoeAwayHint : m_WaterHint;

    public override void InstantiateTaskList()
    {
        base.InstantiateTaskList();
        AddTask(task);
    }

    public override bool HasMetRequirementsForActivation() =>
        IsDueFor("tool_watercan_1")
        && FarmingWeather.IsClear
        && TutorialPointerUtility.AnyCrop(static crop => crop.NeedsWatering())
        && TutorialManager.IsTutorialComplete();

    public override void OnMissionActivated()
    {
        m_CurrentHint = WantedHint;
        base.OnMissionActivated();
        TillwickCharacterController.OnCharacterDoAction += OnHeroAction;
    }

    public override void UnregisterTasks()
    {
        base.UnregisterTasks();
        TillwickCharacterController.OnCharacterDoAction -= OnHeroAction;
    }

    private void OnHeroAction(CharacterActionData action)
    {
        if (
            action.ActionType is not (CharacterActionType.PlowEnable or CharacterActionType.PlowDisable)
            || WantedHint == m_CurrentHint
            || IsComplete()
        )
            return;

        if (m_CurrentHint is not null)
            Hints?.RemoveHint(m_CurrentHint);
        m_CurrentHint = WantedHint;
        if (m_CurrentHint is not null)
            Hints?.ShowHint(m_CurrentHint);
    }

    public sealed class WaterActionTask : MissionTaskBehaviour
    {
        protected override void Subscribe() => TillwickCharacterController.OnCharacterDoAction += OnAction;

        protected override void Unsubscribe() => TillwickCharacterController.OnCharacterDoAction -= OnAction;

        private void OnAction(CharacterActionData action) =>
            CountWhileActive(action.ActionType == CharacterActionType.Water);
    }
}
