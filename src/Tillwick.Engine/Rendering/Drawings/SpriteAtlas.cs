namespace Tillwick.Engine.Rendering.Drawings;

/// <summary>Rasterises drawings onto shared pages as they come into view, and starts afresh when it grows large.</summary>
internal sealed class SpriteAtlas
{
    private const int LargestSharedSide = 1024;
    private const long SmallestBudget = 3L * AtlasPage.Side * AtlasPage.Side;

    // Pages are mixed in drawing order, and each change of page is a draw call. Sprites are put back on as few pages
    // as they need once they have been spread over several for a while: a repack rasterises all that is in view, so it
    // waits out the burst that opened another page, such as a screen coming in.
    private const int FramesBeforeRepacking = 600;

    // A picture made ahead reaches its texture this many rows a frame, which a software driver copies in a millisecond
    // or two.
    private const int PreparedRowsPerFrame = 256;

    private readonly List<Texture> m_Textures = [];
    private readonly Queue<Preparation> m_Preparing = [];
    private readonly List<Sprite> m_Sprites = [];
    private readonly Stack<AtlasPage> m_SparePages = [];
    private AtlasPage? m_LastPage;
    private long m_Texels;
    private int m_PageCount;
    private long m_Budget = SmallestBudget;
    private int m_FramesSinceClear;
    private int m_FramesScattered;
    private bool m_IsRepacked;

    /// <summary>How many pictures <see cref="Add"/> has made since the last <see cref="Trim"/>.</summary>
    public int Rasterised { get; private set; }

    public SpriteImage Add(Sprite sprite, Drawing drawing, float pixelsPerUnit)
    {
        Rasterised++;
        var (width, height) = SizeOf(drawing, pixelsPerUnit);
        var hasSoftEdge = !drawing.HasFixedBox;

        m_LastPage?.HandOverDraws();

        var padded = new PixelBuffer((width + 2) * (height + 2) * 4);
        Texture texture;
        RectInt area;
        if (Math.Max(width, height) + 2 <= LargestSharedSide)
        {
            // Where it goes depends on its size alone: a worker paints it while the frame goes on, and the page waits
            // for it only when it is first drawn from, so that the pictures of a burst are painted side by side.
            (var page, area) = Reserve(width + 2, height + 2);
            page.Paint(area, new Painting(drawing, width, height, padded));
            texture = page;
        }
        else
        {
            // The buffer may be as large as a screen, and the collector does not see it: it goes back at once, whatever
            // happens on the way.
            using (padded)
                (texture, area) = StoreOwn(width + 2, height + 2, Rasterize(drawing, width, height, padded.Span));
        }

        m_Sprites.Add(sprite);
        var inner = new RectInt(area.X + 1, area.Y + 1, width, height);
        return new SpriteImage(texture, inner, drawing.Rect, pixelsPerUnit, hasSoftEdge);
    }

    /// <summary>
    /// Makes the picture that <see cref="Add"/> would, over the frames to come: a worker rasterises it, and the frames
    /// after write it to the device a band of rows at a time, before the sprite is given it. Only a picture too large
    /// for a shared page is made ahead: those are the slow ones, and where a picture lies on a page decides the last bit
    /// of the pixels that sample it, which must not change with what was made ahead.
    /// </summary>
    public void Prepare(Sprite sprite, Drawing drawing, float pixelsPerUnit)
    {
        var (width, height) = SizeOf(drawing, pixelsPerUnit);
        if (Math.Max(width, height) + 2 <= LargestSharedSide)
            return;
        foreach (var waiting in m_Preparing)
        {
            if (waiting.Sprite == sprite && waiting.PixelsPerUnit == pixelsPerUnit)
                return;
        }

        // The drawing's box is measured by now, so the worker only reads it.
        var padded = new PixelBuffer((width + 2) * (height + 2) * 4);
        var rasterising = Task.Run(() => Rasterize(drawing, width, height, padded.Span).Length);
        m_Preparing.Enqueue(new Preparation(sprite, drawing, pixelsPerUnit, width, height, padded, rasterising));
    }

