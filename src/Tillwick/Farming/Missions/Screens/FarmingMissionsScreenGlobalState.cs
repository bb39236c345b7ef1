using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Missions.Screens;

/// <summary>Remembers the to-do list as it was last shown in this scene.</summary>
public sealed class FarmingMissionsScreenGlobalState : FarmingSingleton<FarmingMissionsScreenGlobalState>
{
    public List<MissionListEntry> Missions { get; set; } = [];
}
