using Tillwick.Engine.Rendering.Device;

namespace Tillwick.Engine.Rendering.Tiles;

/// <summary>An endless grid of tiles, painted by content and by code.</summary>
public sealed partial class Tilemap : Renderer
{
    private const string BlankCharacters = " .";

    private readonly Dictionary<Vector2Int, TileChunk> m_Chunks = [];

    // From the back of the picture to the front, so that whatever overhangs its cell covers the row behind.
    private readonly List<TileChunk> m_DrawOrder = [];
    private bool m_IsPainted;

    // The chunks that have pieces, and their strips, with their boxes in the world, as of the place that they were
    // found at and until a tile changes.
    private readonly List<ShownChunk> m_ShownChunks = [];
    private readonly List<ShownStrip> m_ShownStrips = [];
    private readonly List<ShownRun> m_ShownRuns = [];
    private Matrix4x4 m_ShownPlace;
    private float m_ShownStray;
    private bool m_AreChunksChanged = true;

    // The quads of the chunks, on the device, made when the map is first drawn.
    private KeptQuads? m_Kept;

    // Which of them the pass being drawn sees, whether it sees each whole, and the runs of pieces that it sees of the
    // chunk being drawn.
    private int[] m_Seen = [];
    private bool[] m_SeenWhole = [];
    private readonly PieceRange[] m_SeenPieces = new PieceRange[TileChunk.MostStrips];

    public Tilemap() => SortingLayer = SortingLayer.Ground;

    [Authored]
    public Vector2 CellSize { get; init; } = Vector2.One;

    /// <summary>Where the middle of cell (0, 0) lies, in cells.</summary>
    [Authored]
    public Vector2 Anchor { get; init; } = new(0.5f);

    [Authored]
    public Color Color { get; set; } = Color.White;

    /// <summary>Painted first, in order.</summary>
    [Authored]
    public TileArea[] Areas { get; init; } = [];

    /// <summary>The tile that each character of <see cref="Rows"/> stands for; blanks and dots paint nothing.</summary>
    [Authored]
    public Dictionary<string, Tile> Legend { get; init; } = [];

    /// <summary>A picture of the map, top row first.</summary>
    [Authored]
    public string Rows { get; init; } = "";

    /// <summary>The cell of the picture's lower left character.</summary>
    [Authored]
    public Vector2Int FirstCell { get; init; }

    public Tile? GetTile(Vector2Int cell)
    {
        PaintOnce();
        return m_Chunks.TryGetValue(TileChunk.IndexOf(cell), out var chunk) ? chunk[cell] : null;
    }

    public void SetTile(Vector2Int cell, Tile? tile)
    {
        if (GetTile(cell) == tile)
            return;

        var index = TileChunk.IndexOf(cell);
        (m_Chunks.GetValueOrDefault(index) ?? AddChunk(index))[cell] = tile;
        foreach (var corner in s_Corners)
        {
            if (m_Chunks.TryGetValue(TileChunk.IndexOf(cell + corner), out var touched))
                touched.IsStale = true;
        }
        m_AreChunksChanged = true;
        InvalidateBounds();
    }

    public void Clear()
    {
        m_IsPainted = true;
        m_Chunks.Clear();
        m_DrawOrder.Clear();
        m_Kept?.Forget();
        m_AreChunksChanged = true;
        InvalidateBounds();
    }

    /// <summary>The middle of a cell in the map's own space.</summary>
    public Vector2 CenterOf(Vector2Int cell) => (new Vector2(cell.X, cell.Y) + Anchor) * CellSize;

    protected override void OnCheck(ContentCheck check)
    {
        foreach (var character in Rows.Distinct())
        {
            if (character != '\n' && !BlankCharacters.Contains(character) && !Legend.ContainsKey($"{character}"))
                check.Error($"The tilemap's legend has no tile for '{character}'.");
        }
    }

    private TileChunk AddChunk(Vector2Int index)
    {
        var chunk = m_Chunks[index] = new TileChunk(index);
        var nearer = m_DrawOrder.FindIndex(other => other.FirstCell.Y < chunk.FirstCell.Y);
        m_DrawOrder.Insert(nearer < 0 ? m_DrawOrder.Count : nearer, chunk);
        return chunk;
    }

    private void PaintOnce()
    {
        if (m_IsPainted)
            return;

        m_IsPainted = true;
        for (var i = 0; i < Areas.Length; i++)
            Paint(Areas[i], FirstAreaSalt + i);

        var rows = Rows.TrimEnd('\n').Split('\n');
        for (var y = 0; y < rows.Length; y++)
        {
            var row = rows[^(y + 1)];
            for (var x = 0; x < row.Length; x++)
            {
                if (Legend.TryGetValue($"{row[x]}", out var tile))
                    SetTile(FirstCell + new Vector2Int(x, y), tile);
            }
        }
    }

    private void Paint(TileArea area, int salt)
    {
        for (var y = 0; y < area.Cells.Height; y++)
        {
            for (var x = 0; x < area.Cells.Width; x++)
            {
                var cell = new Vector2Int(area.Cells.X + x, area.Cells.Y + y);
                if (ChanceAt(cell, salt) < area.Density)
                    SetTile(cell, area.Tile);
            }
        }
    }
}
