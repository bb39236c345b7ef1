/*
 * Defines a mission for the Volcanic season, whose nested task counts withered crops as they are
 * cleared.
 */
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Tasks;
using Tillwick.Farming.State.Seasons;

namespace Tillwick.Farming.Missions.Challenges;

/// <summary>Clear withered crops.</summary>
public sealed class ClearWitheredCropsMission()
    : CodedMission<ClearWitheredCropsMission.VolcanicClearWitheredCropsTask>(FarmingSeasonType.Volcanic)
{
    public sealed class VolcanicClearWitheredCropsTask : MissionTaskBehaviour
    {
        protected override void Subscribe() => FarmingCropManager.OnWitheredCropCleared += OnCleared;

        protected override void Unsubscribe() => FarmingCropManager.OnWitheredCropCleared -= OnCleared;

        /// <summary>
        /// The event carries no details to test, so each raise makes one unconditional call to
        /// Count.
        /// </summary>
        private void OnCleared() => Count();
    }
}
