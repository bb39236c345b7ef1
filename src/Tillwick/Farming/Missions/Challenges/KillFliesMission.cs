/*
 * Watches crop eater kills for a Volcanic mission and hands Count whether the victim was a blue
 * one. The name must equal "ceater_blue" exactly, case included, so a variant with any prefix or
 * suffix gives false.
 */
using Tillwick.Farming.Creatures.Eaters;
using Tillwick.Farming.Crops.Population;
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Tasks;
using Tillwick.Farming.State.Seasons;

namespace Tillwick.Farming.Missions.Challenges;

/// <summary>Beat blue crop eaters.</summary>
public sealed class KillFliesMission()
    : CodedMission<KillFliesMission.VolcanicKillFliesTask>(FarmingSeasonType.Volcanic)
{
    public sealed class VolcanicKillFliesTask : MissionTaskBehaviour
    {
        protected override void Subscribe() => FarmingCropEaterManager.OnCropEaterKilled += OnKilled;

        protected override void Unsubscribe() => FarmingCropEaterManager.OnCropEaterKilled -= OnKilled;

        private void OnKilled(FarmingCropEater cropEater) => Count(cropEater.Name == "ceater_blue");
    }
}
