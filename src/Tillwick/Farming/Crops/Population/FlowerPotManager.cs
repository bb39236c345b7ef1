using Tillwick.Farming.Creatures.Characters;
using Tillwick.Farming.State.Collections;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Items;
using Tillwick.Farming.World.Spawnables;

namespace Tillwick.Farming.Crops.Population;

/// <summary>Sets out one flower pot for each level of the pot upgrade, and draws what grows in them.</summary>
public sealed class FlowerPotManager : FarmingSingleton<FlowerPotManager>
{
    private readonly List<FarmingFlowerPot> m_Pots = [];
    private readonly CollectionWeights m_ItemWeights = new();

    [Authored]
    private InventoryItem m_UpgradeItem;

    [Authored]
    private FarmingFlowerPot m_FlowerPotPrefab;

    [Authored]
    private SpawnableDataCollection m_FlowerPotItems;

    public static void ResetWeightsAndSpawnPotsIfRequired()
    {
        try
        {
            GetInstance()?.ResetItemWeights();
            GetInstance()?.SpawnFlowerPots();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }

    public void ResetItemWeights() => m_FlowerPotItems.InitializeWeights(m_ItemWeights);

    public InventoryItem? GetRandomItem() => m_FlowerPotItems.GetRandomWeighted(m_ItemWeights)?.GetItem();

    /// <summary>
    /// Fills the clear cells of the <see cref="CellBounds"/> below this object, in order, until there is a pot for each
    /// level of the upgrade. The pots of the save count among them.
    /// </summary>
    public void SpawnFlowerPots()
    {
        var owned = Inventory.GetPermanentItemLevel(m_UpgradeItem.Name);
        foreach (var area in GetAllInChildren<CellBounds>())
        {
            foreach (var coordinate in area.GetWorldSpaceRectInt())
            {
                if (m_Pots.Count >= owned)
                    return;
                if (World.GetCell(coordinate) is { IsClear: true } cell)
                    PlacePot(cell);
            }
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        m_FlowerPotItems.ProcessInstanceParams();
    }

    protected override void OnStart()
    {
        m_Pots.AddRange(World.AttachedEntities.OfType<FarmingFlowerPot>().OrderBy(pot => pot.Index));
        ResetWeightsAndSpawnPotsIfRequired();
    }

    private void PlacePot(FarmingWorldCell cell)
    {
        cell.CellData.IsProtected = false;
        cell.PerformFullPlace(m_FlowerPotPrefab);
        if (cell.GetComponent<FarmingFlowerPot>() is not { } pot)
            return;

        pot.SetFlowerPotIndex(m_Pots.Count);
        m_Pots.Add(pot);
    }
}
