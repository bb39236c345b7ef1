/*
 * Counts the starts of fever mode for a Timewarp mission and starts over whenever the day changes,
 * so starts on different days do not add up. StartOver is itself the day handler, and both
 * subscriptions are made and dropped together.
 */
using Tillwick.Farming.Economy.Fever;
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Tasks;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Seasons;

namespace Tillwick.Farming.Missions.Challenges;

/// <summary>Start fever time several times in one day.</summary>
public sealed class FeverTimesOneDayMission()
    : CodedMission<FeverTimesOneDayMission.TimewarpFeverTimesOneDayTask>(FarmingSeasonType.Timewarp)
{
    public sealed class TimewarpFeverTimesOneDayTask : MissionTaskBehaviour
    {
        protected override void Subscribe()
        {
            FarmingFeverMode.OnFeverModeBegin += OnFeverBegin;
            FarmingTimeOfDay.OnDayChanged += StartOver;
        }

        protected override void Unsubscribe()
        {
            FarmingFeverMode.OnFeverModeBegin -= OnFeverBegin;
            FarmingTimeOfDay.OnDayChanged -= StartOver;
        }

        private void OnFeverBegin() => Count();
    }
}
