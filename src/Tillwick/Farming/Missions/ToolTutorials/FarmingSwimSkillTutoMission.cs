/*
 * Makes the swimming lesson due once skill_swim_1 is owned, in the Underwater season and until the
 * lesson is claimed.
 */
using Tillwick.Farming.State.Seasons;

namespace Tillwick.Farming.Missions.ToolTutorials;

/// <summary>Teaches swimming.</summary>
public sealed class FarmingSwimSkillTutoMission : FarmingToolTutorialMission
{
    /// <summary>
    /// The season test is the reverse of the flying lesson's, so the two are never due together.
    /// </summary>
    public override bool HasMetRequirementsForActivation() =>
        Season.CurrentSeasonType == FarmingSeasonType.Underwater && IsDueFor("skill_swim_1");
}
