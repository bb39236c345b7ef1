using System.Buffers;
using System.Numerics;

namespace Tillwick.Engine.Rendering.Drawings;

/// <summary>
/// Rasterises drawings onto shared pages as they come into view, and starts afresh when it grows large. Once the
/// sprites have long been spread over several pages, those in view are put back together between two frames.
/// </summary>
internal sealed class SpriteAtlas
{
    private const int LargestSharedSide = 1024;
    private const long SmallestBudget = 3L * AtlasPage.Side * AtlasPage.Side;

    // Pages are mixed in drawing order, and each change of page is a draw call.
    private const int FramesBeforeRepacking = 600;

    // Each sprite that stands apart costs a draw call or two; beyond this many in a frame, waiting once is cheaper.
    private const int MostHeldPerFrame = 12;

    private readonly List<Texture> m_Textures = [];
    private readonly List<Sprite> m_Sprites = [];
    private readonly List<AtlasPage> m_SparePages = [];
    private readonly List<Held> m_Held = [];
    private readonly HashSet<(Sprite Sprite, float PixelsPerUnit)> m_Census = [];
    private long m_Texels;
    private int m_PageCount;
    private long m_Budget = SmallestBudget;
    private int m_FramesSinceClear;
    private int m_FramesScattered;
    private bool m_IsRepacked;

    /// <summary>Whether the sprites that are drawn in this frame are being counted, to repack them once it is over.</summary>
    public bool IsTakingCensus { get; private set; }

    public SpriteImage Add(Sprite sprite, Drawing drawing, float pixelsPerUnit)
    {
        var picture = Picture.Rasterize(drawing, pixelsPerUnit);
        var image = Place(sprite, picture, drawing.Rect, pixelsPerUnit, holdsWhileDrawnFrom: true);
        if (IsTakingCensus)
            m_Census.Add((sprite, pixelsPerUnit));
        return image;
    }

    /// <summary>Counts an image that a sprite already had as drawn in this frame.</summary>
    public void Count(Sprite sprite, SpriteImage image) => m_Census.Add((sprite, image.PixelsPerUnit));

    /// <summary>Call between frames. When the pages have grown large, or scattered, what is in view is repacked.</summary>
    public void Trim()
    {
        m_FramesSinceClear++;
        m_FramesScattered = m_PageCount > 1 ? m_FramesScattered + 1 : 0;
        var isScattered = !m_IsRepacked && m_FramesScattered > FramesBeforeRepacking;
        if (m_FramesSinceClear == 1)
        {
            // What a single frame needs must always fit, or every frame would start afresh.
            m_Budget = Math.Max(SmallestBudget, m_Texels * 2);
            m_IsRepacked = m_PageCount > 1;
        }
        else if (!IsTakingCensus && (m_Texels > m_Budget || isScattered))
        {
            // The sprites drawn in this frame are counted, and once it is over they alone are put back together.
            IsTakingCensus = true;
            foreach (var sprite in m_Sprites)
                sprite.ForgetLastImage();
        }
    }

