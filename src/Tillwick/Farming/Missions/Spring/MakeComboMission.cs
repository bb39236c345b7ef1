/*
 * Judges each combo by its final count, when the combo manager reports that it has ended.
 */
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Tasks;
using Tillwick.Farming.State.Seasons;

namespace Tillwick.Farming.Missions.Spring;

/// <summary>Make a combo of two hits or more.</summary>
public sealed class MakeComboMission() : CodedMission<MakeComboMission.MakeComboTask>(FarmingSeasonType.Spring)
{
    public sealed class MakeComboTask : MissionTaskBehaviour
    {
        private const int LeastHits = 2;

        protected override void Subscribe() => FarmingComboManager.OnComboEnded += OnComboEnded;

        protected override void Unsubscribe() => FarmingComboManager.OnComboEnded -= OnComboEnded;

        /// <summary>
        /// A combo that ends at 1 does not match, one at 2 does; a combo still running is not
        /// looked at.
        /// </summary>
        private void OnComboEnded(FarmingCombo combo) => CountWhileActive(combo.Count >= LeastHits);
    }
}
