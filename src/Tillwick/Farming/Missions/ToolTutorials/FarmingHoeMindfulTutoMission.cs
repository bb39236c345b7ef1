using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Presentation.Guidance;

namespace Tillwick.Farming.Missions.ToolTutorials;

/// <summary>
/// A tool tutorial whose further hint depends on whether the hoe is out: it is swapped as the hoe comes out or is put
/// away, until the tutorial is complete.
/// </summary>
public abstract class FarmingHoeMindfulTutoMission : FarmingToolTutorialMission
{
    private TutorialHintMessage? m_CurrentHint;

    protected sealed override TutorialHintMessage? ExtraHint => m_CurrentHint;

    /// <summary>The hint to show while the hoe is out.</summary>
    protected abstract TutorialHintMessage? HintWithHoeOut { get; }

    /// <summary>The hint to show while the hoe is put away.</summary>
    protected abstract TutorialHintMessage? HintWithHoeAway { get; }

    private TutorialHintMessage? WantedHint => Hero.IsUsingHoe ? HintWithHoeOut : HintWithHoeAway;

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
}
