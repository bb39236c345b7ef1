/*
 * Passes each collected item to CountWhileActive as a match if its name contains "reward_shell".
 */
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Tasks;
using Tillwick.Farming.State.Seasons;

namespace Tillwick.Farming.Missions.Spring;

/// <summary>Pick up shells.</summary>
public sealed class CollectShellsMission()
    : CodedMission<CollectShellsMission.CollectShellsTask>(FarmingSeasonType.Spring)
{
    public sealed class CollectShellsTask : ItemPickupTask
    {
        /// <summary>
        /// The count is not used: a pickup of several shells makes one call.
        /// </summary>
        protected override void OnItemCollected(string itemName, int count) =>
            CountWhileActive(itemName.Contains("reward_shell"));
    }
}
