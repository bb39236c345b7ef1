namespace Tillwick.Engine.Rendering.Drawings;

/// <summary>A sprite's pixels at one sharpness. Rectangles are left, bottom, right and top.</summary>
internal sealed class SpriteImage
{
    public SpriteImage(Texture texture, RectInt pixels, Rect units, float pixelsPerUnit, bool hasSoftEdge)
    {
        Texture = texture;
        PixelsPerUnit = pixelsPerUnit;
        var textureSize = new Vector4(texture.Width, texture.Height, texture.Width, texture.Height);
        Uv = new Vector4(pixels.X, pixels.Y, pixels.X + pixels.Width, pixels.Y + pixels.Height) / textureSize;

        var margin = hasSoftEdge ? new Vector4(-0.5f, -0.5f, 0.5f, 0.5f) : Vector4.Zero;
        var texel = new Vector2(units.Width / pixels.Width, units.Height / pixels.Height);
        var edges = new Vector4(units.X, units.Y, units.X + units.Width, units.Y + units.Height);
        OuterUv = Uv + margin / textureSize;
        OuterEdges = edges + margin * new Vector4(texel, texel.X, texel.Y);
    }

    public Texture Texture { get; }

    /// <summary>False while its pixels are still on their way to the texture, and another picture stands in.</summary>
    public bool IsReady { get; set; } = true;

    public float PixelsPerUnit { get; }

    public Vector4 Uv { get; }

    /// <summary>Reaches into the clear margin around the pixels, so that an outline on the edge fades smoothly.</summary>
    public Vector4 OuterUv { get; }

    public Vector4 OuterEdges { get; }
}
