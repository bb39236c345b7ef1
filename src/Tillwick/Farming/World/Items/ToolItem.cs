/*
 * Parses the hitpoints list once and picks by level; the list needs at least one number, as
 * clamping into an empty one throws.
 */
using MardoviUtils;

namespace Tillwick.Farming.World.Items;

/// <summary>A tool, which hits harder with each level.</summary>
public class ToolItem : PermanentItem
{
    [Authored, GameDesignParam]
    private string m_HitpointsPerLevel = "1,2,3,4,5";

    private int[]? m_Hitpoints;

    private int[] Hitpoints => m_Hitpoints ??= InventoryUtility.ParseNumbers(m_HitpointsPerLevel);

    public int GetHitpointsForCurrentLevel() => GetStatForCurrentLevel(Hitpoints);

    /// <summary>
    /// Level 3 reads index 3, giving 4; level 5 stays at 5.
    /// </summary>
    public int GetHitpointsForNextLevel() => GetStatForLevel(Hitpoints, CurrentLevel + 1);

    public override void ProcessInstanceParameters()
    {
        base.ProcessInstanceParameters();
        m_Hitpoints = null;
    }
}
