/*
 * Counts waterings done by plants for a Volcanic mission. Each OnWateredByPlant event calls Count
 * once and carries no details, so which crops qualify is settled by whatever raises it.
 */
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Tasks;
using Tillwick.Farming.State.Seasons;

namespace Tillwick.Farming.Missions.Challenges;

/// <summary>Have watering plants water dry crops.</summary>
public sealed class WaterCropsNoPowersMission()
    : CodedMission<WaterCropsNoPowersMission.VolcanicWaterCropsNoPowersTask>(FarmingSeasonType.Volcanic)
{
    public sealed class VolcanicWaterCropsNoPowersTask : MissionTaskBehaviour
    {
        protected override void Subscribe() => FarmingCropManager.OnWateredByPlant += OnWatered;

        protected override void Unsubscribe() => FarmingCropManager.OnWateredByPlant -= OnWatered;

        private void OnWatered() => Count();
    }
}
