namespace Tillwick.Engine.Rendering.Drawings;

/// <summary>
/// Rasterises drawings onto shared pages as they come into view, and packs them afresh when it grows large. A sprite
/// that has another picture to stand in meanwhile has its new one made over the frames to come.
/// </summary>
internal sealed class SpriteAtlas
{
    private const int LargestSharedSide = 1024;
    private const long SmallestBudget = 3L * AtlasPage.Side * AtlasPage.Side;

    // Pages are mixed in drawing order, and each change of page is a draw call. Sprites are put back on as few pages
    // as they need once they have been spread over several for a while, and not before the burst that opened another
    // page, such as a screen coming in, is over.
    private const int FramesBeforeRepacking = 600;

    // A picture made ahead reaches its texture this many rows a frame, which a software driver copies in a millisecond
    // or two.
    private const int PreparedRowsPerFrame = 256;

    // The pictures that stand-ins wait for are given to workers, and then written to their pages, at most about this
    // many pixels a frame: a screenful that is packed afresh or wanted at another sharpness arrives over a few frames,
    // none of which waits long for the workers or the device.
    private const long PendingPixelsPerFrame = 1L << 19;

    private readonly List<Texture> m_Textures = [];
    private readonly Queue<Preparation> m_Preparing = [];
    private readonly Stack<AtlasPage> m_SparePages = [];

    // Those given to workers, in the order they were asked for, and those still waiting their turn.
    private readonly Queue<PendingPicture> m_Painting = [];
    private readonly Queue<PendingPicture> m_Waiting = [];

    // The textures and sprites of the packing before, which stand-ins are drawn from until it is settled.
    private readonly List<Texture> m_Retiring = [];
    private List<Sprite> m_RetiringSprites = [];
    private List<Sprite> m_Sprites = [];

    private AtlasPage? m_LastPage;
    private long m_Texels;
    private int m_PageCount;
    private long m_Budget = SmallestBudget;
    private long m_PixelsStarted;
    private int m_FramesSinceClear;
    private int m_FramesScattered;
    private bool m_IsRepacked;
    private bool m_IsSettled = true;
    private bool m_IsRepackWanted;

    /// <summary>How many pictures <see cref="Add"/> and <see cref="Request"/> have begun since the last <see cref="Trim"/>.</summary>
    public int Rasterised { get; private set; }

    /// <summary>
    /// How many times a drawing that fills no pixel has asked for a picture that is on its way with nothing to stand in
    /// for it: drawn for real at once, it would have waited for that picture.
    /// </summary>
    public int Awaited { get; private set; }

    /// <summary>
    /// Whether a picture may stand in for another that is on its way. While not, as for a screenshot, each picture is
    /// made for the drawing that asks for it, and those on their way are finished when it is switched off.
    /// </summary>
    public bool AllowsStandIns
    {
        get;
        set
        {
            field = value;
            if (!value)
                FinishPending();
        }
    } = true;

    /// <summary>
    /// Whether the drawing going on fills no pixel, as for a screen covered by another or a picture readied ahead: what
    /// it asks for is left to the workers, and holds up nothing that is seen meanwhile.
    /// </summary>
    public bool IsDrawingUnseen => Graphics.Device is { IsMuted: true };

    /// <summary>A picture that the frame which asks for it draws.</summary>
    public SpriteImage Add(Sprite sprite, Drawing drawing, float pixelsPerUnit)
    {
        Rasterised++;
        var (width, height) = SizeOf(drawing, pixelsPerUnit);
        var hasSoftEdge = !drawing.HasFixedBox;

        m_LastPage?.HandOverDraws();

        var padded = new PixelBuffer((width + 2) * (height + 2) * 4);
        Texture texture;
        RectInt area;
        if (IsShared(width, height))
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
        return new SpriteImage(texture, Inner(area), drawing.Rect, pixelsPerUnit, hasSoftEdge);
    }