    /// <summary>Call between frames. Whatever is still in view comes back from the disk cache.</summary>
    public void Trim()
    {
        Rasterised = 0;
        StorePrepared();
        m_FramesSinceClear++;
        if (m_PageCount > 1)
            m_FramesScattered++;
        var isScattered = m_PageCount > 1 && !m_IsRepacked && m_FramesScattered > FramesBeforeRepacking;
        if (m_FramesSinceClear == 1)
        {
            // What a single frame needs must always fit, or every frame would start afresh.
            m_Budget = Math.Max(SmallestBudget, m_Texels * 2);
            m_IsRepacked = m_PageCount > 1;
            KeepOneSparePage();
        }
        else if (m_Texels > m_Budget || isScattered)
        {
            StartAfresh();
        }
        else if (m_SparePages.Count == 0 && m_LastPage is { IsHalfFull: true })
        {
            // Made now, before anything is drawn, the next page costs a frame that has little else to do rather than
            // the one that brings a screenful of sprites.
            var page = new AtlasPage(AtlasPage.LaterSide);
            page.Upload(Graphics.Device!);
            m_SparePages.Push(page);
        }
    }

    /// <summary>Forgets every sprite and gives all pages back to the device.</summary>
    public void Clear()
    {
        StartAfresh();
        while (m_SparePages.TryPop(out var page))
            page.Dispose();
    }

    /// <summary>Forgets every sprite. The shared pages are kept, empty, for the sprites that come back.</summary>
    public void StartAfresh()
    {
        while (m_Preparing.TryDequeue(out var abandoned))
            abandoned.Abandon();
        m_Sprites.ForEach(sprite => sprite.ForgetImages());

        // Backwards, so that the first page, the largest, is the first to be used again.
        foreach (var texture in Enumerable.Reverse(m_Textures))
        {
            if (texture is AtlasPage page)
            {
                page.Reset();
                m_SparePages.Push(page);
            }
            else
            {
                texture.Dispose();
            }
        }
        m_Sprites.Clear();
        m_Textures.Clear();
        (m_Texels, m_PageCount, m_FramesSinceClear, m_FramesScattered) = (0, 0, 0, 0);
        m_LastPage = null;
    }

    /// <summary>
    /// Gives back the pages that a fresh start left over once what is in view is on its pages again, all but the one
    /// that would be used next: a burst spreads sprites over several pages, and all of them, kept empty, would hold
    /// their memory for good.
    /// </summary>
    private void KeepOneSparePage()
    {
        if (m_SparePages.Count <= 1)
            return;

        var next = m_SparePages.Pop();
        while (m_SparePages.TryPop(out var page))
            page.Dispose();
        m_SparePages.Push(next);
    }

    private static (int Width, int Height) SizeOf(Drawing drawing, float pixelsPerUnit)
    {
        var units = drawing.Rect;
        return (
            Math.Max((int)MathF.Ceiling(units.Width * pixelsPerUnit), 1),
            Math.Max((int)MathF.Ceiling(units.Height * pixelsPerUnit), 1)
        );
    }

    /// <summary>
    /// The drawing's pixels with their margin, at the start of <paramref name="padded"/>. Safe on any thread. The
    /// drawing is rasterised into the buffer itself and its rows are then moved apart, so that no second buffer as large
    /// as the picture is needed on the way.
    /// </summary>
    internal static ReadOnlySpan<byte> Rasterize(Drawing drawing, int width, int height, Span<byte> padded)
    {
        drawing.Rasterize(width, height, padded[..(width * height * 4)]);
        return SpreadIntoMargin(padded, width, height, repeatEdge: drawing.HasFixedBox);
    }

    /// <summary>
    /// Writes the next band of the picture made ahead longest ago, once its worker is done, so that no frame waits long
    /// on the device.
    /// </summary>
    private void StorePrepared()
    {
        if (!m_Preparing.TryPeek(out var next) || !next.Rasterising.IsCompleted)
            return;
        if (!next.Rasterising.IsCompletedSuccessfully)
        {
            // The sprite rasterises for itself when it is drawn, where a lasting fault is reported as it would be.
            var fault = next.Rasterising.Exception?.GetBaseException().Message;
            EngineLog.Info($"A picture of '{next.Sprite.Name}' made ahead is left to be made when drawn: {fault}");
            m_Preparing.Dequeue().Abandon();
            return;
        }

        var (width, height) = (next.Width + 2, next.Height + 2);
        if (next.Texture is not { } texture)
        {
            next.Texture = texture = Keep(new Texture(width, height));
            texture.Upload(Graphics.Device!);
        }
        var rows = Math.Min(PreparedRowsPerFrame, height - next.RowsStored);
        texture
            .Upload(Graphics.Device!)
            .Write(new RectInt(0, next.RowsStored, width, rows), next.Pixels.Span[(next.RowsStored * width * 4)..]);
        next.RowsStored += rows;
        if (next.RowsStored < height)
            return;

        m_Preparing.Dequeue();
        next.Pixels.Dispose();
        m_Sprites.Add(next.Sprite);
        var inner = new RectInt(1, 1, next.Width, next.Height);
        var hasSoftEdge = !next.Drawing.HasFixedBox;
        next.Sprite.AddPrepared(new SpriteImage(texture, inner, next.Drawing.Rect, next.PixelsPerUnit, hasSoftEdge));
    }

