using SkiaSharp;

namespace Tillwick.Engine.Rendering.Textures;

/// <summary>
/// Pixels held in memory, apart from any device: four bytes each, red, green, blue and alpha, colours multiplied by
/// their alpha, lowest row first, as a <see cref="Texture"/> keeps them. It reads and writes PNG and JPEG files.
/// </summary>
public sealed class Picture
{
    private const int LargestSide = 16384;
    private const int BytesPerPixel = 4;

    // Far beyond any picture the game keeps: a file this large is not one, and is never read whole to find that out.
    private const long LargestFile = 64L * 1024 * 1024;

    private readonly byte[] m_Pixels;

    /// <summary>A transparent picture.</summary>
    public Picture(int width, int height)
        : this(Math.Max(width, 1), Math.Max(height, 1), null) { }

    private Picture(int width, int height, byte[]? pixels)
    {
        (Width, Height) = (width, height);
        m_Pixels = pixels ?? new byte[width * height * BytesPerPixel];
    }

    public int Width { get; }

    public int Height { get; }

    public Vector2Int Size => new(Width, Height);

    /// <summary>The pixels, lowest row first; changing them changes the picture.</summary>
    public Span<byte> Pixels => m_Pixels;

    /// <summary>A picture of these pixels, which it takes over: tightly packed rows, lowest first.</summary>
    public static Picture Of(int width, int height, byte[] pixels)
    {
        if (width <= 0 || height <= 0 || pixels.Length != width * height * BytesPerPixel)
            throw new ArgumentException($"{pixels.Length} bytes are not a picture of {width} x {height}.");
        return new Picture(width, height, pixels);
    }

    /// <summary>The picture in a file, or null, which is logged, for a file that is missing or no picture.</summary>
    public static Picture? Load(string path)
    {
        byte[] file;
        try
        {
            if (new FileInfo(path).Length > LargestFile)
            {
                EngineLog.Warning($"{path} is too large to be a picture.");
                return null;
            }
            file = File.ReadAllBytes(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The picture {path} could not be read: {failure.Message}");
            return null;
        }

        var picture = Decode(file);
        if (picture is null)
            EngineLog.Warning($"{path} is not a picture.");
        return picture;
    }

    /// <summary>Answers null for anything that is not a readable PNG or JPEG, or too large a one.</summary>
    public static Picture? Decode(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null || codec.Info.Width > LargestSide || codec.Info.Height > LargestSide)
            return null;

        var (width, height) = (codec.Info.Width, codec.Info.Height);
        var pixels = new byte[width * height * BytesPerPixel];
        unsafe
        {
            fixed (byte* first = pixels)
            {
                var layout = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
                if (codec.GetPixels(layout, (nint)first) != SKCodecResult.Success)
                    return null;
            }
        }
        FlipRows(pixels, width);
        return new Picture(width, height, pixels);
    }

    /// <summary>The colour of a pixel, counted from the lower left, with its alpha apart.</summary>
    public Color GetPixel(int x, int y)
    {
        var start = (y * Width + x) * BytesPerPixel;
        float alpha = m_Pixels[start + 3];
        return alpha == 0f
            ? default
            : new Color(
                m_Pixels[start] / alpha,
                m_Pixels[start + 1] / alpha,
                m_Pixels[start + 2] / alpha,
                alpha / 255f
            );
    }

