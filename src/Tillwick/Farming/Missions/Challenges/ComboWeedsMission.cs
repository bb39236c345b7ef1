/*
 * Defines a mission for the Underwater season, whose nested task listens for cleared clutter and
 * reports weeds cut as part of a combo.
 */
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Tasks;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.World.Damage;

namespace Tillwick.Farming.Missions.Challenges;

/// <summary>Cut weeds with combos.</summary>
public sealed class ComboWeedsMission()
    : CodedMission<ComboWeedsMission.UnderwaterComboWeedsTask>(FarmingSeasonType.Underwater)
{
    public sealed class UnderwaterComboWeedsTask : MissionTaskBehaviour
    {
        protected override void Subscribe() => FarmingWorldClutter.OnClutterCleared += OnCleared;

        protected override void Unsubscribe() => FarmingWorldClutter.OnClutterCleared -= OnCleared;

        /// <summary>
        /// Both conditions must hold for the same piece of clutter; a weed cleared with a null
        /// combo passes false.
        /// </summary>
        private void OnCleared(FarmingWorldClutter clutter, FarmingCombo? combo) =>
            Count(clutter.ClutterName.Contains("weed") && combo is not null);
    }
}
