/*
 * Judges each day as it ends for a Timewarp mission. A harvest sets a flag, and the day's end
 * hands Count whether the weather is wet and the flag still clear, then clears it for the next
 * day.
 */
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Tasks;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.State.Skies;
using Tillwick.Farming.World.Entities;

namespace Tillwick.Farming.Missions.Challenges;

/// <summary>Get through wet days without a harvest.</summary>
public sealed class DontHarvestOnRainyMission()
    : CodedMission<DontHarvestOnRainyMission.TimewarpDontHarvestOnRainyTask>(FarmingSeasonType.Timewarp)
{
    public sealed class TimewarpDontHarvestOnRainyTask : MissionTaskBehaviour
    {
        private bool m_HasHarvested;

        /// <summary>
        /// The flag is not restored on loading, so a harvest made before the load no longer tells
        /// against the current day.
        /// </summary>
        public override void LoadTaskProgression() => m_HasHarvested = false;

        protected override void Subscribe()
        {
            FarmingWorldCrop.OnCropCollected += OnCropCollected;
            FarmingTimeOfDay.OnDayEnded += OnDayEnded;
        }

        protected override void Unsubscribe()
        {
            FarmingWorldCrop.OnCropCollected -= OnCropCollected;
            FarmingTimeOfDay.OnDayEnded -= OnDayEnded;
        }

        private void OnCropCollected(FarmingWorldEntity? entity, FarmingCombo? combo) => m_HasHarvested = true;

        private void OnDayEnded()
        {
            // The flag must be read before it is cleared, or a harvest would never spoil a wet
            // day.
            Count(FarmingWeather.IsWetWeather && !m_HasHarvested);
            m_HasHarvested = false;
        }
    }
}
