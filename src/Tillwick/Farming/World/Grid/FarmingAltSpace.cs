using Tillwick.Farming.Creatures.Characters;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Records;

namespace Tillwick.Farming.World.Grid;

/// <summary>Adds chunks outside the main block, for an interior or another separate area.</summary>
public sealed class FarmingAltSpace : FarmingBehaviour
{
    [Authored]
    private CellData m_DefaultChunkData = new();

    /// <summary>Creates and fills the chunks under the bounds that the save does not have yet.</summary>
    public void Initialize(FarmingWorld world)
    {
        if (GetInChildren<CellBounds>() is not { } bounds)
            return;

        var cells = bounds.GetWorldSpaceRectInt();
        var first = world.CellToChunkCoord(cells.Min);
        var last = world.CellToChunkCoord(cells.Max - Vector2Int.One);
        foreach (var chunkCoord in new RectInt(first, last - first + Vector2Int.One))
            world.CreateChunk(chunkCoord)?.ForEachCell(cell => cell.SetData(m_DefaultChunkData));
    }
}
