using Tillwick.Engine.Rendering.Drawings;

namespace Tillwick.Engine.Rendering;

/// <summary>Draws sprites, each from a picture that is sharp at the size it has on the screen.</summary>
public sealed partial class Batch
{
    private const int MostTilesPerSide = 256;

    internal SpriteAtlas Atlas { get; } = new();

    /// <summary>Fills a rectangle with a flat colour, without breaking a run of sprites.</summary>
    public void Fill(Rect rect, Color color)
    {
        Texture = m_RunTexture as AtlasPage;
        Quad(rect, AtlasPage.WhiteUv, color);
    }

    /// <summary>
    /// Selects a sprite's texture and answers where the sprite lies in it, which holds for this frame only.
    /// <paramref name="scale"/> is the number of local units that one of the sprite's units will cover.
    /// </summary>
    public Rect Use(Sprite sprite, float scale = 1f)
    {
        var uv = Select(sprite, scale).Uv;
        return new Rect(uv.X, uv.Y, uv.Z - uv.X, uv.W - uv.Y);
    }

    /// <summary>Draws a sprite at its own size around the origin.</summary>
    public void Sprite(Sprite sprite, Color color)
    {
        var image = Select(sprite, 1f);
        Quad(image.OuterEdges, image.OuterUv, m_IsTinted ? color * m_Tint : color);
    }

    /// <summary>Stretches a sprite over a rectangle. A negative width or height mirrors it.</summary>
    public void Sprite(Sprite sprite, Rect rect, Color color)
    {
        if (LiesBeyondRegion(rect))
            return;

        var (image, edges) = Stretched(sprite, rect, PixelsPerUnit);
        Texture = image.Texture;
        Quad(edges, image.OuterUv, m_IsTinted ? color * m_Tint : color);
    }

    /// <summary>Stretches a sprite's middle and keeps its border, which shrinks evenly where it does not fit.</summary>
    public void Sliced(Sprite sprite, Rect rect, Color color, float scale = 1f, bool fillCenter = true)
    {
        if (LiesBeyondRegion(rect))
            return;

        if (!sprite.IsSliced)
        {
            Sprite(sprite, rect, color);
            return;
        }

        var (border, size) = (sprite.Border, sprite.Size);
        scale = SlicedScale(sprite, rect, scale);
        var (edges, uv) = (EdgesOf(rect), Select(sprite, scale).Uv);
        var xs = Cuts(edges.X, edges.Z, border.X, border.Z, MathF.CopySign(scale, rect.Width));
        var ys = Cuts(edges.Y, edges.W, border.Y, border.W, MathF.CopySign(scale, rect.Height));
        var us = Cuts(uv.X, uv.Z, border.X, border.Z, (uv.Z - uv.X) / size.X);
        var vs = Cuts(uv.Y, uv.W, border.Y, border.W, (uv.W - uv.Y) / size.Y);

        Color32 tint = color * Tint;
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (!fillCenter && row == 1 && column == 1)
                    continue;

                var cell = new Vector4(xs[column], ys[row], xs[column + 1], ys[row + 1]);
                Quad(cell, new Vector4(us[column], vs[row], us[column + 1], vs[row + 1]), tint);
            }
        }
    }

    /// <summary>Repeats a sprite from a rectangle's first corner, cutting the last row and column short.</summary>
    public void Tiled(Sprite sprite, Rect rect, Color color, float scale = 1f)
    {
        if (LiesBeyondRegion(rect))
            return;

        var uv = Use(sprite, scale);
        var area = new Vector2(rect.Width, rect.Height);
        var tile = Vector2.CopySign(Vector2.Max(sprite.Size * scale, Vector2.Abs(area) / MostTilesPerSide), area);
        var count = area / tile;
        for (var row = 0; row < count.Y; row++)
        {
            for (var column = 0; column < count.X; column++)
            {
                var shown = Vector2.Min(count - new Vector2(column, row), Vector2.One);
                var cell = new Rect(
                    rect.X + column * tile.X,
                    rect.Y + row * tile.Y,
                    tile.X * shown.X,
                    tile.Y * shown.Y
                );
                Quad(cell, new Rect(uv.X, uv.Y, uv.Width * shown.X, uv.Height * shown.Y), color);
            }
        }
    }

    /// <summary>The scale of a nine-slice's border, which shrinks where the rectangle is too small for it.</summary>
    internal static float SlicedScale(Sprite sprite, Rect rect, float scale)
    {
        var border = sprite.Border;
        return Fitted(Fitted(scale, rect.Width, border.X + border.Z), rect.Height, border.Y + border.W);
    }

    private static float Fitted(float scale, float length, float border) =>
        border * scale > Math.Abs(length) ? Math.Abs(length) / border : scale;

    private static Vector4 Cuts(float start, float end, float startBorder, float endBorder, float scale) =>
        new(start, start + startBorder * scale, end - endBorder * scale, end);

    /// <summary>Works out a sprite stretched over a rectangle, as <see cref="Sprite(Sprite, Rect, Color)"/> draws it.</summary>
    internal void PrepareStretched(
        Sprite sprite,
        Rect rect,
        in Matrix4x4 transform,
        Color32 color,
        Material material,
        ShaderValues? values,
        ref PreparedQuad quad
    )
    {
        var (image, edges) = Stretched(sprite, rect, m_View.PixelsPerUnit(transform));
        (quad.Material, quad.Texture, quad.Values) = (material, image.Texture, values);
        Place(transform, edges, image.OuterUv, color, quad.Placed);
    }

    private (SpriteImage Image, Vector4 Edges) Stretched(Sprite sprite, Rect rect, float pixelsPerUnit)
    {
        var own = sprite.Rect;
        var stretch = new Vector2(rect.Width / own.Width, rect.Height / own.Height);
        var scale = Math.Max(Math.Abs(stretch.X), Math.Abs(stretch.Y));
        var image = sprite.ImageFor(Atlas, pixelsPerUnit * Math.Abs(scale));
        var fromCorner = image.OuterEdges - new Vector4(own.X, own.Y, own.X, own.Y);
        var edges =
            new Vector4(rect.X, rect.Y, rect.X, rect.Y) + fromCorner * new Vector4(stretch, stretch.X, stretch.Y);
        return (image, edges);
    }

    private SpriteImage Select(Sprite sprite, float scale)
    {
        var image = sprite.ImageFor(Atlas, PixelsPerUnit * Math.Abs(scale));
        Texture = image.Texture;
        return image;
    }
}
