using Tillwick.Engine.Rendering.Device;

namespace Tillwick.Engine.Rendering.Textures;

/// <summary>A picture in memory, bottom row first, that reaches the graphics device when it is first drawn.</summary>
public partial class Texture : IDisposable
{
    private static int s_LastId;

    private readonly Vector2Int m_Size;
    private byte[]? m_Pixels;
    private int m_FirstChangedRow = int.MaxValue;
    private int m_LastChangedRow = -1;

    public Texture(int width, int height, TextureFormat format = TextureFormat.Rgba)
    {
        m_Size = new Vector2Int(Math.Max(width, 1), Math.Max(height, 1));
        Format = format;
    }

    ~Texture() => Storage?.Abandon();

    public static Texture White { get; } = Solid(Color.White);

    public static Texture Transparent { get; } = Solid(default);

    public string Name { get; set; } = "";

    public virtual Vector2Int Size => m_Size;

    public int Width => Size.X;

    public int Height => Size.Y;

    public TextureFormat Format { get; }

    public TextureFilter Filter { get; set; }

    public TextureWrap Wrap { get; set; }

    /// <summary>Below zero sharpens a mipmapped texture, above zero blurs it.</summary>
    public float MipBias { get; set; }

    internal int Id { get; } = Interlocked.Increment(ref s_LastId);

    private protected TextureStorage? Storage { get; private set; }

    private int PixelBytes => Format == TextureFormat.Rgba ? 4 : 1;

    private int ByteCount => Width * Height * PixelBytes;

    private byte[] Pixels => FirstContents() ?? (m_Pixels = new byte[ByteCount]);

    /// <summary>Replaces an area with tightly packed rows in the texture's format, lowest row first.</summary>
    public void SetPixels(RectInt area, ReadOnlySpan<byte> rows)
    {
        if (area.X < 0 || area.Y < 0 || area.X + area.Width > Width || area.Y + area.Height > Height)
            throw new ArgumentOutOfRangeException(nameof(area), "The area reaches beyond the texture.");

        var rowBytes = area.Width * PixelBytes;
        for (var row = 0; row < area.Height; row++)
            rows.Slice(row * rowBytes, rowBytes).CopyTo(Pixels.AsSpan(((area.Y + row) * Width + area.X) * PixelBytes));

        m_FirstChangedRow = Math.Min(m_FirstChangedRow, area.Y);
        m_LastChangedRow = Math.Max(m_LastChangedRow, area.Y + area.Height - 1);
    }

    public void SetPixel(int x, int y, Color color)
    {
        Color32 stored = new Color(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
        ReadOnlySpan<byte> bytes = [stored.R, stored.G, stored.B, stored.A];
        SetPixels(new RectInt(x, y, 1, 1), bytes[^PixelBytes..]);
    }

    /// <summary>The pixels in the texture's format, lowest row first. The caller must not change them.</summary>
    public virtual byte[] ReadPixels() => Pixels;

    public Color GetPixel(int x, int y) => PixelOf(ReadPixels(), x, y);

    /// <summary>Blends the four pixels around a point, where (0, 0) is the lower left corner.</summary>
    public Color Sample(Vector2 uv)
    {
        var pixels = ReadPixels();
        var (x, y) = (uv.X * Width - 0.5f, uv.Y * Height - 0.5f);
        var (left, bottom) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var lower = Color.Lerp(PixelOf(pixels, left, bottom), PixelOf(pixels, left + 1, bottom), x - left);
        var upper = Color.Lerp(PixelOf(pixels, left, bottom + 1), PixelOf(pixels, left + 1, bottom + 1), x - left);
        return Color.Lerp(lower, upper, y - bottom);
    }

    /// <summary>Gives the device's copy back. Drawing the texture again makes a new one.</summary>
    public void Dispose()
    {
        Storage?.Abandon();
        Storage = null;
    }

    /// <summary>Brings the device's copy up to date.</summary>
    internal TextureStorage Upload(GraphicsDevice device)
    {
        if (Storage?.Device != device)
            Storage = new TextureStorage(device, Size, Format, FirstContents());
        else if (m_LastChangedRow >= 0)
        {
            var rows = new RectInt(0, m_FirstChangedRow, Width, m_LastChangedRow - m_FirstChangedRow + 1);
            Storage.Write(rows, Pixels.AsSpan(rows.Y * Width * PixelBytes));
        }

        (m_FirstChangedRow, m_LastChangedRow) = (int.MaxValue, -1);
        BeforeDrawing(Storage);
        Storage.Configure(Filter, Wrap, MipBias);
        return Storage;
    }

    /// <summary>
    /// Called whenever the device's copy is brought up to date, which is just before it is drawn from: a texture that
    /// keeps no pixels of its own writes what it has been holding back.
    /// </summary>
    private protected virtual void BeforeDrawing(TextureStorage storage) { }

    /// <summary>The first contents, or null for a blank texture.</summary>
    private protected virtual byte[]? CreatePixels() => null;

    /// <summary>
    /// The pixels kept, made first if there are none, or null for a blank texture: always the texture's size. A texture
    /// whose size changes would otherwise keep the pixels of its old size, and a device copy of the new size made from
    /// them would be read far past their end.
    /// </summary>
    internal byte[]? FirstContents()
    {
        if (m_Pixels is { } kept && kept.Length != ByteCount)
            m_Pixels = null;
        return m_Pixels ??= CreatePixels();
    }

    private static Texture Solid(Color color)
    {
        var texture = new Texture(1, 1);
        texture.SetPixel(0, 0, color);
        return texture;
    }

    private Color PixelOf(byte[] pixels, int x, int y)
    {
        var start = (Wrapped(y, Height) * Width + Wrapped(x, Width)) * PixelBytes;
        if (Format == TextureFormat.Alpha)
            return new Color(1f, 1f, 1f, pixels[start] / 255f);

        float alpha = pixels[start + 3];
        return alpha == 0f
            ? default
            : new Color(pixels[start] / alpha, pixels[start + 1] / alpha, pixels[start + 2] / alpha, alpha / 255f);
    }

    private int Wrapped(int index, int length) =>
        Wrap == TextureWrap.Repeat ? (index % length + length) % length : Math.Clamp(index, 0, length - 1);
}
