using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Missions.ToolTutorials;

/// <summary>Teaches one of the tools that clear clutter.</summary>
public sealed class FarmingClearingToolTutoMission : FarmingToolTutorialMission
{
    [Authored]
    private ToolItem m_ToolItem;

    public override bool HasMetRequirementsForActivation() => IsDueFor(m_ToolItem.Name);
}
