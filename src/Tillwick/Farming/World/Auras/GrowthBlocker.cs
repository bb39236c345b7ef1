/*
 * Blocks growth on one cell at a time, following its object on each update and letting go when
 * disabled.
 */
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.World.Auras;

/// <summary>Keeps anything from growing on the cell under its object.</summary>
public sealed class GrowthBlocker : FarmingBehaviour
{
    private FarmingWorldCell? m_Cell;

    public void SetCell(Vector2Int cellCoord)
    {
        // Stops the update from entering the same cell again each frame.
        if (m_Cell?.WorldCoordinate == cellCoord)
            return;

        // The old cell is released before the new one is taken, which keeps enter and exit calls
        // paired.
        ClearCell();
        m_Cell = World.GetCell(cellCoord);
        m_Cell?.OnGrowthBlockerEnter();
    }

    public void ClearCell()
    {
        m_Cell?.OnGrowthBlockerExit();
        m_Cell = null;
    }

    protected override void OnEnable() => Follow();

    protected override void OnUpdate() => Follow();

    protected override void OnDisable() => ClearCell();

    private void Follow()
    {
        if (World.IsAlive)
            SetCell(World.WorldToCellCoord(Transform.Position));
    }
}
