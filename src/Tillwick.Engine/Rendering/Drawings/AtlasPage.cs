namespace Tillwick.Engine.Rendering.Drawings;

/// <summary>A texture that sprites share, filled shelf by shelf. Its pixels live on the device only.</summary>
internal sealed class AtlasPage : Texture
{
    public const int Side = 4096;

    private const int WhiteSide = 4;
    private const int ShelfStep = 8;
    private const float LoosestFit = 1.5f;

    private readonly List<Shelf> m_Shelves = [];
    private int m_UsedHeight;

    public AtlasPage()
        : base(Side, Side) => AddWhite();

    /// <summary>A point that is white on every page.</summary>
    public static Rect WhiteUv { get; } = new(WhiteSide / 2f / Side, WhiteSide / 2f / Side, 0f, 0f);

    /// <summary>
    /// Empties the page for another round of sprites, keeping its storage on the device: making a page that large costs
    /// a software driver a good part of a frame. Every area handed out later is written whole, margin included, so what
    /// is left of the old sprites never shows.
    /// </summary>
    public void Reset()
    {
        m_Shelves.Clear();
        m_UsedHeight = 0;
        AddWhite();
    }

    /// <summary>Answers where the pixels went, or null when they do not fit.</summary>
    public RectInt? TryAdd(int width, int height, ReadOnlySpan<byte> pixels)
    {
        if (ShelfFor(width, height) is not { } shelf)
            return null;

        var area = new RectInt(shelf.UsedWidth, shelf.Bottom, width, height);
        shelf.UsedWidth += width;
        Upload(Graphics.Device!).Write(area, pixels);
        return area;
    }

    private void AddWhite()
    {
        Span<byte> white = stackalloc byte[WhiteSide * WhiteSide * 4];
        white.Fill(byte.MaxValue);
        TryAdd(WhiteSide, WhiteSide, white);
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
