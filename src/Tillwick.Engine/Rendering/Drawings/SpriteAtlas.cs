using System.Buffers;
using System.Diagnostics;

namespace Tillwick.Engine.Rendering.Drawings;

/// <summary>
/// Rasterises drawings onto shared pages as they come into view. Once the sprites in view have long been spread over
/// several pages, the older pages are emptied a few sprites a frame; when the pages grow large, it starts afresh.
/// </summary>
internal sealed class SpriteAtlas
{
    private const int LargestSharedSide = 1024;
    private const long SmallestBudget = 3L * AtlasPage.Side * AtlasPage.Side;

    // Pages are mixed in drawing order, and each change of page is a draw call.
    private const int FramesBeforeRepacking = 600;

    // How long a frame may spend moving sprites off the pages that are being emptied; one always moves.
    private static readonly long s_MovingTicks = Stopwatch.Frequency * 4 / 1000;

    private readonly List<Texture> m_Textures = [];
    private readonly HashSet<Sprite> m_Sprites = [];
    private readonly Stack<AtlasPage> m_SparePages = [];
    private readonly List<AtlasPage> m_Emptying = [];
    private readonly List<Sprite> m_Moving = [];
    private readonly List<Held> m_Held = [];
    private long m_Texels;
    private int m_PageCount;
    private long m_Budget = SmallestBudget;
    private int m_FramesSinceClear;
    private int m_FramesScattered;
    private bool m_IsRepacked;
    private long m_MovingUntil;
    private bool m_EmptyingIsInUse;

    public SpriteImage Add(Sprite sprite, Drawing drawing, float pixelsPerUnit)
    {
        var units = drawing.Rect;
        var width = Math.Max((int)MathF.Ceiling(units.Width * pixelsPerUnit), 1);
        var height = Math.Max((int)MathF.Ceiling(units.Height * pixelsPerUnit), 1);
        var hasSoftEdge = !drawing.HasFixedBox;

        // Pictures only pass through these buffers on their way to the device, so the pool's serve one after another.
        var pixels = ArrayPool<byte>.Shared.Rent(width * height * 4);
        var padded = ArrayPool<byte>.Shared.Rent((width + 2) * (height + 2) * 4);
        drawing.Rasterize(width, height, pixels);
        var withMargin = WithMargin(pixels, padded, width, height, repeatEdge: !hasSoftEdge);
        var (texture, area, heldFor) = Store(width + 2, height + 2, withMargin);
        ArrayPool<byte>.Shared.Return(pixels);

        m_Sprites.Add(sprite);
        var inner = new RectInt(area.X + 1, area.Y + 1, width, height);
        var image = new SpriteImage(texture, inner, units, pixelsPerUnit, hasSoftEdge);
        if (heldFor is (AtlasPage page, var onPage))
            m_Held.Add(new Held(sprite, image, page, onPage, padded, withMargin.Length));
        else
            ArrayPool<byte>.Shared.Return(padded);
        return image;
    }

    /// <summary>
    /// Answers whether a sprite that still has an image on a page being emptied should be rasterised afresh now. If
    /// not, it is drawn from the old page for one more frame.
    /// </summary>
    public bool MayMove()
    {
        var now = Stopwatch.GetTimestamp();
        if (m_MovingUntil == 0)
            m_MovingUntil = now + s_MovingTicks;
        else if (now >= m_MovingUntil)
            m_EmptyingIsInUse = true;
        return !m_EmptyingIsInUse;
    }

