/*
 * Counts seeds recovered from planted crops for a Timewarp mission. Each OnRecoverSeed event calls
 * Count once, whatever the crop, and the task listens only from Subscribe until Unsubscribe.
 */
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Tasks;
using Tillwick.Farming.State.Seasons;

namespace Tillwick.Farming.Missions.Challenges;

/// <summary>Get seeds back out of the ground with the hoe.</summary>
public sealed class ResuscitateSeedsMission()
    : CodedMission<ResuscitateSeedsMission.TimewarpResuscitateSeedsTask>(FarmingSeasonType.Timewarp)
{
    public sealed class TimewarpResuscitateSeedsTask : MissionTaskBehaviour
    {
        protected override void Subscribe() => FarmingWorldCrop.OnRecoverSeed += OnRecovered;

        protected override void Unsubscribe() => FarmingWorldCrop.OnRecoverSeed -= OnRecovered;

        private void OnRecovered(FarmingWorldCrop crop) => Count();
    }
}
