/*
 * Listens for purchases and matches them by the item's encyclopedia category, not by the shop they
 * came from.
 */
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Tasks;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Missions.Spring;

/// <summary>Buy from the night shop, whose wares make up two categories of the encyclopedia.</summary>
public sealed class BuyFromDudidMission() : CodedMission<BuyFromDudidMission.BuyFromDudidTask>(FarmingSeasonType.Spring)
{
    public sealed class BuyFromDudidTask : MissionTaskBehaviour
    {
        protected override void Subscribe() => FarmingGameState.OnItemBought += OnItemBought;

        protected override void Unsubscribe() => FarmingGameState.OnItemBought -= OnItemBought;

        /// <summary>
        /// Only the exact categories A and B match; a null category or a lower-case "a" does not.
        /// </summary>
        private void OnItemBought(InventoryItem item) => CountWhileActive(item.EnciclopediaCategory is "A" or "B");
    }
}
