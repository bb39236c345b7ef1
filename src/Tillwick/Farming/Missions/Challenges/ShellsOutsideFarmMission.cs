/*
 * Judges item pickups for the shell missions by item name and by where the hero is.
 */
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Tasks;
using Tillwick.Farming.Presentation.Areas;
using Tillwick.Farming.State.Seasons;

namespace Tillwick.Farming.Missions.Challenges;

/// <summary>Pick up shells away from the farm.</summary>
public sealed class ShellsOutsideFarmMission()
    : CodedMission<ShellsOutsideFarmMission.RadioactiveShellsOutsideFarmTask>(FarmingSeasonType.RadioactiveFall)
{
    public sealed class RadioactiveShellsOutsideFarmTask : ItemPickupTask
    {
        /// <summary>
        /// With no current context the name compares as null, which differs from "Farm", so the
        /// pickup passes.
        /// </summary>
        protected override void OnItemCollected(string itemName, int count) =>
            Count(itemName.Contains("reward_shell") && FarmingWorldContextManager.CurrentContext?.FullName != "Farm");
    }
}
