/*
 * Defines a mission for the Underwater season, whose nested task reports day-growing crops that
 * become fully grown at night.
 */
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Tasks;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Seasons;

namespace Tillwick.Farming.Missions.Challenges;

/// <summary>Have day crops ripen at night.</summary>
public sealed class DaySeedsAtNightMission()
    : CodedMission<DaySeedsAtNightMission.UnderwaterDaySeedsAtNightTask>(FarmingSeasonType.Underwater)
{
    public sealed class UnderwaterDaySeedsAtNightTask : MissionTaskBehaviour
    {
        protected override void Subscribe() => FarmingWorldCrop.OnFullyGrown += OnGrown;

        protected override void Unsubscribe() => FarmingWorldCrop.OnFullyGrown -= OnGrown;

        /// <summary>
        /// Ripening is what matters, not harvesting. Only the Night stage passes; DeadNight is a
        /// separate value and gives false.
        /// </summary>
        private void OnGrown(FarmingWorldCrop crop) =>
            Count(crop.CropData.GrowsDuringDay && TimeOfDay.CurrentStageType == TimeOfDayStageType.Night);
    }
}
