/*
 * Describes a collectable as an authored asset. Its reward item also decides whether it can spawn,
 * since a disabled kind gets a spawn weight of zero from the base class.
 */
using MardoviUtils;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.World.Spawnables;

/// <summary>A kind of collectable and the item it gives.</summary>
public sealed class CollectableData : SpawnableData
{
    [Authored]
    private FarmingWorldEntity? m_CollectablePrefab;

    [Authored]
    private InventoryItem? m_RewardItem;

    [Authored]
    private InventoryItem? m_ComboRewardItem;

    [Authored]
    private bool m_CanSpawnOverBrokenCrops;

    public InventoryItem? RewardItem => m_RewardItem;
    public InventoryItem? ComboRewardItem => m_ComboRewardItem;
    public bool CanSpawnOverBrokenCrops => m_CanSpawnOverBrokenCrops;
    /// <summary>
    /// False as well when no reward item is set.
    /// </summary>
    public bool IsPowerUp => m_RewardItem is { IsPowerUp: true };
    /// <summary>
    /// Without a reward item there is nothing to depend on, so the kind stays enabled.
    /// </summary>
    public override bool SpawnEnabled => m_RewardItem?.CheckDependencies() ?? true;

    public override FarmingWorldEntity? GetEntity() => m_CollectablePrefab;

    public override void ProcessInstanceParameters()
    {
        base.ProcessInstanceParameters();
        if (m_CollectablePrefab is not null)
            RemoteGameDesign.ProcessInstanceParams(m_CollectablePrefab);
    }
}
