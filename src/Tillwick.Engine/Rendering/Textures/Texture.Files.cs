using SkiaSharp;

namespace Tillwick.Engine.Rendering.Textures;

/// <summary>Reads and writes PNG and JPEG.</summary>
public partial class Texture : IContentValue<Texture>
{
    private const int LargestSide = 16384;

    /// <summary>A sprite's name or a picture file, alone or as <c>{ from: ..., wrap: Clamp, filter: Nearest }</c>.</summary>
    public static Texture Read(ContentNode node, ContentReader reader)
    {
        if (node is not ContentMap map)
            return node.Text.Contains('#') ? reader.Read<Sprite>(node).Texture : ReadFile(node);

        var from = map.Allowing("from", "wrap", "filter").Require("from");
        var texture = from.Text.Contains('#') ? reader.Read<Sprite>(from).NewTexture() : ReadFile(from);
        texture.Wrap = reader.Read(map["wrap"], texture.Wrap);
        texture.Filter = reader.Read(map["filter"], texture.Filter);
        return texture;
    }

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

    /// <summary>A copy of the pixels, to keep, change or save; an alpha texture comes out white.</summary>
    public Picture ToPicture()
    {
        var pixels = ReadPixels();
        if (Format == TextureFormat.Rgba)
            return Picture.Of(Width, Height, (byte[])pixels.Clone());

        // Colours are kept multiplied by their alpha, so white at an alpha is that alpha in every channel.
        var spread = new byte[pixels.Length * 4];
        for (var i = 0; i < pixels.Length; i++)
            spread.AsSpan(i * 4, 4).Fill(pixels[i]);
        return Picture.Of(Width, Height, spread);
    }

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png, 100);

    public byte[] EncodeJpeg(int quality = 75) => Encode(SKEncodedImageFormat.Jpeg, quality);

    private static Texture ReadFile(ContentNode name) =>
        Decode(Assets.RequireFile(name.Text, name.Location).ReadBytes())
        ?? throw name.Error($"'{name.Text}' is not a picture");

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
