/*
 * Defines a mission for the RadioactiveFall season, whose nested task listens for cleared clutter
 * and reports boulders cleared as part of a combo.
 */
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Tasks;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.World.Damage;

namespace Tillwick.Farming.Missions.Challenges;

/// <summary>Break boulders with combos.</summary>
public sealed class BouldersWithComboMission()
    : CodedMission<BouldersWithComboMission.RadioactiveBouldersWithComboTask>(FarmingSeasonType.RadioactiveFall)
{
    public sealed class RadioactiveBouldersWithComboTask : MissionTaskBehaviour
    {
        protected override void Subscribe() => FarmingWorldClutter.OnClutterCleared += OnCleared;

        protected override void Unsubscribe() => FarmingWorldClutter.OnClutterCleared -= OnCleared;

        /// <summary>
        /// A null combo fails the test, while one of any length passes. The name need only contain
        /// the lowercase word.
        /// </summary>
        private void OnCleared(FarmingWorldClutter clutter, FarmingCombo? combo) =>
            Count(clutter.ClutterName.Contains("boulder") && combo is not null);
    }
}
