/*
 * Turns currency gains into points for a Volcanic mission, adding the amount gained rather than
 * one per event, so a gain of 5 is worth 5 points.
 */
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Tasks;
using Tillwick.Farming.State.Seasons;

namespace Tillwick.Farming.Missions.Challenges;

/// <summary>Gain stone of any season.</summary>
public sealed class ExtractPebblesMission()
    : CodedMission<ExtractPebblesMission.VolcanicExtractPebblesTask>(FarmingSeasonType.Volcanic)
{
    public sealed class VolcanicExtractPebblesTask : MissionTaskBehaviour
    {
        protected override void Subscribe() => FarmingCurrencyManager.OnCurrencyAdded += OnGained;

        protected override void Unsubscribe() => FarmingCurrencyManager.OnCurrencyAdded -= OnGained;

        private void OnGained(string currency, int amount)
        {
            // The match is case-sensitive and finds "stone" anywhere in the name.
            if (currency.Contains("stone"))
                AddPoints(amount);
        }
    }
}