    /// <summary>
    /// A picture that is not ready until the frames to come have made it, as <see cref="Add"/> would have, in the same
    /// place; the sprite draws another of its pictures meanwhile, and <see cref="Sprite.Adopt"/> tells it when.
    /// </summary>
    public SpriteImage Request(Sprite sprite, Drawing drawing, float pixelsPerUnit)
    {
        Rasterised++;
        var (width, height) = SizeOf(drawing, pixelsPerUnit);
        Texture texture;
        RectInt area;
        if (IsShared(width, height))
            (texture, area) = Reserve(width + 2, height + 2);
        else
            (texture, area) = (Keep(new Texture(width + 2, height + 2)), new RectInt(0, 0, width + 2, height + 2));

        var image = new SpriteImage(texture, Inner(area), drawing.Rect, pixelsPerUnit, !drawing.HasFixedBox)
        {
            IsReady = false,
        };
        var padded = new PixelBuffer(area.Width * area.Height * 4);
        m_Waiting.Enqueue(new PendingPicture(sprite, image, area, new Painting(drawing, width, height, padded)));
        m_Sprites.Add(sprite);

        // Begun at once, it is painted while the frame that asked for it goes on.
        StartPending();
        return image;
    }

    /// <summary>Whether the picture of a drawing at this sharpness goes on a shared page rather than a texture of its own.</summary>
    public bool IsShared(Drawing drawing, float pixelsPerUnit)
    {
        var (width, height) = SizeOf(drawing, pixelsPerUnit);
        return IsShared(width, height);
    }

