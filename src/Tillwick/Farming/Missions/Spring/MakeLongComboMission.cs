/*
 * Judges each combo by its final count once it has ended, against a least length of five.
 */
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Tasks;
using Tillwick.Farming.State.Seasons;

namespace Tillwick.Farming.Missions.Spring;

/// <summary>Make a combo of five hits or more.</summary>
public sealed class MakeLongComboMission()
    : CodedMission<MakeLongComboMission.MakeLongComboTask>(FarmingSeasonType.Spring)
{
    public sealed class MakeLongComboTask : MissionTaskBehaviour
    {
        private const int LeastHits = 5;

        protected override void Subscribe() => FarmingComboManager.OnComboEnded += OnComboEnded;

        protected override void Unsubscribe() => FarmingComboManager.OnComboEnded -= OnComboEnded;

        /// <summary>
        /// A combo that ends at 4 does not match, one at 5 does; shorter combos are not added
        /// together.
        /// </summary>
        private void OnComboEnded(FarmingCombo combo) => CountWhileActive(combo.Count >= LeastHits);
    }
}
