/*
 * Defines a mission for the Zerorori season, whose nested task listens for cleared clutter and
 * reports boulders cleared while the hero is tired.
 */
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Tasks;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.World.Damage;

namespace Tillwick.Farming.Missions.Challenges;

/// <summary>Break boulders while tired.</summary>
public sealed class BouldersWhileTiredMission()
    : CodedMission<BouldersWhileTiredMission.ZerororiBouldersWhileTiredTask>(FarmingSeasonType.Zerorori)
{
    public sealed class ZerororiBouldersWhileTiredTask : MissionTaskBehaviour
    {
        protected override void Subscribe() => FarmingWorldClutter.OnClutterCleared += OnCleared;

        protected override void Unsubscribe() => FarmingWorldClutter.OnClutterCleared -= OnCleared;

        /// <summary>
        /// Tiredness is read at the moment of clearing. The name is tested first, so the hero is
        /// looked up only for boulders.
        /// </summary>
        private void OnCleared(FarmingWorldClutter clutter, FarmingCombo? combo) =>
            Count(clutter.ClutterName.Contains("boulder") && TillwickCharacterController.Instance.IsTired);
    }
}