    /// <summary>
    /// Adds one pixel all round the picture whose rows lie packed at the start of <paramref name="buffer"/>, in place.
    /// Each row moves further on than it was, so the rows are moved from the top down, each into a place that no row
    /// still to be moved lies in; the bottom margin, which covers the first row, comes last. Tiles repeat their edge
    /// into the margin, so that no seam shows between them; other pictures have it clear.
    /// </summary>
    internal static ReadOnlySpan<byte> SpreadIntoMargin(Span<byte> buffer, int width, int height, bool repeatEdge)
    {
        var (rowBytes, paddedRowBytes) = (width * 4, (width + 2) * 4);
        var padded = buffer[..(paddedRowBytes * (height + 2))];
        for (var row = height - 1; row >= 0; row--)
        {
            var to = padded.Slice((row + 1) * paddedRowBytes, paddedRowBytes);
            buffer.Slice(row * rowBytes, rowBytes).CopyTo(to[4..]);
            if (repeatEdge)
            {
                to.Slice(4, 4).CopyTo(to);
                to.Slice(rowBytes, 4).CopyTo(to[^4..]);
            }
            else
            {
                to[..4].Clear();
                to[^4..].Clear();
            }
        }

        var bottom = padded[..paddedRowBytes];
        var top = padded[^paddedRowBytes..];
        if (repeatEdge)
        {
            padded.Slice(height * paddedRowBytes, paddedRowBytes).CopyTo(top);
            padded.Slice(paddedRowBytes, paddedRowBytes).CopyTo(bottom);
        }
        else
        {
            top.Clear();
            bottom.Clear();
        }
        return padded;
    }

    private (Texture, RectInt) StoreOwn(int width, int height, ReadOnlySpan<byte> pixels)
    {
        var whole = new RectInt(0, 0, width, height);
        var own = Keep(new Texture(width, height));
        own.Upload(Graphics.Device!).Write(whole, pixels);
        return (own, whole);
    }

    private (AtlasPage, RectInt) Reserve(int width, int height)
    {
        if (m_LastPage?.TryReserve(width, height) is { } area)
            return (m_LastPage, area);

        m_PageCount++;
        var page = Keep(
            m_SparePages.TryPop(out var spare) ? spare
            : m_PageCount == 1 ? new AtlasPage()
            : new AtlasPage(AtlasPage.LaterSide)
        );
        m_LastPage = page;
        return (page, page.TryReserve(width, height)!.Value);
    }

    private T Keep<T>(T texture)
        where T : Texture
    {
        m_Textures.Add(texture);
        m_Texels += (long)texture.Width * texture.Height;
        return texture;
    }
}

/// <summary>A picture on its way to the atlas ahead of the drawing that will ask for it.</summary>
internal sealed class Preparation(
    Sprite sprite,
    Drawing drawing,
    float pixelsPerUnit,
    int width,
    int height,
    PixelBuffer pixels,
    Task rasterising
)
{
    public Sprite Sprite { get; } = sprite;
    public Drawing Drawing { get; } = drawing;
    public float PixelsPerUnit { get; } = pixelsPerUnit;
    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>The pixels with their margin, which the worker writes.</summary>
    public PixelBuffer Pixels { get; } = pixels;

    public Task Rasterising { get; } = rasterising;

    /// <summary>The texture of its own that the picture is written into, band by band.</summary>
    public Texture? Texture { get; set; }

    public int RowsStored { get; set; }

    /// <summary>Gives the buffer back once the worker no longer writes into it.</summary>
    public void Abandon() => Rasterising.ContinueWith(_ => Pixels.Dispose());
}
