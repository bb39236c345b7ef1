using System.Buffers;
using Tillwick.Engine.Rendering.Device;

namespace Tillwick.Engine.Rendering.Drawings;

/// <summary>
/// A texture that sprites share, filled shelf by shelf. Its pixels live on the device only, and reach it when the page
/// is next drawn from: a software driver must first draw everything that it was given before it lets a page that is
/// in use be written, so the sprites that come together wait to be written together.
/// </summary>
internal sealed class AtlasPage : Texture
{
    public const int Side = 4096;

    /// <summary>The side of the pages after the first, which a software driver makes in a quarter of the time.</summary>
    public const int LaterSide = 2048;

    private const int WhiteSide = 4;
    private const int ShelfStep = 8;
    private const float LoosestFit = 1.5f;

    private readonly List<Shelf> m_Shelves = [];
    private readonly List<RectInt> m_HeldAreas = [];
    private readonly List<(RectInt Area, Painting Painting)> m_Paintings = [];
    private byte[] m_Held = [];
    private int m_HeldBytes;
    private int m_UsedHeight;

    public AtlasPage(int side = Side)
        : base(side, side) => AddWhite();

    /// <summary>A point that is white on every page: the middle of the white square on the largest, inside it on all.</summary>
    public static Rect WhiteUv { get; } = new(WhiteSide / 2f / Side, WhiteSide / 2f / Side, 0f, 0f);

    public bool IsHalfFull => m_UsedHeight * 2 > Height;

    /// <summary>
    /// Empties the page for another round of sprites, keeping its storage on the device: making a page that large costs
    /// a software driver a good part of a frame. Every area handed out later is written whole, margin included, so what
    /// is left of the old sprites never shows.
    /// </summary>
    public void Reset()
    {
        // Their areas are handed out afresh, so what is still being painted is only called off or waited out.
        foreach (var (_, painting) in m_Paintings)
            painting.Release();
        m_Paintings.Clear();
        m_Shelves.Clear();
        m_HeldAreas.Clear();
        m_HeldBytes = 0;
        m_UsedHeight = 0;
        AddWhite();
    }

    /// <summary>Answers where a picture of this size will be, or null when it does not fit.</summary>
    public RectInt? TryReserve(int width, int height)
    {
        if (ShelfFor(width, height) is not { } shelf)
            return null;

        var area = new RectInt(shelf.UsedWidth, shelf.Bottom, width, height);
        shelf.UsedWidth += width;
        return area;
    }

    /// <summary>Has a worker paint a reserved area; the page takes the picture when it is next drawn from.</summary>
    public void Paint(RectInt area, Painting painting)
    {
        m_Paintings.Add((area, painting));
        painting.Start();
    }

    /// <summary>Whether draws from the page may wait on the device since <see cref="HandOverDraws"/>.</summary>
    public bool IsDrawnFrom { get; private set; }

    /// <summary>
    /// Has the device start on the draws that it was given. Writing the page must wait until they are done; begun
    /// while the next sprite is being rasterised, they are over sooner.
    /// </summary>
    public void HandOverDraws()
    {
        if (!IsDrawnFrom)
            return;

        IsDrawnFrom = false;
        Graphics.Device?.Flush();
    }

    private protected override void BeforeDrawing(TextureStorage storage)
    {
        IsDrawnFrom = true;
        WritePaintings(storage);
        if (m_HeldAreas.Count == 0)
            return;

        var start = 0;
        foreach (var area in m_HeldAreas)
        {
            var length = area.Width * area.Height * 4;
            storage.Write(area, m_Held.AsSpan(start, length));
            start += length;
        }
        m_HeldAreas.Clear();
        m_HeldBytes = 0;

        // A round of sprites runs to megabytes; the pool keeps the buffer for the next round.
        ArrayPool<byte>.Shared.Return(m_Held);
        m_Held = [];
    }

    /// <summary>Writes the pictures that workers painted, in the order they were given, waiting for any not done yet.</summary>
    private void WritePaintings(TextureStorage storage)
    {
        if (m_Paintings.Count == 0)
            return;

        try
        {
            foreach (var (area, painting) in m_Paintings)
            {
                var pixels = painting.Finish(out var error);
                error?.Throw();
                storage.Write(area, pixels);
                painting.Release();
            }
        }
        finally
        {
            foreach (var (_, painting) in m_Paintings)
                painting.Release();
            m_Paintings.Clear();
        }
    }

    private void Hold(RectInt area, ReadOnlySpan<byte> pixels)
    {
        if (m_HeldBytes + pixels.Length > m_Held.Length)
        {
            var larger = ArrayPool<byte>.Shared.Rent(Math.Max(m_HeldBytes + pixels.Length, m_Held.Length * 2));
            m_Held.AsSpan(0, m_HeldBytes).CopyTo(larger);
            if (m_Held.Length > 0)
                ArrayPool<byte>.Shared.Return(m_Held);
            m_Held = larger;
        }

        pixels.CopyTo(m_Held.AsSpan(m_HeldBytes));
        m_HeldBytes += pixels.Length;
        m_HeldAreas.Add(area);
    }

    private void AddWhite()
    {
        Span<byte> white = stackalloc byte[WhiteSide * WhiteSide * 4];
        white.Fill(byte.MaxValue);
        Hold(TryReserve(WhiteSide, WhiteSide)!.Value, white);
    }

    private Shelf? ShelfFor(int width, int height)
    {
        var shelfHeight = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        Shelf? best = null;
        foreach (var shelf in m_Shelves)
        {
            if (
                shelf.Height >= height
                && shelf.UsedWidth + width <= Width
                && shelf.Height < (best?.Height ?? int.MaxValue)
            )
                best = shelf;
        }
        if (best?.Height <= shelfHeight * LoosestFit || m_UsedHeight + shelfHeight > Height)
            return best;

        m_Shelves.Add(new Shelf(m_UsedHeight, shelfHeight));
        m_UsedHeight += shelfHeight;
        return m_Shelves[^1];
    }

    private sealed record Shelf(int Bottom, int Height)
    {
        public int UsedWidth { get; set; }
    }
}
