namespace Tillwick.Engine.Rendering.Drawings;

/// <summary>Rasterises drawings onto shared pages as they come into view, and starts afresh when it grows large.</summary>
internal sealed class SpriteAtlas
{
    private const int LargestSharedSide = 1024;
    private const long SmallestBudget = 3L * AtlasPage.Side * AtlasPage.Side;

    // Pages are mixed in drawing order, and each change of page is a draw call.
    private const int FramesBeforeRepacking = 600;

    private readonly List<Texture> m_Textures = [];
    private readonly List<Sprite> m_Sprites = [];
    private long m_Texels;
    private int m_PageCount;
    private long m_Budget = SmallestBudget;
    private int m_FramesSinceClear;
    private bool m_IsRepacked;

    public SpriteImage Add(Sprite sprite, Drawing drawing, float pixelsPerUnit)
    {
        var units = drawing.Rect;
        var width = Math.Max((int)MathF.Ceiling(units.Width * pixelsPerUnit), 1);
        var height = Math.Max((int)MathF.Ceiling(units.Height * pixelsPerUnit), 1);
        var hasSoftEdge = !drawing.HasFixedBox;
        var pixels = WithMargin(drawing.Rasterize(width, height), width, height, repeatEdge: !hasSoftEdge);

        var (texture, area) = Store(width + 2, height + 2, pixels);
        m_Sprites.Add(sprite);
        var inner = new RectInt(area.X + 1, area.Y + 1, width, height);
        return new SpriteImage(texture, inner, units, pixelsPerUnit, hasSoftEdge);
    }

    /// <summary>Call between frames. Whatever is still in view comes back from the disk cache.</summary>
    public void Trim()
    {
        m_FramesSinceClear++;
        var isScattered = m_PageCount > 1 && !m_IsRepacked && m_FramesSinceClear > FramesBeforeRepacking;
        if (m_FramesSinceClear == 1)
        {
            // What a single frame needs must always fit, or every frame would start afresh.
            m_Budget = Math.Max(SmallestBudget, m_Texels * 2);
            m_IsRepacked = m_PageCount > 1;
        }
        else if (m_Texels > m_Budget || isScattered)
        {
            Clear();
        }

        // Pages are not drawn yet this frame, so writing to them now waits for nothing.
        foreach (var texture in m_Textures)
        {
            if (texture is AtlasPage { HasPending: true })
                texture.Upload(Graphics.Device!);
        }
    }

    public void Clear()
    {
        m_Sprites.ForEach(sprite => sprite.ForgetImages());
        m_Textures.ForEach(texture => texture.Dispose());
        m_Sprites.Clear();
        m_Textures.Clear();
        (m_Texels, m_PageCount, m_FramesSinceClear) = (0, 0, 0);
    }

    /// <summary>Adds one pixel all round. Tiles repeat their edge into it, so that no seam shows between them.</summary>
    private static byte[] WithMargin(byte[] pixels, int width, int height, bool repeatEdge)
    {
        var (rowBytes, paddedRowBytes) = (width * 4, (width + 2) * 4);
        var padded = new byte[paddedRowBytes * (height + 2)];
        var extraRows = repeatEdge ? 1 : 0;
        for (var row = -extraRows; row < height + extraRows; row++)
        {
            var from = pixels.AsSpan(Math.Clamp(row, 0, height - 1) * rowBytes, rowBytes);
            var to = padded.AsSpan((row + 1) * paddedRowBytes, paddedRowBytes);
            from.CopyTo(to[4..]);
            if (repeatEdge)
            {
                from[..4].CopyTo(to);
                from[^4..].CopyTo(to[^4..]);
            }
        }
        return padded;
    }

    private (Texture, RectInt) Store(int width, int height, byte[] pixels)
    {
        if (Math.Max(width, height) > LargestSharedSide)
        {
            var whole = new RectInt(0, 0, width, height);
            var own = Keep(new Texture(width, height));
            own.Upload(Graphics.Device!).Write(whole, pixels);
            return (own, whole);
        }

        if (
            m_Textures.OfType<AtlasPage>().LastOrDefault() is { } last
            && last.TryAdd(width, height, pixels) is { } area
        )
            return (last, area);

        m_PageCount++;
        var page = Keep(new AtlasPage());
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
