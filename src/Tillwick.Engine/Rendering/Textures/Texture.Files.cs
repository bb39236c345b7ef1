using SkiaSharp;

namespace Tillwick.Engine.Rendering.Textures;

/// <summary>Reads and writes PNG and JPEG.</summary>
public partial class Texture
{
    private const int LargestSide = 16384;

    /// <summary>Answers null for anything that is not a readable picture.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null || codec.Info.Width > LargestSide || codec.Info.Height > LargestSide)
            return null;

        var (width, height) = (codec.Info.Width, codec.Info.Height);
        var layout = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (codec.GetPixels(layout, out var pixels) != SKCodecResult.Success)
            return null;

        return new Texture(width, height) { m_Pixels = Flipped(pixels, height) };
    }

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png, 100);

    public byte[] EncodeJpeg(int quality = 75) => Encode(SKEncodedImageFormat.Jpeg, quality);

    private static byte[] Flipped(byte[] pixels, int rows)
    {
        var flipped = new byte[pixels.Length];
        var rowBytes = pixels.Length / rows;
        for (var row = 0; row < rows; row++)
            Array.Copy(pixels, row * rowBytes, flipped, (rows - 1 - row) * rowBytes, rowBytes);
        return flipped;
    }

    private byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        var layout =
            Format == TextureFormat.Rgba
                ? new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul)
                : new SKImageInfo(Width, Height, SKColorType.Gray8, SKAlphaType.Opaque);
        using var image = SKImage.FromPixelCopy(layout, Flipped(ReadPixels(), Height));
        using var data = image.Encode(format, quality);
        return data.ToArray();
    }
}
