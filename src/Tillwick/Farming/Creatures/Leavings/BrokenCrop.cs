/*
 * Lets the remains of a crop stand in for a hidden collectable until that is gone. On start it
 * reads the saved record, or rolls for a find and saves the result, and then spawns the find as a
 * separate entity. While the find lives, this object is the CollectableOverride of the crop's own
 * collectable and passes collecting and tool damage on to it. CheckChild keeps the record, the
 * override and Child in step, so it has to run after whatever may have used up the find.
 */
using MardoviUtils;
using Tillwick.Farming.Creatures.Hits;
using Tillwick.Farming.Crops.Collectables;
using Tillwick.Farming.Crops.Population;
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.Presentation.Streaming;
using Tillwick.Farming.World.Damage;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Items;
using Tillwick.Farming.World.Spawnables;

namespace Tillwick.Farming.Creatures.Leavings;

/// <summary>The remains of a crop. Now and then they hide a find, which is collected in their stead.</summary>
public sealed class BrokenCrop
    : FarmingBehaviour,
        ICollectableOverride,
        IFarmingToolDamageHandler,
        IFarmingTilledHandler
{
    private const string WeightSet = "BrokenCrop";

    [GameDesignParam]
    public static float NESTED_CROP_SPAWN_RATIO = 0.25f,
        BROKEN_CROP_DUE_CHANCE = 0.4f;

    /// <summary>The chance of a find, which grows with each broken crop that has none.</summary>
    private static float s_SpawnAccumulator;

    private FarmingWorldCollectable m_Collectable = null!;
    private BrokenCropData m_Data = new();

    static BrokenCrop() => RemoteGameDesign.ProcessStaticParams(typeof(BrokenCrop));

    public bool TillOnPlace => true;
    public bool TillOnClear => true;
    public bool HasCollectReceiver => Child is not null;
    public bool RequiresHoldToCollect => Child?.RequiresHoldToCollect ?? false;
    public bool HasRewardItem => RewardItem is not null;
    public InventoryItem? RewardItem => Child?.RewardItem;
    public bool IsPowerUp => Child?.IsPowerUp ?? false;
    public bool IsCollectEnabled => Child?.IsCollectEnabled ?? false;
    public bool IsCollectableByCombo => Child?.IsCollectableByCombo ?? false;
    public FarmingDamageSourceType DamageTypeVulnerability =>
        ChildToolHandler?.DamageTypeVulnerability ?? FarmingDamageSourceType.NONE;

    private FarmingWorldCollectable? Child
    {
        // OrNull is applied on each read, so a find that has been destroyed elsewhere reads as
        // null and the members above fall back to their defaults.
        get => field.OrNull;
        set;
    }

    private IFarmingToolDamageHandler? ChildToolHandler => Child?.Get<IFarmingToolDamageHandler>();

    public FarmingWorldCollectable? GetChildCollectable() => Child;

    /// <summary>
    /// With no find left, the remains answer with their own start and end actions.
    /// </summary>
    public CollectActionStart GetCollectActionStartType() => (Child ?? m_Collectable).GetCollectActionStartType();

    public CollectActionEnd GetCollectActionEndType() => (Child ?? m_Collectable).GetCollectActionEndType();

    public bool GetCanBeCleared() => ChildToolHandler?.GetCanBeCleared() ?? false;

    public void Collect()
    {
        Child?.Collect();
        CheckChild();
    }

    public void CollectWithCombo(FarmingCombo? combo)
    {
        Child?.CollectWithCombo(combo);
        CheckChild();
    }

    public void DamageWithTool(DamageData damageData)
    {
        ChildToolHandler?.DamageWithTool(damageData);
        CheckChild();
    }

    protected override void OnWake() => m_Collectable = Require<FarmingWorldCollectable>();

    protected override void OnStart()
    {
        // Only a crop without a record rolls. A saved one keeps its outcome, so loading neither
        // rolls again nor moves the shared chance.
        m_Data = m_Collectable.GetCustomCropData<BrokenCropData>() ?? CreateRecord();
        // The find is not saved as an entity of its own. It is made anew from the saved name on
        // each start, and a saved copy would double it.
        if (m_Data is { HasNestedCollectable: true, NestedCollectableID: not (null or "") })
            Child =
                World.SpawnDetachedEntity(m_Data.NestedCollectableID, m_Collectable.Position, forceNonPersistent: true)
                as FarmingWorldCollectable;

        // The art may be streamed in later or be there already, so the sprite is picked both on
        // the event and at once.
        m_Collectable.ContentStreamer?.OnContentInstanced.Add(RandomizeSprite);
        RandomizeSprite();
        // Also covers a spawn that failed or gave another kind of entity: Child is then null, and
        // the record is corrected to hold no find.
        CheckChild();
    }

    protected override void OnUpdate()
    {
        // The find is an entity of its own, so a combo or a helper may take it without going through here.
        if (m_Data.HasNestedCollectable)
            CheckChild();
    }

    protected override void OnDestroy()
    {
        // The find is a separate entity and would outlive the remains, so it is removed with them,
        // except while the stage unloads.
        if (!Stage.IsUnloading)
            Child?.Destroy(0f);
    }

    private static bool RollForFind()
    {
        // With a ratio of 0.25 the chance runs 0.25, 0.5, 0.75 and then 1, where any roll below 1
        // wins. The total is static, so all broken crops share it.
        s_SpawnAccumulator += NESTED_CROP_SPAWN_RATIO;
        if (Rng.Value >= s_SpawnAccumulator)
            return false;

        // A win costs 1, but the total never drops below 0: a win at 0.5 leaves 0, and one at 1.25
        // would leave 0.25.
        s_SpawnAccumulator = MathF.Max(s_SpawnAccumulator - 1f, 0f);
        return true;
    }

    /// <summary>
    /// Null when the manager, the spawner or a fitting candidate is missing. The roll has been
    /// spent by then, and CreateRecord stores an empty record.
    /// </summary>
    private static FarmingWorldEntity? PickFind()
    {
        if (
            FarmingSpawnableManager.GetInstance() is not { } manager
            || manager.GetSpawner<FarmingCollectableSpawner>() is not { } spawner
        )
            return null;

        var weights = manager.GetCustomWeights(
            WeightSet,
            spawner,
            data => data is CollectableData { CanSpawnOverBrokenCrops: true }
        );
        return spawner.GetRandomWeightedSpawnable(weights)?.GetEntity();
    }

    private BrokenCropData CreateRecord()
    {
        var find = RollForFind() ? PickFind() : null;
        var record = new BrokenCropData
        {
            HasNestedCollectable = find is not null,
            NestedCollectableID = find?.Name ?? "",
        };
        m_Collectable.SetCustomData(record);
        return record;
    }

    /// <summary>
    /// Does nothing when the art is missing or of another type.
    /// </summary>
    private void RandomizeSprite() => (m_Collectable.StreamableArt as BrokenCropStreamableArt)?.RandomizeSprite();

    private void CheckChild()
    {
        // A find counts only while it is registered and not yet collected. Once that fails, the
        // override is lifted, the remains act for themselves again, and OnUpdate stops checking
        // because the flag is false.
        m_Data.HasNestedCollectable = Child is { IsRegistered: true, IsCollected: false };
        m_Collectable.CollectableOverride = m_Data.HasNestedCollectable ? this : null;
        if (!m_Data.HasNestedCollectable)
            Child = null;
    }
}