    public void SetPixel(int x, int y, Color color)
    {
        Color32 stored = new Color(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
        var start = (y * Width + x) * BytesPerPixel;
        (m_Pixels[start], m_Pixels[start + 1], m_Pixels[start + 2], m_Pixels[start + 3]) = (
            stored.R,
            stored.G,
            stored.B,
            stored.A
        );
    }

    /// <summary>A copy of a part, counted from the lower left; the part is first cut to the picture.</summary>
    public Picture Crop(RectInt area)
    {
        var x = Math.Clamp(area.X, 0, Width);
        var y = Math.Clamp(area.Y, 0, Height);
        var width = Math.Max(1, Math.Min(area.XMax, Width) - x);
        var height = Math.Max(1, Math.Min(area.YMax, Height) - y);
        var part = new Picture(width, height);
        for (var row = 0; row < height && y + row < Height; row++)
        {
            var from = ((y + row) * Width + x) * BytesPerPixel;
            var length = Math.Min(width, Width - x) * BytesPerPixel;
            m_Pixels.AsSpan(from, length).CopyTo(part.m_Pixels.AsSpan(row * width * BytesPerPixel));
        }
        return part;
    }

    /// <summary>A smaller copy whose longer side is at most this many pixels, in the same proportions.</summary>
    public Picture Thumbnail(int maxSide)
    {
        var scale = Math.Min(1f, (float)Math.Max(maxSide, 1) / Math.Max(Width, Height));
        var width = Math.Max(1, (int)MathF.Round(Width * scale));
        var height = Math.Max(1, (int)MathF.Round(Height * scale));
        var small = new Picture(width, height);

        // Rows keep their order through scaling, so the lowest stays first without turning the picture over.
        unsafe
        {
            fixed (byte* from = m_Pixels)
            fixed (byte* to = small.m_Pixels)
            {
                using var source = new SKPixmap(LayoutOf(Width, Height), (nint)from);
                using var target = new SKPixmap(LayoutOf(width, height), (nint)to);
                source.ScalePixels(target, new SKSamplingOptions(SKCubicResampler.Mitchell));
            }
        }
        return small;
    }

    /// <summary>A texture of a copy of these pixels, to draw.</summary>
    public Texture ToTexture()
    {
        var texture = new Texture(Width, Height);
        texture.SetPixels(new RectInt(0, 0, Width, Height), m_Pixels);
        return texture;
    }

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png, 100);

    /// <summary>JPEG keeps no transparency: a pixel shows its colour as if over black.</summary>
    public byte[] EncodeJpeg(int quality = 90) => Encode(SKEncodedImageFormat.Jpeg, Math.Clamp(quality, 1, 100));

    /// <summary>Writes a PNG file whole or not at all, and answers whether it did; a failure is logged.</summary>
    public bool SavePng(string path) => Save(path, EncodePng());

    /// <inheritdoc cref="SavePng"/>
    public bool SaveJpeg(string path, int quality = 90) => Save(path, EncodeJpeg(quality));

    /// <summary>Turns the rows of tightly packed pixels over, in place.</summary>
    internal static void FlipRows(Span<byte> pixels, int width)
    {
        var rowBytes = width * BytesPerPixel;
        var rows = pixels.Length / rowBytes;
        Span<byte> spare = rowBytes <= 16384 ? stackalloc byte[rowBytes] : new byte[rowBytes];
        for (var row = 0; row < rows / 2; row++)
        {
            var low = pixels.Slice(row * rowBytes, rowBytes);
            var high = pixels.Slice((rows - 1 - row) * rowBytes, rowBytes);
            low.CopyTo(spare);
            high.CopyTo(low);
            spare.CopyTo(high);
        }
    }

    private static SKImageInfo LayoutOf(int width, int height) =>
        new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    private static bool Save(string path, byte[] file)
    {
        // A file half written by a crash or a full disk would pass for a picture; a finished one takes its name.
        var partial = path + ".partial";
        try
        {
            if (Path.GetDirectoryName(Path.GetFullPath(path)) is { } folder)
                Directory.CreateDirectory(folder);
            File.WriteAllBytes(partial, file);
            File.Move(partial, path, overwrite: true);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"The picture {path} could not be written: {failure.Message}");
            return false;
        }
    }

    private byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        var rows = (byte[])m_Pixels.Clone();
        FlipRows(rows, Width);
        using var image = SKImage.FromPixelCopy(LayoutOf(Width, Height), rows);
        using var data = image.Encode(format, quality);
        return data.ToArray();
    }
}
