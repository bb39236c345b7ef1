/*
 * Compares the kind of each currency pickup with the authored one and passes the result to Count.
 */
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Records;
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Tasks;

namespace Tillwick.Farming.Missions.Spring;

/// <summary>Gather pickups of one kind, in any season.</summary>
public sealed class CollectCurrencyTypeMission() : CodedMission<CollectCurrencyTypeMission.CollectCurrencyType>(null)
{
    public sealed class CollectCurrencyType : MissionTaskBehaviour
    {
        [Authored]
        private FarmingCurrencyCollectableType typeToCollect;

        protected override void Subscribe() =>
            DoruzovOzadezaravGameplayDataTracker.OnCurrencyCollectedByType += OnPickup;

        protected override void Unsubscribe() =>
            DoruzovOzadezaravGameplayDataTracker.OnCurrencyCollectedByType -= OnPickup;

        /// <summary>
        /// Calls Count directly, without CountWhileActive. The amount is ignored, so a pickup worth
        /// 5 makes one call, like a pickup worth 1.
        /// </summary>
        private void OnPickup(FarmingCurrencyCollectableType kind, int amount) => Count(kind == typeToCollect);
    }
}
