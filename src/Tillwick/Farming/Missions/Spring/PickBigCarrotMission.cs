/*
 * Listens for harvests of big crops and matches those whose collectable name contains "carrot".
 */
using Tillwick.Farming.Crops.Collectables;
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Tasks;
using Tillwick.Farming.State.Seasons;

namespace Tillwick.Farming.Missions.Spring;

/// <summary>Pull up a big carrot.</summary>
public sealed class PickBigCarrotMission()
    : CodedMission<PickBigCarrotMission.PickBigCarrotTask>(FarmingSeasonType.Spring)
{
    public sealed class PickBigCarrotTask : MissionTaskBehaviour
    {
        protected override void Subscribe() => BigCrop.OnBigCropHarvest += OnHarvest;

        protected override void Unsubscribe() => BigCrop.OnBigCropHarvest -= OnHarvest;

        /// <summary>
        /// Both conditions must hold: the collectable has to have a big crop, and a big crop of
        /// another name does not match.
        /// </summary>
        private void OnHarvest(FarmingWorldCollectable collectable) =>
            CountWhileActive(collectable.HasBigCrop && collectable.Name.Contains("carrot"));
    }
}
