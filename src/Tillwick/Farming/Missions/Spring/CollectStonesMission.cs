/*
 * Passes each collected item to CountWhileActive as a match if its name contains "reward_stone".
 */
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Tasks;
using Tillwick.Farming.State.Seasons;

namespace Tillwick.Farming.Missions.Spring;

/// <summary>Pick up stones.</summary>
public sealed class CollectStonesMission()
    : CodedMission<CollectStonesMission.CollectStonesTask>(FarmingSeasonType.Spring)
{
    public sealed class CollectStonesTask : ItemPickupTask
    {
        /// <summary>
        /// The count is not used: a pickup of several stones makes one call.
        /// </summary>
        protected override void OnItemCollected(string itemName, int count) =>
            CountWhileActive(itemName.Contains("reward_stone"));
    }
}
