/*
 * Hands Count a verdict on every item consumed for a Spring mission: false for a power-up, true
 * for anything else. The task hears of items only between Subscribe and Unsubscribe, which add and
 * remove the same handler.
 */
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Tasks;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Missions.Challenges;

/// <summary>Eat things that are not power-ups.</summary>
public sealed class Eat5FoodsMission() : CodedMission<Eat5FoodsMission.SpringEat5FoodsTask>(FarmingSeasonType.Spring)
{
    public sealed class SpringEat5FoodsTask : MissionTaskBehaviour
    {
        protected override void Subscribe() => FarmingGameState.OnItemConsumed += OnConsumed;

        protected override void Unsubscribe() => FarmingGameState.OnItemConsumed -= OnConsumed;

        private void OnConsumed(InventoryItem item) => Count(!item.IsPowerUp);
    }
}
