/*
 * Turns the comma list into capacities on first read and picks one by level, clamped to the list's
 * ends.
 */
using MardoviUtils;

namespace Tillwick.Farming.World.Items;

/// <summary>The upgrade that raises the hero's stamina with each level.</summary>
public class StaminaUpgradeItem : PermanentItem
{
    [Authored, GameDesignParam]
    private string m_StaminaPerLevel = "45,50,60,70,80";

    private int[]? m_Capacities;

    private int[] Capacities => m_Capacities ??= InventoryUtility.ParseNumbers(m_StaminaPerLevel);

    /// <summary>
    /// Index is level - 1: levels 0 and 1 both give 45, level 2 gives 50.
    /// </summary>
    public int GetCapacityForCurrentLevel() => GetStatForCurrentStock(Capacities);

    /// <summary>
    /// Index is the level itself: level 1 gives 50, level 5 stays at 80.
    /// </summary>
    public int GetCapacityForNextLevel() => GetStatForStock(Capacities, CurrentLevel);

    public override void ProcessInstanceParameters()
    {
        base.ProcessInstanceParameters();
        m_Capacities = null;
    }
}