    /// <summary>Call between frames. Whatever is still in view comes back from the disk cache.</summary>
    public void Trim()
    {
        PlaceHeld();
        m_FramesSinceClear++;
        m_FramesScattered = m_PageCount > 1 ? m_FramesScattered + 1 : 0;
        if (m_Emptying.Count > 0 && !m_EmptyingIsInUse)
            FinishEmptying();
        (m_MovingUntil, m_EmptyingIsInUse) = (0, false);

        var isScattered =
            m_PageCount > 1 && !m_IsRepacked && m_Emptying.Count == 0 && m_FramesScattered > FramesBeforeRepacking;
        if (m_FramesSinceClear == 1)
        {
            // What a single frame needs must always fit, or every frame would start afresh.
            m_Budget = Math.Max(SmallestBudget, m_Texels * 2);
            m_IsRepacked = m_PageCount > 1;
        }
        else if (m_Texels > m_Budget)
        {
            StartAfresh();
        }
        else if (isScattered)
        {
            EmptyOlderPages();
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
        DropHeld();
        FinishEmptying();
        foreach (var sprite in m_Sprites)
            sprite.ForgetImages();
        foreach (var texture in m_Textures)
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
    }

    /// <summary>
    /// Leaves only the page being filled to take sprites. The sprites on the others keep drawing from them until they
    /// have moved, a few each frame; once none is drawn from them in a frame, they are empty and spare.
    /// </summary>
    private void EmptyOlderPages()
    {
        var filling = m_Textures.OfType<AtlasPage>().Last();
        foreach (var page in m_Textures.OfType<AtlasPage>().Where(page => page != filling))
        {
            page.IsEmptying = true;
            m_Emptying.Add(page);
            m_Texels -= (long)page.Width * page.Height;
        }
        m_Textures.RemoveAll(texture => texture is AtlasPage { IsEmptying: true });
        m_PageCount = 1;
        m_FramesScattered = 0;

        foreach (var sprite in m_Sprites)
        {
            if (sprite.SetAsideImagesOnEmptyingPages())
                m_Moving.Add(sprite);
        }
        m_Sprites.RemoveWhere(sprite => !sprite.HasImages);
    }

    private void FinishEmptying()
    {
        if (m_Emptying.Count == 0)
            return;

        foreach (var sprite in m_Moving)
            sprite.ForgetImagesSetAside();
        foreach (var page in m_Emptying)
        {
            page.IsEmptying = false;
            page.Reset();
            m_SparePages.Push(page);
        }
        m_Moving.Clear();
        m_Emptying.Clear();

        // Had the sprites in view not fitted on one page, emptying the others again would only move them round.
        m_IsRepacked = m_PageCount > 1;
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

    /// <summary>
    /// Puts the pixels on the page being filled, or in a texture of their own. A page that has been drawn from in this
    /// frame is written between frames instead: until then the pixels stand in a texture of their own, and the answer
    /// says where on the page they will go.
    /// </summary>
    private (Texture, RectInt, (AtlasPage, RectInt)? HeldFor) Store(int width, int height, ReadOnlySpan<byte> pixels)
    {
        var whole = new RectInt(0, 0, width, height);
        if (Math.Max(width, height) > LargestSharedSide)
        {
            var own = Keep(new Texture(width, height));
            own.Upload(Graphics.Device!).Write(whole, pixels);
            return (own, whole, null);
        }

        var (page, area) = Reserve(width, height);
        if (!page.IsDrawnFrom)
        {
            page.Write(area, pixels);
            return (page, area, null);
        }

        // A software driver builds its samplers anew for a texture whose sides are not powers of two.
        var stand = new Texture(
            (int)BitOperations.RoundUpToPowerOf2((uint)width),
            (int)BitOperations.RoundUpToPowerOf2((uint)height)
        );
        stand.Upload(Graphics.Device!).Write(whole, pixels);
        return (stand, whole, (page, area));
    }

    private (AtlasPage, RectInt) Reserve(int width, int height)
    {
        if (m_Textures.OfType<AtlasPage>().LastOrDefault() is { } last && last.TryReserve(width, height) is { } area)
            return (last, area);

        m_PageCount++;
        var page = Keep(m_SparePages.TryPop(out var spare) ? spare : new AtlasPage());
        return (page, page.TryReserve(width, height)!.Value);
    }

    /// <summary>Writes the pixels held back in the last frame to their pages, and has their sprites drawn from there.</summary>
    private void PlaceHeld()
    {
        foreach (var held in m_Held)
        {
            held.Page.Write(held.Area, held.Pixels.AsSpan(0, held.Length));
            var stand = held.Stand;
            var inner = new RectInt(held.Area.X + 1, held.Area.Y + 1, held.Area.Width - 2, held.Area.Height - 2);
            held.Sprite.ReplaceImage(
                stand,
                new SpriteImage(held.Page, inner, stand.Units, stand.PixelsPerUnit, stand.HasSoftEdge)
            );
        }
        DropHeld();
        foreach (var texture in m_Textures)
        {
            if (texture is AtlasPage page)
                page.IsDrawnFrom = false;
        }
        foreach (var page in m_Emptying)
            page.IsDrawnFrom = false;
        foreach (var page in m_SparePages)
            page.IsDrawnFrom = false;
    }

    private void DropHeld()
    {
        foreach (var held in m_Held)
        {
            held.Stand.Texture.Dispose();
            ArrayPool<byte>.Shared.Return(held.Pixels);
        }
        m_Held.Clear();
    }

    private T Keep<T>(T texture)
        where T : Texture
    {
        m_Textures.Add(texture);
        m_Texels += (long)texture.Width * texture.Height;
        return texture;
    }

    /// <summary>A sprite's pixels, with margin, on their way from the texture they stand in to an area of a page.</summary>
    private readonly record struct Held(
        Sprite Sprite,
        SpriteImage Stand,
        AtlasPage Page,
        RectInt Area,
        byte[] Pixels,
        int Length
    );
}
