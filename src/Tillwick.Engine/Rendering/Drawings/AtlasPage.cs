namespace Tillwick.Engine.Rendering.Drawings;

/// <summary>A texture that sprites share, filled shelf by shelf. Its pixels live on the device only.</summary>
internal sealed class AtlasPage : Texture
{
    public const int Side = 4096;

    /// <summary>The side of the pages after the first, which a software driver makes in a quarter of the time.</summary>
    public const int LaterSide = 2048;

    private const int WhiteSide = 4;
    private const int ShelfStep = 8;
    private const float LoosestFit = 1.5f;

    private readonly List<Shelf> m_Shelves = [];
    private int m_UsedHeight;

    public AtlasPage(int side = Side)
        : base(side, side) => AddWhite();

    /// <summary>A point that is white on every page: the middle of the white square on the largest.</summary>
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

    /// <summary>Whether a draw since the last frame ended may read the page, which is then better left unwritten.</summary>
    public bool IsDrawnFrom => Storage?.IsDrawnFrom == true;

    /// <summary>Sets an area aside for pixels that <see cref="Write"/> brings, or answers null when it does not fit.</summary>
    public RectInt? TryReserve(int width, int height)
    {
        if (ShelfFor(width, height) is not { } shelf)
            return null;

        var area = new RectInt(shelf.UsedWidth, shelf.Bottom, width, height);
        shelf.UsedWidth += width;
        return area;
    }

    public void Write(RectInt area, ReadOnlySpan<byte> pixels) => Upload(Graphics.Device!).Write(area, pixels);

    private void AddWhite()
    {
        Span<byte> white = stackalloc byte[WhiteSide * WhiteSide * 4];
        white.Fill(byte.MaxValue);
        Write(TryReserve(WhiteSide, WhiteSide)!.Value, white);
    }

    private Shelf? ShelfFor(int width, int height)
    {
        var shelfHeight = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        var best = m_Shelves
            .Where(shelf => shelf.Height >= height && shelf.UsedWidth + width <= Width)
            .MinBy(shelf => shelf.Height);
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
