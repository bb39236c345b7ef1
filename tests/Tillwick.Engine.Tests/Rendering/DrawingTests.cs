/*
 * Tests the path from SVG text to pixels: a DrawingSheet finds sprites and figures by id, a
 * Drawing paints one picture at a given size, and DrawingCache keeps the packed result as a file.
 * The cache folder is static, so tests that look at it first make a CacheFolder, which points the
 * cache at a temporary folder and puts the old one back. Most cache tests paint once, tamper with
 * the entry or the folder, and paint again, expecting the same pixels.
 */
using Tillwick.Engine.Rendering.Drawings;

namespace Tillwick.Engine.Tests.Rendering;

public sealed class DrawingTests
{
    private const string Sheet = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10" fill="#f00" stroke="#000" stroke-width="4">
          <defs><linearGradient id="fade"><stop stop-color="#00f"/><stop offset="1" stop-color="#00f"/></linearGradient></defs>
          <g id="disc" transform="translate(500 500)"><circle cy="-30" r="30"/></g>
          <g id="curve"><path d="M0 0Q20-80 40 0z" stroke="none"/></g>
          <g id="used"><use href="#disc" x="100" opacity=".5"/></g>
          <g id="tile" data-box="0 0 2 2" stroke="none"><rect width="2" height="2"/><rect width="2" height="1" fill="url(#fade)"/></g>
          <g id="doll" stroke="none">
            <g data-piece="Body" data-pivot="0 -16">
              <rect x="-8" y="-32" width="16" height="32"/>
              <g data-piece="Arm" data-pivot="8 -32" transform="scale(-1 1)"><rect x="8" y="-32" width="16" height="8"/></g>
              <rect x="-4" y="-8" width="8" height="8"/>
              <g data-piece="Hat" data-hidden="true"><rect y="-99" width="8" height="8"/></g>
            </g>
          </g>
        </svg>
        """;

    /// <summary>
    /// Sizes are in pixels, 64 to a unit, with y turned to point up. The disc spans x -30 to 30 and
    /// y -60 to 0, and half its stroke of 4 adds 2 on each side: 64 by 64 from (-32, -2), with the
    /// group's own translate left out. The curve is 40 high, not 80, as it only goes halfway to its
    /// control point. The hidden hat adds nothing to the doll.
    /// </summary>
    [Theory]
    [InlineData("disc", -32, -2, 64, 64)]
    [InlineData("curve", 0, 0, 40, 40)]
    [InlineData("used", 68, -2, 64, 64)]
    [InlineData("tile", 0, -2, 2, 2)]
    [InlineData("doll", -24, 0, 32, 32)]
    [InlineData("doll/Arm", -16, -8, 16, 8)]
    public void ASpriteIsAsLargeAsWhatItPaints(string id, int x, int y, int width, int height) =>
        Assert.Equal(new Rect(x / 64f, y / 64f, width / 64f, height / 64f), Open().FindSprite(id)!.Rect);

    [Fact]
    public void AFigureKeepsTheFilesNestingAndOrder()
    {
        var body = Assert.Single(Open().FindFigure("doll")!.Root.Children);

        // The body's pivot is 16 pixels above the origin, and 16 / 64 = 0.25.
        Assert.Equal(new Vector2(0f, 0.25f), body.Position);
        // The rectangle after the arm becomes a piece of its own, "Body 2", so that it can be
        // drawn over the arm while the body's first rectangle stays under it.
        Assert.Equal(
            [("Arm", 1, false), ("Body 2", 2, false), ("Hat", 3, true)],
            body.Children.Select(piece => (piece.Name, piece.Order, piece.IsHidden))
        );
        // Measured from the body's pivot: the mirrored arm pivot is at (-8, -32), the body's at
        // (0, -16), and the difference of 8 left and 16 up gives (-0.125, 0.25).
        Assert.Equal(new Vector2(-0.125f, 0.25f), body.Children[0].Position);
    }

    [Fact]
    public void PixelsComeFromTheCacheUntilTheDrawingChangesOrTheEntryIsDamaged()
    {
        using var own = new CacheFolder();
        var folder = own.Folder;
        Assert.Equal(Color.Red, Tile(Sheet).GetPixel(0, 0));
        // Only the disc's radius changes here, so the tile must reuse its entry, and Assert.Single
        // below finds one file. Row 0 is the bottom, hence red there and the blue upper half in
        // row 1.
        Assert.Equal(Color.Blue, Tile(Sheet.Replace("r=\"30\"", "r=\"20\"")).GetPixel(0, 1));
        File.WriteAllText(Assert.Single(folder.GetFiles()).FullName, "damaged");

        Assert.Equal(Color.Blue, Tile(Sheet).GetPixel(0, 1));
        // The gradient stands outside the tile's group, yet changing it must change the tile, so
        // an entry has to depend on what a drawing refers to as well.
        Assert.Equal(Color.Green, Tile(Sheet.Replace("#00f", "#0f0")).GetPixel(0, 1));

        static Texture Tile(string text) => Open(text).FindSprite("tile")!.Texture;
    }

    // Three bands, unpacked side by side, and a sprite's one band, unpacked where it is asked for.
    [Theory]
    [InlineData(600, 300)]
    [InlineData(40, 20)]
    public void APictureComesBackFromItsBandsAndOneWithABrokenBandIsPaintedAgain(int width, int height)
    {
        using var own = new CacheFolder();
        var folder = own.Folder;
        // The drawing's origin is at (Reach, Reach) in its document, so the circle is centred on
        // (3, 1) inside a box of 6 by 3.
        var drawing = new Drawing(
            "moon",
            static () =>
                $"""
                    <svg xmlns="http://www.w3.org/2000/svg" width="{Drawing.Reach * 2}" height="{Drawing.Reach
                        * 2}">
                      <circle cx="{Drawing.Reach + 3}" cy="{Drawing.Reach + 1}" r="2" fill="#fd5"/>
                    </svg>
                    """,
            new Rect(0f, 0f, 6f, 3f)
        );
        var fresh = drawing.Rasterize(width, height);
        var entry = Assert.Single(folder.GetFiles($"*_{width}x{height}"));
        var packed = File.ReadAllBytes(entry.FullName);
        var untouched = new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        // An old write time that is still there after the next Rasterize shows that the entry was
        // not written again.
        File.SetLastWriteTimeUtc(entry.FullName, untouched);

        Assert.Equal(fresh, drawing.Rasterize(width, height));
        Assert.Equal(untouched, File.GetLastWriteTimeUtc(entry.FullName));

        // One byte short, one byte too many, the first four bytes zeroed, and the first four bytes
        // repeated. Each must be noticed, painted again and replaced by the very bytes of the
        // first entry.
        byte[][] broken = [packed[..^1], [.. packed, 0], [0, 0, 0, 0, .. packed[4..]], [.. packed[..4], .. packed]];
        foreach (var damaged in broken)
        {
            File.WriteAllBytes(entry.FullName, damaged);
            Assert.Equal(fresh, drawing.Rasterize(width, height));
            Assert.Equal(packed, File.ReadAllBytes(entry.FullName));
        }

        // Packed pixels carry no sum, so damage may come back as other pixels, but never as a failure.
        foreach (var (what, damaged) in Damage.Of(packed, seed: width))
        {
            File.WriteAllBytes(entry.FullName, damaged);
            var failure = Record.Exception(() => drawing.Rasterize(width, height));
            Assert.True(failure is null, $"{what}: {failure}");
        }

        // An entry larger than any picture's is not read: this one is larger than an array can be.
        using (var huge = File.OpenWrite(entry.FullName))
            huge.SetLength(int.MaxValue);
        Assert.Equal(fresh, drawing.Rasterize(width, height));
    }

    [Fact]
    public void ADrawingWhosePictureIsCachedPaintsAnotherSizeAsAFreshOneWould()
    {
        using var own = new CacheFolder();
        static Drawing Moon() =>
            new(
                "moon",
                static () =>
                    $"""
                        <svg xmlns="http://www.w3.org/2000/svg" width="{Drawing.Reach * 2}" height="{Drawing.Reach
                            * 2}">
                          <circle cx="{Drawing.Reach + 3}" cy="{Drawing.Reach + 1}" r="2" fill="#fd5"/>
                        </svg>
                        """
            );
        var cached = Moon();
        cached.Rasterize(12, 6);
        var larger = cached.Rasterize(24, 12);

        Assert.Single(own.Folder.GetFiles("*_24x12"));
        // Turns the cache off, so the new Moon has to paint for itself and cannot read the entry
        // just written.
        DrawingCache.Folder = null;
        Assert.Equal(Moon().Rasterize(24, 12), larger);
        // Two empty pictures would also be equal, so at least one byte must be painted.
        Assert.Contains(larger, value => value != 0);
    }

    [Fact]
    public void AnEntryThatCannotTakeItsPlaceLeavesNothingBehindAndTheCacheIsLeftAlone()
    {
        using var own = new CacheFolder();
        var folder = own.Folder;
        // A folder now holds the name that the entry needs, so the write cannot finish. The cache
        // then drops its folder, and no half-written file may stay behind.
        folder.CreateSubdirectory("taken");
        DrawingCache.Write("taken", new byte[64]);

        Assert.Null(DrawingCache.Folder);
        Assert.Empty(folder.GetFiles());
    }

    [Fact]
    public void ABufferThatServedAnotherPictureGetsTheSamePixelsAsAFreshOne()
    {
        using var own = new CacheFolder();
        var folder = own.Folder;
        var drawing = new Drawing(
            "corner",
            static () =>
                $"""
                    <svg xmlns="http://www.w3.org/2000/svg" width="{Drawing.Reach * 2}" height="{Drawing.Reach
                        * 2}">
                      <rect x="{Drawing.Reach}" y="{Drawing.Reach}" width="3" height="2" fill="#f00"/>
                    </svg>
                    """,
            new Rect(0f, 0f, 4f, 4f)
        );
        var fresh = drawing.Rasterize(4, 4);
        // The picture has to hold both empty and full bytes, or stale bytes left in its empty part
        // could go unseen.
        Assert.Contains((byte)0, fresh);
        Assert.Contains(byte.MaxValue, fresh);

        // First with the cache, where the entry is already written, then without it, where the
        // picture is painted. Both ways must overwrite all 64 bytes of the 4 by 4 picture and
        // leave the 16 beyond them alone.
        foreach (var cache in new[] { folder.FullName, null })
        {
            DrawingCache.Folder = cache;
            var used = Enumerable.Repeat((byte)0x5a, fresh.Length + 16).ToArray();
            drawing.Rasterize(4, 4, used);
            Assert.Equal(fresh, used[..fresh.Length]);
            Assert.All(used[fresh.Length..], left => Assert.Equal(0x5a, left));
        }
    }

    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(3, 2, false)]
    [InlineData(1, 1, true)]
    [InlineData(3, 2, true)]
    [InlineData(2, 5, true)]
    public void AMarginIsSpreadAroundAPictureInItsOwnBuffer(int width, int height, bool repeatEdge)
    {
        // Every pixel of the picture differs, and the buffer's spare end holds stale bytes that must not show.
        var pixels = Enumerable.Range(1, width * height * 4).Select(value => (byte)value).ToArray();
        var buffer = Enumerable.Repeat((byte)0xee, (width + 2) * (height + 2) * 4 + 12).ToArray();
        pixels.CopyTo(buffer, 0);

        // The picture sits at the start of the buffer that also takes the result, so its rows have
        // to move without overwriting pixels still to be read. The result is cut to (width + 2) *
        // (height + 2) * 4 bytes.
        var padded = SpriteAtlas.SpreadIntoMargin(buffer, width, height, repeatEdge).ToArray();

        var expected = new List<byte>();
        for (var row = -1; row <= height; row++)
        {
            for (var column = -1; column <= width; column++)
            {
                var inside = row >= 0 && row < height && column >= 0 && column < width;
                // Clamping finds the nearest pixel of the picture. For 3 by 2, row -1 and column 3
                // become row 0 and column 2, so start is 8. Without repeatEdge the margin is four
                // zero bytes instead.
                var (from, to) = (Math.Clamp(row, 0, height - 1), Math.Clamp(column, 0, width - 1));
                var start = (from * width + to) * 4;
                expected.AddRange(inside || repeatEdge ? pixels[start..(start + 4)] : new byte[4]);
            }
        }
        Assert.Equal(expected, padded);
    }

    [Fact]
    public void ADeadReferenceIsReportedWithItsLine()
    {
        List<int> lines = [];
        // The quote in the search text limits the change to the href and leaves the id alone. The
        // faults are collected here, where Open would throw the first one.
        _ = new DrawingSheet("test.svg", Sheet.Replace("\"#disc", "\"#disk"), fault => lines.Add(fault.LineNumber));
        Assert.Equal([5], lines);
    }

    [Fact]
    public void APictureSurvivesEncodingTheRightWayUp()
    {
        var tile = Open().FindSprite("tile")!.Texture;

        // The tile is red below and blue above, so a flipped picture would differ. JPEG does not
        // keep exact pixels, so only its size is compared.
        Assert.Equal(tile.ReadPixels(), Texture.Decode(tile.EncodePng())!.ReadPixels());
        Assert.Equal(tile.Size, Texture.Decode(tile.EncodeJpeg(50))!.Size);
        Assert.Null(Texture.Decode("not a picture"u8));
    }

    /// <summary>
    /// Throws on a fault, so a mistake in the sheet fails the test at once.
    /// </summary>
    private static DrawingSheet Open(string text = Sheet) => new("test.svg", text, fault => throw fault);

    /// <summary>A cache folder of the test's own, which gives the cache back its folder and goes when disposed.</summary>
    private sealed class CacheFolder : IDisposable
    {
        /// <summary>
        /// Field and property initializers run before the constructor's body, so this holds the old
        /// folder before the cache is pointed at the new one.
        /// </summary>
        private readonly string? m_Previous = DrawingCache.Folder;

        public CacheFolder() => DrawingCache.Folder = Folder.FullName;

        public DirectoryInfo Folder { get; } = Directory.CreateTempSubdirectory();

        public void Dispose()
        {
            // The cache gets its folder back before the temporary one is deleted, so it is never
            // left pointing at a folder that is gone.
            DrawingCache.Folder = m_Previous;
            Folder.Delete(recursive: true);
        }
    }
}
