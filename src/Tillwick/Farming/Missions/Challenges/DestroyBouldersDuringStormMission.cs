/*
 * Defines a mission for the RadioactiveFall season, whose nested task listens for cleared clutter
 * and reports boulders broken in stormy weather.
 */
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Tasks;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.State.Skies;
using Tillwick.Farming.World.Damage;

namespace Tillwick.Farming.Missions.Challenges;

/// <summary>Break boulders in a storm.</summary>
public sealed class DestroyBouldersDuringStormMission()
    : CodedMission<DestroyBouldersDuringStormMission.RadioactiveDestroyBouldersDuringStormTask>(
        FarmingSeasonType.RadioactiveFall
    )
{
    public sealed class RadioactiveDestroyBouldersDuringStormTask : MissionTaskBehaviour
    {
        protected override void Subscribe() => FarmingWorldClutter.OnClutterCleared += OnCleared;

        protected override void Unsubscribe() => FarmingWorldClutter.OnClutterCleared -= OnCleared;

        /// <summary>
        /// The weather is read when the boulder is cleared, so one struck during a storm but
        /// cleared after it gives false.
        /// </summary>
        private void OnCleared(FarmingWorldClutter clutter, FarmingCombo? combo) =>
            Count(clutter.ClutterName.Contains("boulder") && FarmingWeather.IsStormy);
    }
}
