using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.World.Spawnables;

/// <summary>An item that may grow in a flower pot.</summary>
public sealed class FlowerPotSpawnData : SpawnableData
{
    [Authored]
    private InventoryItem m_SpawnedItem;

    public override bool SpawnEnabled => m_SpawnedItem.CheckDependencies();

    public override InventoryItem GetItem() => m_SpawnedItem;
}
