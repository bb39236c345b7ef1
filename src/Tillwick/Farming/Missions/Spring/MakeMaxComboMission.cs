/*
 * Accepts two signs of a very long combo: its count when it ends, or a pickup of the
 * ComboMaxCurrency kind. Each has its own event and handler, and both lead to CountWhileActive.
 */
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Records;
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Tasks;

namespace Tillwick.Farming.Missions.Spring;

/// <summary>Make a combo of over a hundred hits, or pick up what one pays, in any season.</summary>
public sealed class MakeMaxComboMission() : CodedMission<MakeMaxComboMission.MakeLongComboTask>(null)
{
    /// <summary>
    /// A type of its own, apart from the task of the same name nested in MakeLongComboMission.
    /// </summary>
    public sealed class MakeLongComboTask : MissionTaskBehaviour
    {
        /// <summary>
        /// The least count that matches: 100 falls short, 101 is enough.
        /// </summary>
        private const int LeastHits = 101;

        protected override void Subscribe()
        {
            FarmingComboManager.OnComboEnded += OnComboEnded;
            DoruzovOzadezaravGameplayDataTracker.OnCurrencyCollectedByType += OnPickup;
        }

        protected override void Unsubscribe()
        {
            FarmingComboManager.OnComboEnded -= OnComboEnded;
            DoruzovOzadezaravGameplayDataTracker.OnCurrencyCollectedByType -= OnPickup;
        }

        private void OnComboEnded(FarmingCombo combo) => CountWhileActive(combo.Count >= LeastHits);

        private void OnPickup(FarmingCurrencyCollectableType kind, int amount) =>
            CountWhileActive(kind == FarmingCurrencyCollectableType.ComboMaxCurrency);
    }
}