    /// <summary>
    /// Call once a frame has been drawn. The sprites that came while their page was being drawn from move onto it now,
    /// when the device has nothing left to draw from it but that frame; after a census, those counted are repacked.
    /// </summary>
    public void EndFrame()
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
        if (IsTakingCensus)
            Repack();
    }

    /// <summary>Forgets every sprite and gives all pages back to the device.</summary>
    public void Clear()
    {
        StartAfresh();
        m_SparePages.ForEach(page => page.Dispose());
        m_SparePages.Clear();
    }

    /// <summary>Forgets every sprite. The shared pages are kept, empty, for the sprites that come back.</summary>
    public void StartAfresh()
    {
        DropHeld();
        m_Census.Clear();
        IsTakingCensus = false;
        m_Sprites.ForEach(sprite => sprite.ForgetImages());
        foreach (var texture in m_Textures)
        {
            if (texture is AtlasPage page)
            {
                page.Reset();
                m_SparePages.Add(page);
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
    /// Rasterises the counted sprites again, side by side on as few pages as they need. The pictures come from the disk
    /// cache on every core at once, so that this takes a small part of a frame, where sprites coming back one by one,
    /// as after starting afresh, would take several.
    /// </summary>
    private void Repack()
    {
        var wanted = m_Census.ToArray();
        m_Census.Clear();
        IsTakingCensus = false;
        // The buffers are taken here, so that they come from and go back to this thread's share of the pool.
        var pictures = new Picture[wanted.Length];
        for (var i = 0; i < wanted.Length; i++)
            pictures[i] = Picture.Rent(wanted[i].Sprite.Drawing!, wanted[i].PixelsPerUnit);
        Parallel.For(0, wanted.Length, i => pictures[i].Fill(wanted[i].Sprite.Drawing!));
        foreach (var picture in pictures)
            picture.ReturnRaw();

        StartAfresh();
        // Tall pictures first, so that the shelves they open are filled by those of a like height.
        foreach (var i in Enumerable.Range(0, wanted.Length).OrderByDescending(i => pictures[i].Height))
        {
            var (sprite, pixelsPerUnit) = wanted[i];
            var image = Place(sprite, pictures[i], sprite.Drawing!.Rect, pixelsPerUnit, holdsWhileDrawnFrom: false);
            sprite.AddImage(image);
        }
        m_IsRepacked = m_PageCount > 1;
    }

    private SpriteImage Place(Sprite sprite, Picture picture, Rect units, float pixelsPerUnit, bool holdsWhileDrawnFrom)
    {
        var (width, height) = (picture.Width, picture.Height);
        var (texture, area, heldFor) = Store(
            width + 2,
            height + 2,
            picture.Padded.AsSpan(0, picture.Length),
            holdsWhileDrawnFrom
        );
        m_Sprites.Add(sprite);
        var inner = new RectInt(area.X + 1, area.Y + 1, width, height);
        var image = new SpriteImage(texture, inner, units, pixelsPerUnit, picture.HasSoftEdge);
        if (heldFor is var (page, onPage))
            m_Held.Add(new Held(sprite, image, page, onPage, picture.Padded, picture.Length));
        else
            ArrayPool<byte>.Shared.Return(picture.Padded);
        return image;
    }

    /// <summary>
    /// A drawing's pixels with their margin, in a pooled buffer that the one who places them gives back. Pictures only
    /// pass through these buffers on their way to the device, so the pool's serve one after another.
    /// </summary>
    private readonly record struct Picture(byte[] Raw, byte[] Padded, int Width, int Height, bool HasSoftEdge)
    {
        public int Length => (Width + 2) * (Height + 2) * 4;

        public static Picture Rasterize(Drawing drawing, float pixelsPerUnit)
        {
            var picture = Rent(drawing, pixelsPerUnit);
            picture.Fill(drawing);
            picture.ReturnRaw();
            return picture;
        }

        public static Picture Rent(Drawing drawing, float pixelsPerUnit)
        {
            var units = drawing.Rect;
            var width = Math.Max((int)MathF.Ceiling(units.Width * pixelsPerUnit), 1);
            var height = Math.Max((int)MathF.Ceiling(units.Height * pixelsPerUnit), 1);
            var raw = ArrayPool<byte>.Shared.Rent(width * height * 4);
            var padded = ArrayPool<byte>.Shared.Rent((width + 2) * (height + 2) * 4);
            return new Picture(raw, padded, width, height, !drawing.HasFixedBox);
        }

        /// <summary>Safe on any thread.</summary>
        public void Fill(Drawing drawing)
        {
            drawing.Rasterize(Width, Height, Raw);
            WithMargin(Raw, Padded, Width, Height, repeatEdge: !HasSoftEdge);
        }

        public void ReturnRaw() => ArrayPool<byte>.Shared.Return(Raw);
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

    /// <summary>
    /// Puts the pixels on the page being filled, or in a texture of their own. A page that has been drawn from in this
    /// frame is written once the frame is over instead: until then the pixels stand in a texture of their own, and the
    /// answer says where on the page they will go.
    /// </summary>
    private (Texture, RectInt, (AtlasPage, RectInt)? HeldFor) Store(
        int width,
        int height,
        ReadOnlySpan<byte> pixels,
        bool holdsWhileDrawnFrom
    )
    {
        var whole = new RectInt(0, 0, width, height);
        if (Math.Max(width, height) > LargestSharedSide)
        {
            var own = Keep(new Texture(width, height));
            own.Upload(Graphics.Device!).Write(whole, pixels);
            return (own, whole, null);
        }

        var (page, area) = Reserve(width, height);
        if (!holdsWhileDrawnFrom || !page.IsDrawnFrom || m_Held.Count >= MostHeldPerFrame)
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
        var page = Keep(TakeSparePage() ?? new AtlasPage(m_PageCount == 1 ? AtlasPage.Side : AtlasPage.LaterSide));
        return (page, page.TryReserve(width, height)!.Value);
    }

    /// <summary>The largest spare page, so that the sprites that come back after starting afresh share as few as can be.</summary>
    private AtlasPage? TakeSparePage()
    {
        var page = m_SparePages.MaxBy(page => page.Width);
        if (page is not null)
            m_SparePages.Remove(page);
        return page;
    }

    private T Keep<T>(T texture)
        where T : Texture
    {
        m_Textures.Add(texture);
        m_Texels += (long)texture.Width * texture.Height;
        return texture;
    }

    /// <summary>A sprite drawn from a texture of its own until its pixels can go onto their page.</summary>
    private sealed record Held(
        Sprite Sprite,
        SpriteImage Stand,
        AtlasPage Page,
        RectInt Area,
        byte[] Pixels,
        int Length
    );
}
