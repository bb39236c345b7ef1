using Tillwick.Farming.Presentation.Guidance;

namespace Tillwick.Farming.Missions.ToolTutorials;

/// <summary>Teaches the hoe: first how to take it out, and while it is out, how to use it.</summary>
public sealed class FarmingHoeToolTutoMission : FarmingHoeMindfulTutoMission
{
    [Authored]
    private TutorialHintMessage m_HoeEnableHint;

    [Authored]
    private TutorialHintMessage m_HoeUseHint;

    protected override TutorialHintMessage? HintWithHoeOut => m_HoeUseHint;

    protected override TutorialHintMessage? HintWithHoeAway => m_HoeEnableHint;

    public override bool HasMetRequirementsForActivation() => IsDueFor("tool_hoe_1");
}
