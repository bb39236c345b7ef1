namespace Tillwick.Engine.Tests.Rendering;

public sealed class TilemapTests
{
    private readonly Tile m_Path = new()
    {
        Sprite = Cell(),
        Alone = Cell(),
        Row = Cell(),
        Column = Cell(),
        Cross = Cell(),
    };

    [Fact]
    public void RowsArePaintedUpwardsFromTheFirstCellOverTheAreas()
    {
        var lawn = new Tile();
        var map = new Tilemap
        {
            Areas = [new TileArea { Tile = lawn, Cells = new RectInt(-1, -1, 2, 2) }],
            Legend = { ["#"] = m_Path },
            Rows = "#.\n.#\n",
            FirstCell = new Vector2Int(-1, -1),
        };

        Assert.Equal(
            [m_Path, lawn, lawn, m_Path, null],
            new Vector2Int[] { new(-1, 0), new(0, 0), new(-1, -1), new(0, -1), new(1, 0) }.Select(map.GetTile)
        );
    }

    [Fact]
    public void ACornerFollowsItsNeighboursAcrossChunks()
    {
        var map = new Tilemap();
        (Vector2Int Cell, Tile? Tile, Sprite? Corner)[] steps =
        [
            (new(0, 0), m_Path, m_Path.Alone),
            (new(-1, 0), m_Path, m_Path.Row),
            (new(0, -1), m_Path, m_Path.Cross),
            (new(-1, -1), m_Path, m_Path.Sprite),
            (new(-1, 0), null, m_Path.Column),
        ];

        foreach (var (cell, tile, corner) in steps)
        {
            map.SetTile(cell, tile);
            var lowerLeft = map.PiecesAround(default).Single(piece => piece.Rect.Contains(new Vector2(0.25f)));
            Assert.Same(corner, lowerLeft.Sprite);
        }
    }

    private static Sprite Cell() => Sprite.FromTexture(new Texture(64, 64));
}
