/*
 * Counts kills of orange crop eaters for a Zerorori mission, within a single day. Each kill hands
 * Count whether the name is exactly "ceater_orange", and a change of day calls StartOver, so two
 * kills today and two tomorrow do not make four.
 */
using Tillwick.Farming.Creatures.Eaters;
using Tillwick.Farming.Crops.Population;
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Tasks;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Seasons;

namespace Tillwick.Farming.Missions.Challenges;

/// <summary>Beat several orange crop eaters in one day.</summary>
public sealed class KillSpidersInADayMission()
    : CodedMission<KillSpidersInADayMission.ZerororiKillSpidersInADayTask>(FarmingSeasonType.Zerorori)
{
    public sealed class ZerororiKillSpidersInADayTask : MissionTaskBehaviour
    {
        protected override void Subscribe()
        {
            FarmingCropEaterManager.OnCropEaterKilled += OnKilled;
            FarmingTimeOfDay.OnDayChanged += StartOver;
        }

        protected override void Unsubscribe()
        {
            FarmingCropEaterManager.OnCropEaterKilled -= OnKilled;
            FarmingTimeOfDay.OnDayChanged -= StartOver;
        }

        private void OnKilled(FarmingCropEater cropEater) => Count(cropEater.Name == "ceater_orange");
    }
}
