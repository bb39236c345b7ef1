/*
 * Listens for the stages of the day as they begin and matches the one of type DeadNight.
 */
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Tasks;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Seasons;

namespace Tillwick.Farming.Missions.Spring;

/// <summary>Stay up until the dead of night.</summary>
public sealed class MeetGhostsMission() : CodedMission<MeetGhostsMission.MeetGhostsTask>(FarmingSeasonType.Spring)
{
    public sealed class MeetGhostsTask : MissionTaskBehaviour
    {
        protected override void Subscribe() => FarmingTimeOfDay.OnStageBegin += OnStageBegin;

        protected override void Unsubscribe() => FarmingTimeOfDay.OnStageBegin -= OnStageBegin;

        /// <summary>
        /// The match comes at the moment the stage begins, so activating the mission later that
        /// same night does not make this handler run.
        /// </summary>
        private void OnStageBegin(FarmingTimeOfDayStage stage) =>
            CountWhileActive(stage.StageType == TimeOfDayStageType.DeadNight);
    }
}
