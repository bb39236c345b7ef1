/*
 * Checks which tile a cell ends up with, which corner sprite a piece gets from its neighbours, and
 * how a chunk's pieces are divided into strips. Tiles come from areas, from text rows looked up in
 * a legend, and from SetTile. The results are read through GetTile, PiecesAround and StripsAround.
 */
namespace Tillwick.Engine.Tests.Rendering;

public sealed class TilemapTests
{
    // A box is kept by its middle and size, which round its corners a little.
    private const float Slack = 1e-4f;

    /// <summary>
    /// Each call to Cell makes a new sprite, so comparing by reference tells which of the five was
    /// chosen although they have the same size.
    /// </summary>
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
        // The last text line is the lowest row, so ".#" fills y -1 and "#." fills y 0, both from x
        // -1. A dot has no entry in the legend and leaves the area's lawn showing, and (1, 0) lies
        // outside both and stays empty. The line break at the end must not count as a row, or the
        // others would shift up.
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
        // The steps watch the lower left corner of cell (0, 0). With no neighbours it is Alone,
        // with one to the left Row, with left and below Cross, and with the diagonal filled too
        // the plain Sprite. Taking the left one away leaves the one below, giving Column. The
        // neighbours at -1 lie in other chunks, so changing them must also refresh this one.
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
            // The pieces are fetched again after each change. Single also fails if no piece, or
            // more than one, holds the point (0.25, 0.25).
            var lowerLeft = map.PiecesAround(default).Single(piece => piece.Rect.Contains(new Vector2(0.25f)));
            Assert.Same(corner, lowerLeft.Sprite);
        }
    }

    /// <summary>
    /// A chunk at the view's edge hands over only the strips of it that are seen, so a strip's box must hold every
    /// piece in it, also those that overhang their cells, and the strips together must hold the pieces in their order.
    /// </summary>
    [Fact]
    public void EveryPieceLiesInsideTheStripThatHoldsIt()
    {
        var wide = Sprite.FromTexture(new Texture(160, 96));
        var map = new Tilemap
        {
            Areas =
            [
                new TileArea
                {
                    // Jitter and a density below 1 make the area's pieces irregular, so the strip
                    // boxes cannot simply be derived from whole cells.
                    Tile = new Tile { Sprite = wide, Jitter = new Vector2(0.4f) },
                    Cells = new RectInt(0, 0, 8, 8),
                    Density = 0.5f,
                },
            ],
            Legend =
            {
                ["#"] = new Tile
                {
                    Sprite = wide,
                    Alone = wide,
                    Row = wide,
                    Column = wide,
                    Cross = wide,
                },
            },
            Rows = "#.##\n.###\n####\n",
            FirstCell = new Vector2Int(2, 3),
        };

        var pieces = map.PiecesAround(default);
        // Runs along the piece list: a strip must start where the one before ended, which rules
        // out gaps, overlaps and a changed order.
        var next = 0;
        foreach (var strip in map.StripsAround(default))
        {
            Assert.Equal(next, strip.Pieces.First);
            var (min, max) = (strip.Bounds.Min.XY - new Vector2(Slack), strip.Bounds.Max.XY + new Vector2(Slack));
            foreach (var piece in pieces.GetRange(strip.Pieces.First, strip.Pieces.Count))
            {
                var rect = piece.Rect;
                // The smaller of the two minimums equals the box's own only if the piece does not
                // reach past it on either axis; the maximums work the same way.
                var isInside = Vector2.Min(rect.Min, min) == min && Vector2.Max(rect.Max, max) == max;
                Assert.True(isInside, $"{rect} lies outside {strip.Bounds}");
            }
            next = strip.Pieces.End;
        }
        // The last strip must end at the end of the list, or some pieces would belong to no strip.
        Assert.Equal(pieces.Count, next);
    }

    private static Sprite Cell() => Sprite.FromTexture(new Texture(64, 64));
}
