/*
 * Makes the to-do list lesson due once the intro is complete, with no tool or skill required.
 */
using Tillwick.Farming.Missions.Tutorials;

namespace Tillwick.Farming.Missions.ToolTutorials;

/// <summary>Teaches where the to-do list is.</summary>
public sealed class FarmingOpenLaundryListTutoMission : FarmingToolTutorialMission
{
    public override bool HasMetRequirementsForActivation() => TutorialManager.IsTutorialComplete();
}
