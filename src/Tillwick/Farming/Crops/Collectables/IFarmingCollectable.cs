using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Crops.Collectables;

/// <summary>Something on a cell that the hero or a combo can harvest.</summary>
public interface IFarmingCollectable
{
    bool IsAutocollectEnabled => false;
    bool IsCollectableByCombo { get; }
    bool RequiresHoldToCollect { get; }
    bool IsCollectEnabled { get; }
    bool HasRewardItem { get; }
    InventoryItem? RewardItem { get; }
    bool IsPowerUp { get; }
    PowerUpType PowerUpType { get; }

    CollectActionStart GetCollectActionStartType();

    CollectActionEnd GetCollectActionEndType();

    /// <summary>The sound of putting it in the pocket.</summary>
    SoundId? GetStoreSfx();

    ComboTriggerSettings? GetComboTriggerSettings();

    bool IsWithered();

    void Collect();

    void CollectWithCombo(FarmingCombo? combo);
}
