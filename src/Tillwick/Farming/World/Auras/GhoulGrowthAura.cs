/*
 * Adds the ghoul growth multiplier to a cell on entering and removes it on leaving, so the two
 * calls must stay paired.
 */
using MardoviUtils;
using Tillwick.Farming.World.Cells;

namespace Tillwick.Farming.World.Auras;

/// <summary>Makes crops shoot up around a ghoul.</summary>
public sealed class GhoulGrowthAura : AreaOfEffect
{
    [GameDesignParam]
    public static float GHOUL_GROWTH_AURA_MUL = 50f;

    /// <summary>
    /// The initialiser has run by now, so 50 is the default before remote values are processed.
    /// </summary>
    static GhoulGrowthAura() => RemoteGameDesign.ProcessStaticParams(typeof(GhoulGrowthAura));

    protected override void OnEnterCell(Vector2Int cellCoord) =>
        World.GetCell(cellCoord)?.CellStatusModifiers.AddMultiplier(StatMultiplierType.GhoulGrowth);

    protected override void OnExitCell(Vector2Int cellCoord) =>
        World.GetCell(cellCoord)?.CellStatusModifiers.RemoveMultiplier(StatMultiplierType.GhoulGrowth);
}
