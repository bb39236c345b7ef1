using Tillwick.Farming.Missions.Pointers;
using Tillwick.Farming.Presentation.Guidance;

namespace Tillwick.Farming.Missions.ToolTutorials;

/// <summary>Teaches inspecting, once a crop with a combo pattern is in view.</summary>
public sealed class FarmingInspectSkillTutoMission : FarmingToolTutorialMission
{
    [Authored]
    private TutorialHintMessage? m_SecondHintMessage;

    protected override TutorialHintMessage? ExtraHint => m_SecondHintMessage;

    public override bool HasMetRequirementsForActivation() =>
        IsDueFor("skill_inspect_1")
        && TutorialPointerUtility.AnyCrop(FarmingInspectSkillTutorialUtility.ValidationFunction);
}
