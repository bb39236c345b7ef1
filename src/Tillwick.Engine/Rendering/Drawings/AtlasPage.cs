using Tillwick.Engine.Rendering.Device;

namespace Tillwick.Engine.Rendering.Drawings;

/// <summary>A texture that sprites share, filled shelf by shelf. Its pixels live on the device only.</summary>
/// <remarks>
/// New pixels wait until the page is next drawn, or until the frame's end. A software driver must finish every draw
/// that reads a page before it can write to it, so writing each sprite as it arrives in the middle of a frame would
/// stall the frame once for each; held back, they go together, and those that arrive between frames cost nothing.
/// </remarks>
internal sealed class AtlasPage : Texture
{
    public const int Side = 4096;

    private const int WhiteSide = 4;
    private const int ShelfStep = 8;
    private const float LoosestFit = 1.5f;

    private readonly List<Shelf> m_Shelves = [];
    private readonly List<(RectInt Area, byte[] Pixels)> m_Pending = [];
    private int m_UsedHeight;

    public AtlasPage()
        : base(Side, Side) =>
        TryAdd(WhiteSide, WhiteSide, [.. Enumerable.Repeat(byte.MaxValue, WhiteSide * WhiteSide * 4)]);

    /// <summary>A point that is white on every page.</summary>
    public static Rect WhiteUv { get; } = new(WhiteSide / 2f / Side, WhiteSide / 2f / Side, 0f, 0f);

    public bool HasPending => m_Pending.Count > 0;

    /// <summary>Answers where the pixels will go, or null when they do not fit. The page keeps the pixels until written.</summary>
    public RectInt? TryAdd(int width, int height, byte[] pixels)
    {
        if (ShelfFor(width, height) is not { } shelf)
            return null;

        var area = new RectInt(shelf.UsedWidth, shelf.Bottom, width, height);
        shelf.UsedWidth += width;
        m_Pending.Add((area, pixels));
        return area;
    }

    private protected override void WritePending(TextureStorage storage)
    {
        foreach (var (area, pixels) in m_Pending)
            storage.Write(area, pixels);
        m_Pending.Clear();
    }

    private Shelf? ShelfFor(int width, int height)
    {
        var shelfHeight = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        var best = m_Shelves
            .Where(shelf => shelf.Height >= height && shelf.UsedWidth + width <= Side)
            .MinBy(shelf => shelf.Height);
        if (best?.Height <= shelfHeight * LoosestFit || m_UsedHeight + shelfHeight > Side)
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
