/*
 * Counts the starts of fever mode for a RadioactiveFall mission. Progress carries over from day to
 * day and starts over only when a season ends.
 */
using Tillwick.Farming.Economy.Fever;
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Tasks;
using Tillwick.Farming.State.Seasons;

namespace Tillwick.Farming.Missions.Challenges;

/// <summary>Start fever time many times in one season.</summary>
public sealed class ManyFevertimesOneSeasonMission()
    : CodedMission<ManyFevertimesOneSeasonMission.RadioactiveManyFevertimesOneSeasonTask>(
        FarmingSeasonType.RadioactiveFall
    )
{
    public sealed class RadioactiveManyFevertimesOneSeasonTask : MissionTaskBehaviour
    {
        protected override void Subscribe()
        {
            FarmingFeverMode.OnFeverModeBegin += OnFeverBegin;
            FarmingSeasonManager.OnSeasonEnd += OnSeasonEnd;
        }

        protected override void Unsubscribe()
        {
            FarmingFeverMode.OnFeverModeBegin -= OnFeverBegin;
            FarmingSeasonManager.OnSeasonEnd -= OnSeasonEnd;
        }

        private void OnFeverBegin() => Count();

        /// <summary>
        /// The event hands over the season, which StartOver does not take, so this method stands
        /// between them and can be unsubscribed by name.
        /// </summary>
        private void OnSeasonEnd(FarmingSeason season) => StartOver();
    }
}