    /// <summary>
    /// Makes the picture too large for a shared page that <see cref="Add"/> would, over the frames to come: a worker
    /// rasterises it, and the frames after write it to the device a band of rows at a time, before the sprite is given
    /// it. A smaller one is made ahead by <see cref="Request"/>.
    /// </summary>
    public void Prepare(Sprite sprite, Drawing drawing, float pixelsPerUnit)
    {
        var (width, height) = SizeOf(drawing, pixelsPerUnit);
        if (IsShared(width, height))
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

    /// <summary>
    /// Settles a picture on its way that a drawing asks for with nothing to stand in: a drawing that fills no pixel
    /// leaves it to the workers, and one that is seen has it written now, painted here if no worker has begun it.
    /// </summary>
    public void Await(SpriteImage image)
    {
        if (IsDrawingUnseen)
            Awaited++;
        else
            Finish(image);
    }

    /// <summary>Writes a picture on its way now and hands it over; it is passed over when its turn comes.</summary>
    private void Finish(SpriteImage image)
    {
        if ((FindPending(m_Painting, image) ?? FindPending(m_Waiting, image)) is not { IsWritten: false } pending)
            return;

        WriteRows(pending, long.MaxValue);
        pending.Painting.Release();
        pending.Sprite.Adopt(pending.Image);
    }

    /// <summary>Call between frames, before anything is drawn. Whatever is still in view comes back from the disk cache.</summary>
    public void Trim()
    {
        Rasterised = 0;
        m_PixelsStarted = 0;
        StorePrepared();
        WritePending();
        StartPending();
        m_FramesSinceClear++;
        if (m_PageCount > 1)
            m_FramesScattered++;
        var isScattered = m_PageCount > 1 && !m_IsRepacked && m_FramesScattered > FramesBeforeRepacking;
        if (!m_IsSettled)
        {
            if (m_Painting.Count == 0 && m_Waiting.Count == 0)
                Settle();
        }
        else if (m_IsRepackWanted || m_Texels > m_Budget || isScattered)
        {
            // The fresh packing starts on a page of its own while the old ones still serve: made in a frame before,
            // it costs neither frame much.
            if (m_SparePages.Count == 0)
                MakeSparePage();
            else
                Repack();
        }
        else if (m_SparePages.Count == 0 && m_LastPage is { IsHalfFull: true })
        {
            // Made now, before anything is drawn, the next page costs a frame that has little else to do rather than
            // the one that brings a screenful of sprites.
            MakeSparePage();
        }
    }

    /// <summary>Has the sprites packed afresh, from the next frame on, each drawn from its old picture until then.</summary>
    public void RepackSoon() => m_IsRepackWanted = true;

    /// <summary>Forgets every sprite and gives all pages back to the device.</summary>
    public void Clear()
    {
        StartAfresh();
        while (m_SparePages.TryPop(out var page))
            page.Dispose();
    }

    /// <summary>Forgets every sprite at once. The shared pages are kept, empty, for the sprites that come back.</summary>
    public void StartAfresh()
    {
        AbandonPending();
        foreach (var sprite in m_Sprites)
            sprite.ForgetImages();
        foreach (var sprite in m_RetiringSprites)
            sprite.ForgetImages();
        m_Sprites.Clear();
        m_RetiringSprites.Clear();

        // The pages before go on top, and the first page of all, the largest, is the first to be used again.
        Recycle(m_Textures);
        Recycle(m_Retiring);
        BeginPacking();
    }

    /// <summary>
    /// Starts a fresh packing beside the pages in use. The sprites keep their pictures to stand in for the ones that
    /// their next drawings ask for, and the old pages are given up once no sprite is drawn from them.
    /// </summary>
    private void Repack()
    {
        AbandonPending();
        foreach (var sprite in m_Sprites)
            sprite.RetireImages();
        (m_Sprites, m_RetiringSprites) = (m_RetiringSprites, m_Sprites);
        m_Retiring.AddRange(m_Textures);
        m_Textures.Clear();
        BeginPacking();
    }

    private void BeginPacking()
    {
        (m_Texels, m_PageCount, m_FramesSinceClear, m_FramesScattered) = (0, 0, 0, 0);
        (m_LastPage, m_IsSettled, m_IsRepackWanted) = (null, false, false);
    }

    /// <summary>
    /// Ends a fresh start once what is in view is on its pages again: the pages before go back, and so do all spare
    /// pages but one, since a burst spreads sprites over several pages, and all of them, kept empty, would hold their
    /// memory for good.
    /// </summary>
    private void Settle()
    {
        m_IsSettled = true;
        foreach (var sprite in m_RetiringSprites)
            sprite.ForgetStandIns();
        m_RetiringSprites.Clear();
        Recycle(m_Retiring);
        KeepOneSparePage();

        // A software driver kept the pages given back in the C heap, which holds on to their memory until asked.
        HeapTidier.GiveBackNativePages();

        // What a single frame needs must always fit, or every frame would start afresh.
        m_Budget = Math.Max(SmallestBudget, m_Texels * 2);
        m_IsRepacked = m_PageCount > 1;
    }

    /// <summary>Empties the pages among the textures and keeps them for later, last first, and gives the rest back.</summary>
    private void Recycle(List<Texture> textures)
    {
        for (var i = textures.Count - 1; i >= 0; i--)
        {
            if (textures[i] is AtlasPage page)
            {
                page.Reset();
                m_SparePages.Push(page);
            }
            else
            {
                textures[i].Dispose();
            }
        }
        textures.Clear();
    }

    /// <summary>
    /// Keeps the smallest spare page alone, which serves any page opened from now on but the very first: a fresh packing
    /// beside the pages in use makes do with small pages, which are quick to make.
    /// </summary>
    private void KeepOneSparePage()
    {
        if (m_SparePages.Count <= 1)
            return;

        var kept = m_SparePages.Pop();
        while (m_SparePages.TryPop(out var page))
        {
            if (page.Width < kept.Width)
                (kept, page) = (page, kept);
            page.Dispose();
        }
        m_SparePages.Push(kept);
    }

    private void MakeSparePage()
    {
        var page = new AtlasPage(AtlasPage.LaterSide);
        page.Upload(Graphics.Device!);
        m_SparePages.Push(page);
    }

    /// <summary>Calls off the pictures on their way, whose sprites drop them.</summary>
    private void AbandonPending()
    {
        while (m_Painting.TryDequeue(out var painting))
            painting.Painting.Release();
        while (m_Waiting.TryDequeue(out var waiting))
            waiting.Painting.Release();
        while (m_Preparing.TryDequeue(out var abandoned))
            abandoned.Abandon();
    }

    /// <summary>Gives workers the pictures that wait their turn, as many as a frame takes up.</summary>
    private void StartPending()
    {
        while (m_PixelsStarted < PendingPixelsPerFrame && m_Waiting.TryDequeue(out var next))
        {
            if (next.IsWritten)
                continue;

            m_PixelsStarted += (long)next.Area.Width * next.Area.Height;
            next.Start();
            m_Painting.Enqueue(next);
        }
    }

    /// <summary>Writes what workers have painted to the textures, in the order it was asked for, and hands it over.</summary>
    private void WritePending()
    {
        var budget = PendingPixelsPerFrame;
        while (budget > 0 && m_Painting.TryPeek(out var next) && (next.IsWritten || next.IsDue))
        {
            if (next.IsWritten)
            {
                m_Painting.Dequeue();
                continue;
            }

            budget -= WriteRows(next, budget);
            if (next.RowsWritten < next.Area.Height)
                return;

            m_Painting.Dequeue();
            next.Painting.Release();
            next.Sprite.Adopt(next.Image);
        }
    }

    /// <summary>Writes every picture on its way at once, waiting for the workers, and hands them over.</summary>
    private void FinishPending()
    {
        while (m_Waiting.TryDequeue(out var waiting))
        {
            if (waiting.IsWritten)
                continue;

            waiting.Start();
            m_Painting.Enqueue(waiting);
        }
        while (m_Painting.TryDequeue(out var next))
        {
            if (next.IsWritten)
                continue;

            WriteRows(next, long.MaxValue);
            next.Painting.Release();
            next.Sprite.Adopt(next.Image);
        }
    }

    /// <summary>Writes as many of the picture's rows as the budget allows, one at least, and answers how many pixels.</summary>
    private static long WriteRows(PendingPicture pending, long budget)
    {
        var area = pending.Area;
        var pixels = pending.Painting.Finish(out var error);
        if (error is not null)
        {
            // Told as a picture made on the spot would be; the sprite shows what is in its place meanwhile.
            EngineLog.Error($"A picture of '{pending.Sprite.Name}' cannot be made: {error.SourceException.Message}");
            pending.RowsWritten = area.Height;
            return 0;
        }

        var rows = (int)Math.Clamp(budget / area.Width, 1, area.Height - pending.RowsWritten);
        var band = new RectInt(area.X, area.Y + pending.RowsWritten, area.Width, rows);
        pending.Image.Texture.Upload(Graphics.Device!).Write(band, pixels[(pending.RowsWritten * area.Width * 4)..]);
        pending.RowsWritten += rows;
        return (long)rows * area.Width;
    }

    private static PendingPicture? FindPending(Queue<PendingPicture> queue, SpriteImage image)
    {
        foreach (var pending in queue)
        {
            if (pending.Image == image)
                return pending;
        }
        return null;
    }

    private static bool IsShared(int width, int height) => Math.Max(width, height) + 2 <= LargestSharedSide;

    /// <summary>The picture's own pixels, inside the margin of one around them.</summary>
    private static RectInt Inner(RectInt area) => new(area.X + 1, area.Y + 1, area.Width - 2, area.Height - 2);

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

        // Only the very first page is large: a fresh packing beside pages in use makes do with small ones.
        m_PageCount++;
        var page = Keep(
            m_SparePages.TryPop(out var spare) ? spare
            : m_PageCount == 1 && m_Retiring.Count == 0 ? new AtlasPage()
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
