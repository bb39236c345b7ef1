namespace Tillwick.Engine.Rendering.Tiles;

/// <summary>A square of cells that is rebuilt as one, and culled as one and then strip by strip.</summary>
internal sealed class TileChunk(Vector2Int index)
{
    public const int Side = 1 << Shift;

    /// <summary>The cells of a row that a strip holds, so that a chunk at the view's edge hands over little beyond it.</summary>
    public const int StripCells = Side / 2;

    public const int MostStrips = Side * Side / StripCells;

    private const int Shift = 3;

    private readonly Tile?[] m_Tiles = new Tile?[Side * Side];

    public Vector2Int FirstCell { get; } = new(index.X * Side, index.Y * Side);

    public List<TilePiece> Pieces { get; } = [];

    public Bounds Bounds { get; set; }

    /// <summary>The strips that have pieces, in the order of the pieces.</summary>
    public TileStrip[] Strips { get; } = new TileStrip[MostStrips];

    public int StripCount { get; set; }

    public bool IsStale { get; set; } = true;

    public ChunkDrawing Drawing { get; } = new();

    public ref Tile? this[Vector2Int cell] => ref m_Tiles[(cell.Y - FirstCell.Y) * Side + cell.X - FirstCell.X];

    public static Vector2Int IndexOf(Vector2Int cell) => new(cell.X >> Shift, cell.Y >> Shift);
}
