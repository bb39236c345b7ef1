using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Records;

namespace Tillwick.Farming.World.Grid;

/// <summary>A rectangle of cells: the unit in which the world is stored, extended and aged.</summary>
public sealed class FarmingWorldChunk
{
    private readonly FarmingWorldCell[] m_Cells;
    private readonly List<FarmingWorldEntity> m_Entities = [];

    /// <summary>Builds the chunk around its record: each cell keeps its own part of it up to date from then on.</summary>
    public FarmingWorldChunk(FarmingWorld world, ChunkData record)
    {
        World = world;
        Coordinate = record.location;
        Dimensions = world.ChunkSubdivisions;
        CoordOrigin = Coordinate * Dimensions;
        WorldOrigin = world.CellWorldOrigin(CoordOrigin);

        m_Cells = new FarmingWorldCell[Dimensions.X * Dimensions.Y];
        for (var i = 0; i < m_Cells.Length; i++)
            m_Cells[i] = new FarmingWorldCell(this, new Vector2Int(i % Dimensions.X, i / Dimensions.X), record[i]);
    }

    public FarmingWorld World { get; }
    public Vector2Int Coordinate { get; }
    public Vector2Int Dimensions { get; }
    public Vector2Int CoordOrigin { get; }
    public Vector2 WorldOrigin { get; }
    public Rect Rect => new(WorldOrigin, World.ChunkSize);
    public RectInt RectInt => new(CoordOrigin, Dimensions);

    /// <summary>The cells in rows from the bottom.</summary>
    public ReadOnlySpan<FarmingWorldCell> Cells => m_Cells;

    public FarmingWorldCell? GetCell(Vector2Int localCoord)
    {
        var index = localCoord.Y * Dimensions.X + localCoord.X;
        return index >= 0 && index < m_Cells.Length ? m_Cells[index] : null;
    }

    public void OnEntityEnter(FarmingWorldEntity entity) => m_Entities.Add(entity);

    public void OnEntityExit(FarmingWorldEntity entity) => m_Entities.Remove(entity);

    /// <summary>Visits every cell; a failure is logged and costs only the rest of this chunk.</summary>
    public void ForEachCell(Action<FarmingWorldCell> action)
    {
        EngineLog.Info($"Update Chunk {Coordinate}");
        try
        {
            foreach (var cell in m_Cells)
                action(cell);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }

    internal void Restore()
    {
        foreach (var cell in m_Cells)
            cell.Restore();
    }

    internal void DropBrokenLinks()
    {
        foreach (var cell in m_Cells)
            cell.DropBrokenLink();
    }
}
