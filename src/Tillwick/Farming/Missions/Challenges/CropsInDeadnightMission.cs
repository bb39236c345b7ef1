/*
 * Defines a mission for the Zerorori season, whose nested task listens for collected crops and
 * reports those gathered during the DeadNight stage.
 */
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Tasks;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.World.Entities;

namespace Tillwick.Farming.Missions.Challenges;

/// <summary>Harvest in the dead of night.</summary>
public sealed class CropsInDeadnightMission()
    : CodedMission<CropsInDeadnightMission.ZerororiCropsInDeadnightTask>(FarmingSeasonType.Zerorori)
{
    public sealed class ZerororiCropsInDeadnightTask : MissionTaskBehaviour
    {
        protected override void Subscribe() => FarmingWorldCrop.OnCropCollected += OnCropCollected;

        protected override void Unsubscribe() => FarmingWorldCrop.OnCropCollected -= OnCropCollected;

        /// <summary>
        /// Neither the entity nor the combo is read: the stage at the moment of collecting alone
        /// decides, whatever the crop.
        /// </summary>
        private void OnCropCollected(FarmingWorldEntity? entity, FarmingCombo? combo) =>
            Count(TimeOfDay.CurrentStageType == TimeOfDayStageType.DeadNight);
    }
}
