/*
 * Defines a mission for the Volcanic season, whose nested task counts ghouls as they vanish.
 */
using Tillwick.Farming.Crops.Population;
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Tasks;
using Tillwick.Farming.State.Seasons;

namespace Tillwick.Farming.Missions.Challenges;

/// <summary>Make ghouls vanish.</summary>
public sealed class DestroyGhostsMissionTask()
    : CodedMission<DestroyGhostsMissionTask.VolcanicDestroyGhoulTask>(FarmingSeasonType.Volcanic)
{
    public sealed class VolcanicDestroyGhoulTask : MissionTaskBehaviour
    {
        protected override void Subscribe() => FarmingDeadNight.OnGhoulPoof += OnPoof;

        protected override void Unsubscribe() => FarmingDeadNight.OnGhoulPoof -= OnPoof;

        /// <summary>
        /// No cause is passed along with the event, so each vanishing is counted without any
        /// condition.
        /// </summary>
        private void OnPoof() => Count();
    }
}
