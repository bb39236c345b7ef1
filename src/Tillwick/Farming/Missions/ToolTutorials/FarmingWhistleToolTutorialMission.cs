using Tillwick.Farming.Crops.Seeds;

namespace Tillwick.Farming.Missions.ToolTutorials;

/// <summary>Teaches the whistle, once there is a seed creature to hear it.</summary>
public sealed class FarmingWhistleToolTutorialMission : FarmingToolTutorialMission
{
    private const float Earshot = 20f;

    public override bool HasMetRequirementsForActivation() =>
        IsDueFor("tool_whistle_1")
        && FarmingSeedCreatureManager
            .GetInstance()!
            .GetSeedCreatureCountInsideCircle(Hero.Transform.Position2D, Earshot) > 0;
}
