/*
 * Draws one sprite, either straight into a batch through Draw or as a quad that RecordQuad fills
 * in, which takes simple sprites only and answers None for sliced, tiled or invisible ones.
 * Mirrored, sliced and tiled drawing and the bounds take their rectangle from AreaOf, where
 * mirroring shows as a negative width or height. Setters that can change that rectangle go through
 * Reshape, which invalidates the bounds; a new colour goes through Restyle instead.
 */
using Tillwick.Engine.Rendering.Device;

namespace Tillwick.Engine.Rendering;

/// <summary>Draws a sprite, tinted, mirrored, stretched or repeated.</summary>
public sealed class SpriteRenderer : Renderer
{
    private Vector2? m_Size;

    [Authored]
    public Sprite? Sprite
    {
        get;
        set => Reshape(ref field, value);
    }

    [Authored]
    public Color Color
    {
        get;
        set => Restyle(ref field, value);
    } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    [Authored]
    public bool FlipX
    {
        get;
        set => Reshape(ref field, value);
    }

    [Authored]
    public bool FlipY
    {
        get;
        set => Reshape(ref field, value);
    }

    [Authored]
    public SpriteDrawMode DrawMode
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>The size in units that a sliced or tiled sprite grows to around its pivot. Zero is its own.</summary>
    [Authored]
    public Vector2 Size
    {
        // Unset, it reads as the sprite's own size when sliced or tiled, but as zero in simple
        // mode or without a sprite.
        get => m_Size ?? (DrawMode == SpriteDrawMode.Simple ? null : Sprite?.Size) ?? Vector2.Zero;
        set => Reshape(ref m_Size, value == Vector2.Zero ? null : value);
    }

    protected override Bounds? MeasureBounds()
    {
        if (Sprite is null)
            return default(Bounds);

        var area = AreaOf(Sprite);
        var size = new Vector3(area.Width, area.Height, 0f);
        // A mirrored area with X 0.25 and width -1 has its centre at -0.25; Abs turns the extent
        // back to 1.
        return new Bounds(new Vector3(area.X, area.Y, 0f) + size / 2f, Vector3.Abs(size));
    }

    protected override void Draw(Batch batch)
    {
        if (Sprite is not { } sprite || Color.A <= 0f)
            return;

        if (DrawMode == SpriteDrawMode.Sliced)
            batch.Sliced(sprite, AreaOf(sprite), Color);
        else if (DrawMode == SpriteDrawMode.Tiled)
            batch.Tiled(sprite, AreaOf(sprite), Color);
        else if (FlipX || FlipY)
            batch.Sprite(sprite, AreaOf(sprite), Color);
        else
            batch.Sprite(sprite, Color);
    }

    private protected override DrawFlags RecordQuad(ref DrawRecord draw)
    {
        if (DrawMode != SpriteDrawMode.Simple || Sprite is not { } sprite || Color.A <= 0f)
            return DrawFlags.None;

        (draw.Sprite, draw.Color) = (sprite, Color);
        if (!FlipX && !FlipY)
            return DrawFlags.Quad;

        draw.Area = AreaOf(sprite);
        return DrawFlags.Quad | DrawFlags.Stretched;
    }

    private Rect AreaOf(Sprite sprite)
    {
        var own = sprite.Rect;
        // Corner and size are scaled alike, so the pivot stays at the origin: X -0.5 and width 2,
        // mirrored, become 0.5 and -2.
        var stretch = DrawMode == SpriteDrawMode.Simple ? Vector2.One : Size / sprite.Size;
        stretch *= new Vector2(FlipX ? -1f : 1f, FlipY ? -1f : 1f);
        return new Rect(own.X * stretch.X, own.Y * stretch.Y, own.Width * stretch.X, own.Height * stretch.Y);
    }

    private void Reshape<T>(ref T member, T value)
    {
        member = value;
        InvalidateBounds();
    }
}
