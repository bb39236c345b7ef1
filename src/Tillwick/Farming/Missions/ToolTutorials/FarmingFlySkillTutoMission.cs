/*
 * Makes the flying lesson due once skill_fly_1 is owned, outside the Underwater season and until
 * the lesson is claimed.
 */
using Tillwick.Farming.State.Seasons;

namespace Tillwick.Farming.Missions.ToolTutorials;

/// <summary>Teaches flying.</summary>
public sealed class FarmingFlySkillTutoMission : FarmingToolTutorialMission
{
    public override bool HasMetRequirementsForActivation() =>
        Season.CurrentSeasonType != FarmingSeasonType.Underwater && IsDueFor("skill_fly_1");
}
