/*
 * Listens for purchases and matches seed items whose crop name contains "corn".
 */
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Tasks;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Missions.Spring;

/// <summary>Buy corn seeds.</summary>
public sealed class PurchaceCornMission() : CodedMission<PurchaceCornMission.PurchaceCornTask>(FarmingSeasonType.Spring)
{
    public sealed class PurchaceCornTask : MissionTaskBehaviour
    {
        protected override void Subscribe() => FarmingGameState.OnItemBought += OnItemBought;

        protected override void Unsubscribe() => FarmingGameState.OnItemBought -= OnItemBought;

        /// <summary>
        /// The type test comes first: an item that is not a seed gives false before CropData is
        /// read, so other purchases pass through harmlessly.
        /// </summary>
        private void OnItemBought(InventoryItem item) =>
            CountWhileActive(item is SeedCreatureItem seed && seed.CropData.Name.Contains("corn"));
    }
}
