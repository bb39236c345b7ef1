/*
 * Counts a watering can through the purchase event, and also reports the goal as met when the
 * inventory already holds the can for good.
 */
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Tasks;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Missions.Spring;

/// <summary>Buy a watering can.</summary>
public sealed class BuyWaterCanMission() : CodedMission<BuyWaterCanMission.BuyWaterCanTask>(FarmingSeasonType.Spring)
{
    public sealed class BuyWaterCanTask : MissionTaskBehaviour
    {
        protected override void Subscribe() => FarmingGameState.OnItemBought += OnItemBought;

        protected override void Unsubscribe() => FarmingGameState.OnItemBought -= OnItemBought;

        private void OnItemBought(InventoryItem item) => CountWhileActive(item.ItemL10NKey.Contains("WATERCAN"));

        // Bought back from Dudid before the list offered it, or in a year gone by.
        public override bool IsGoalAlreadyMet => FarmingBehaviour.Inventory.HasPermanentItem(WateringCan);

        /// <summary>
        /// The inventory is asked by this item name, while OnItemBought looks for WATERCAN in
        /// ItemL10NKey; a change to the can's naming has to consider both.
        /// </summary>
        private const string WateringCan = "tool_watercan_1";
    }
}
