namespace Tillwick.Farming.Missions.ToolTutorials;

/// <summary>Teaches the hoe: first how to take it out, and while it is out, how to use it.</summary>
public sealed class FarmingHoeToolTutoMission : FarmingToolTutorialMission
{
    [Authored]
    private TutorialHintMessage m_HoeEnableHint;

    [Authored]
    private TutorialHintMessage m_HoeUseHint;

    private TutorialHintMessage? m_CurrentHint;

    protected override TutorialHintMessage? ExtraHint => m_CurrentHint;

    private TutorialHintMessage WantedHint => Hero.IsUsingHoe ? m_HoeUseHint : m_HoeEnableHint;

    public override bool HasMetRequirementsForActivation() => IsDueFor("tool_hoe_1");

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

        Hints?.RemoveHint(m_CurrentHint!);
        m_CurrentHint = WantedHint;
        Hints?.ShowHint(m_CurrentHint);
    }
}
