using System.Buffers;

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

    private readonly List<Texture> m_Textures = [];
    private readonly List<Sprite> m_Sprites = [];
    private readonly Stack<AtlasPage> m_SparePages = [];
    private AtlasPage? m_LastPage;
    private long m_Texels;
    private int m_PageCount;
    private long m_Budget = SmallestBudget;
    private int m_FramesSinceClear;
    private int m_FramesScattered;
    private bool m_IsRepacked;

    public SpriteImage Add(Sprite sprite, Drawing drawing, float pixelsPerUnit)
    {
        var units = drawing.Rect;
        var width = Math.Max((int)MathF.Ceiling(units.Width * pixelsPerUnit), 1);
        var height = Math.Max((int)MathF.Ceiling(units.Height * pixelsPerUnit), 1);
        var hasSoftEdge = !drawing.HasFixedBox;

        m_LastPage?.HandOverDraws();

        // Pictures only pass through these buffers on their way to the device, so the pool's serve one after another.
        var pixels = ArrayPool<byte>.Shared.Rent(width * height * 4);
        var padded = ArrayPool<byte>.Shared.Rent((width + 2) * (height + 2) * 4);
        drawing.Rasterize(width, height, pixels);
        var withMargin = WithMargin(pixels, padded, width, height, repeatEdge: !hasSoftEdge);
        var (texture, area) = Store(width + 2, height + 2, withMargin);
        ArrayPool<byte>.Shared.Return(pixels);
        ArrayPool<byte>.Shared.Return(padded);

        m_Sprites.Add(sprite);
        var inner = new RectInt(area.X + 1, area.Y + 1, width, height);
        return new SpriteImage(texture, inner, units, pixelsPerUnit, hasSoftEdge);
    }

    /// <summary>Call between frames. Whatever is still in view comes back from the disk cache.</summary>
    public void Trim()
    {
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

    /// <summary>Adds one pixel all round. Tiles repeat their edge into it, so that no seam shows between them.</summary>
    private static ReadOnlySpan<byte> WithMargin(
        ReadOnlySpan<byte> pixels,
        Span<byte> buffer,
        int width,
        int height,
        bool repeatEdge
    )
    {
        var (rowBytes, paddedRowBytes) = (width * 4, (width + 2) * 4);
        var padded = buffer[..(paddedRowBytes * (height + 2))];
        var extraRows = repeatEdge ? 1 : 0;
        if (!repeatEdge)
            padded.Clear();
        for (var row = -extraRows; row < height + extraRows; row++)
        {
            var from = pixels.Slice(Math.Clamp(row, 0, height - 1) * rowBytes, rowBytes);
            var to = padded.Slice((row + 1) * paddedRowBytes, paddedRowBytes);
            from.CopyTo(to[4..]);
            if (repeatEdge)
            {
                from[..4].CopyTo(to);
                from[^4..].CopyTo(to[^4..]);
            }
        }
        return padded;
    }

    private (Texture, RectInt) Store(int width, int height, ReadOnlySpan<byte> pixels)
    {
        if (Math.Max(width, height) > LargestSharedSide)
        {
            var whole = new RectInt(0, 0, width, height);
            var own = Keep(new Texture(width, height));
            own.Upload(Graphics.Device!).Write(whole, pixels);
            return (own, whole);
        }

        if (m_LastPage?.TryAdd(width, height, pixels) is { } area)
            return (m_LastPage, area);

        m_PageCount++;
        var page = Keep(
            m_SparePages.TryPop(out var spare) ? spare
            : m_PageCount == 1 ? new AtlasPage()
            : new AtlasPage(AtlasPage.LaterSide)
        );
        m_LastPage = page;
        return (page, page.TryAdd(width, height, pixels)!.Value);
    }

    private T Keep<T>(T texture)
        where T : Texture
    {
        m_Textures.Add(texture);
        m_Texels += (long)texture.Width * texture.Height;
        return texture;
    }
}
