/*
 * Lets another object speak for a FarmingWorldCollectable, which asks it before using its own
 * values. Where HasCollectReceiver is true the harvest itself is handed over too; where it is
 * false, the collectable pays and leaves by itself.
 */
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Crops.Collectables;

/// <summary>Answers for a collectable that holds another one, and takes its harvest.</summary>
public interface ICollectableOverride
{
    bool RequiresHoldToCollect { get; }
    bool HasRewardItem { get; }
    InventoryItem? RewardItem { get; }
    bool IsPowerUp { get; }
    bool IsCollectEnabled { get; }
    bool IsCollectableByCombo { get; }
    bool HasCollectReceiver { get; }

    CollectActionStart GetCollectActionStartType();

    CollectActionEnd GetCollectActionEndType();

    FarmingWorldCollectable? GetChildCollectable();

    void Collect();

    void CollectWithCombo(FarmingCombo? combo);
}
