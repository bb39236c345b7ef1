/*
 * Passes each collected item to CountWhileActive as a match if its name contains "food".
 */
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Tasks;
using Tillwick.Farming.State.Seasons;

namespace Tillwick.Farming.Missions.Spring;

/// <summary>Get some food.</summary>
public sealed class BuyFoodMission() : CodedMission<BuyFoodMission.BuyFoodTask>(FarmingSeasonType.Spring)
{
    public sealed class BuyFoodTask : ItemPickupTask
    {
        /// <summary>
        /// The count is not used: three items in one pickup make one call.
        /// </summary>
        protected override void OnItemCollected(string itemName, int count) =>
            CountWhileActive(itemName.Contains("food"));
    }
}
