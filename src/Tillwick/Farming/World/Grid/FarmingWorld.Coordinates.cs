using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Records;

namespace Tillwick.Farming.World.Grid;

// Conversions between world positions, cells and chunks, and the look-ups that stand on them.
public sealed partial class FarmingWorld
{
    /// <summary>One over the cell height, so that the hottest conversion multiplies.</summary>
    public const float yReciprocal = 1.0666667f;

    private static readonly Vector2 StandardCellSize = new(1f, 0.9375f);

    public Vector2Int ChunkCount => m_ChunkCount;
    public Vector2Int ChunkSubdivisions => m_ChunkSubdivisions;
    public Vector2 CellSize => m_CellSize;
    public Vector2 HalfCellSize => m_CellSize * 0.5f;
    public Vector2 ChunkSize => CellWorldOrigin(m_ChunkSubdivisions);

    /// <summary>The cells of the main block. Alt spaces lie outside it.</summary>
    public RectInt BoundsInt => new(Vector2Int.Zero, m_ChunkCount * m_ChunkSubdivisions);

    /// <summary>The world area of the main block.</summary>
    public Rect Bounds => new(Vector2.Zero, ChunkSize * m_ChunkCount);

    public Vector2Int WorldToCellCoord(Vector2 position) => Vector2Int.Floor(position.WithY(position.Y * yReciprocal));

    public Vector2Int WorldToCellCoord(Vector3 position) => WorldToCellCoord(position.XY);

    public Vector2Int WorldToChunkCoord(Vector2 position) => Vector2Int.Floor(position / ChunkSize);

    public Vector2Int CellToChunkCoord(Vector2Int cellCoord) =>
        Vector2Int.Floor((Vector2)cellCoord / (Vector2)m_ChunkSubdivisions);

    public Vector2Int GetLocalCellCoord(Vector2Int chunkCoord, Vector2Int cellCoord) =>
        cellCoord - chunkCoord * m_ChunkSubdivisions;

    /// <summary>The lower-left corner of a cell.</summary>
    public Vector2 CellWorldOrigin(Vector2Int cellCoord) => m_CellSize * cellCoord;

    public Vector2 CellWorldCenter(Vector2Int cellCoord) => CellWorldOrigin(cellCoord) + HalfCellSize;

    public Vector2 CellToWorld(FarmingWorldCell cell) => CellWorldOrigin(cell.WorldCoordinate);

    public RectInt WorldToCellRect(Rect rect) =>
        new(WorldToCellCoord(rect.Min), Vector2Int.Ceil(rect.Size / m_CellSize));

    public FarmingWorldCell? GetCell(Vector2Int cellCoord)
    {
        var chunkCoord = CellToChunkCoord(cellCoord);
        return GetChunk(chunkCoord)?.GetCell(GetLocalCellCoord(chunkCoord, cellCoord));
    }

    public FarmingWorldCell? GetCell(Vector2 position) => GetCell(WorldToCellCoord(position));

    public FarmingWorldCell? GetCell(Vector3 position) => GetCell(WorldToCellCoord(position));

    public bool ChunkExists(Vector2Int chunkCoord) => m_Chunks.ContainsKey(chunkCoord);

    public FarmingWorldChunk? GetChunk(Vector2Int chunkCoord) => m_Chunks.GetValueOrDefault(chunkCoord);

    public FarmingWorldChunk[] GetAllChunks() => [.. m_Chunks.Values];

    /// <summary>Adds a chunk of plain ground to the world and its save; null when the place is taken.</summary>
    public FarmingWorldChunk? CreateChunk(Vector2Int chunkCoord)
    {
        if (ChunkExists(chunkCoord))
            return null;

        var record = new ChunkData(m_ChunkSubdivisions, chunkCoord);
        m_Memento.chunks.Add(record);
        var chunk = new FarmingWorldChunk(this, record);
        m_Chunks.Add(chunkCoord, chunk);
        chunk.Restore();
        return chunk;
    }

    /// <summary>
    /// The nearest point over a chunk. Whatever is dragged stays over the world's ground, which reaches beyond
    /// <see cref="Bounds"/> into the forest and the insides.
    /// </summary>
    public Vector2 ClampToChunks(Vector2 position)
    {
        if (ChunkExists(WorldToChunkCoord(position)))
            return position;

        var (nearest, nearestDistance) = (position, float.MaxValue);
        foreach (var chunk in m_Chunks.Values)
        {
            var clamped = chunk.Rect.Clamp(position);
            var distance = Vector2.DistanceSquared(clamped, position);
            if (distance < nearestDistance)
                (nearest, nearestDistance) = (clamped, distance);
        }
        return nearest;
    }

    /// <summary>The cell itself when it exists, else the nearest cell that does, in whatever chunk it lies.</summary>
    public Vector2Int ClampToCells(Vector2Int cellCoord)
    {
        if (GetCell(cellCoord) is not null)
            return cellCoord;

        var (nearest, nearestDistance) = (cellCoord, int.MaxValue);
        foreach (var chunk in m_Chunks.Values)
        {
            var rect = chunk.RectInt;
            var clamped = Vector2Int.Max(rect.Min, Vector2Int.Min(cellCoord, rect.Max - Vector2Int.One));
            var offset = clamped - cellCoord;
            var distance = offset.X * offset.X + offset.Y * offset.Y;
            if (distance < nearestDistance)
                (nearest, nearestDistance) = (clamped, distance);
        }
        return nearest;
    }

    /// <summary>Visits the existing cells of a rectangle, row by row from the bottom.</summary>
    public void ForEachCellInRect(RectInt rect, Action<FarmingWorldCell> action)
    {
        foreach (var coordinate in rect)
        {
            if (GetCell(coordinate) is { } cell)
                action(cell);
        }
    }

    public void ForEachCellInRect(Rect rect, Action<FarmingWorldCell> action) =>
        ForEachCellInRect(WorldToCellRect(rect), action);

    public void ForEachChunk(Action<FarmingWorldChunk> action)
    {
        foreach (var chunk in m_Chunks.Values)
            action(chunk);
    }

    protected override void OnCheck(ContentCheck check)
    {
        if (m_CellSize != StandardCellSize)
            check.Error($"m_CellSize must be {StandardCellSize}: positions are turned into cells by that size.");
    }
}
