using Tillwick.Engine.Rendering.Device;

namespace Tillwick.Engine.UI;

/// <summary>Shows a sprite, a pixel of its drawing to a unit, or without one a flat colour.</summary>
public class Image : Graphic, ILayoutElement
{
    private const int Octants = 8;

    [Authored]
    public Sprite? Sprite
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    [Authored]
    public ImageMode Mode { get; set; }

    /// <summary>Enlarges the corners of a nine-slice and the tiles of a pattern.</summary>
    [Authored]
    public float DetailScale { get; set; } = 1f;

    /// <summary>The share of the image that is shown.</summary>
    [Authored]
    public float FillAmount
    {
        get;
        set => field = Math.Clamp(value, 0f, 1f);
    } = 1f;

    [Authored]
    public FillMethod FillMethod { get; set; }

    /// <summary>
    /// With <see cref="ImageMode.KeepAspect"/>, the sprite whose box is fitted in place of this image's own: a picture
    /// laid over another in the same rectangle then keeps its size to that one, as an iris within its eye.
    /// </summary>
    public Sprite? FitTo { get; set; }

    /// <summary>The size at which the sprite was drawn.</summary>
    public Vector2 NativeSize => Sprite is null ? Vector2.Zero : Sprite.Size * Sprite.PixelsPerUnit;

    public int LayoutPriority => -1;

    private bool IsSliced => Mode == ImageMode.Sliced && Sprite is { IsSliced: true };

    public LayoutSize Measure(UIAxis axis) => Sprite is null ? LayoutSize.None : new(0f, NativeSize[(int)axis]);

    /// <summary>
    /// Has the sprite's picture made over the frames to come, as sharp as this image would draw it where it stands now, or at
    /// any size down to <paramref name="leastScale"/> of that, as a screen that grows in draws it at first. It serves
    /// when the image is first drawn, which then waits for it no longer; the image may stand under an inactive object
    /// meanwhile.
    /// </summary>
    public void PrepareSprite(float leastScale = 1f)
    {
        var rect = DrawnRect();
        if (
            Sprite is not { } sprite
            || Graphics.Atlas is not { } atlas
            || Canvas.RootOf(Transform) is not { } canvas
            || FillAmount < 1f
            || rect.Width == 0f
            || rect.Height == 0f
        )
            return;

        // As the batch works it out for each way of drawing.
        var own = sprite.Rect;
        var detail = Sprite.PixelsPerUnit * DetailScale;
        var scale =
            Mode == ImageMode.Tiled ? detail
            : IsSliced ? Batch.SlicedScale(sprite, rect, detail)
            : MathF.Max(MathF.Abs(rect.Width / own.Width), MathF.Abs(rect.Height / own.Height));
        var pixelsPerUnit = canvas.PixelsPerUnit(Transform.LocalToWorld) * Math.Abs(scale);

        // Pictures are made a half octave apart, so one for each half octave of the sizes covers them all.
        for (var shrink = 1f; shrink > leastScale; shrink *= MathF.Sqrt(0.5f))
            sprite.Prepare(atlas, pixelsPerUnit * shrink);
        sprite.Prepare(atlas, pixelsPerUnit * leastScale);
    }

    protected override void Draw(Batch batch)
    {
        var rect = DrawnRect();
        if (FillAmount <= 0f || rect.Size.X <= 0f || rect.Size.Y <= 0f)
            return;

        if (FillAmount >= 1f)
        {
            DrawWhole(batch, rect);
        }
        else if (FillMethod >= FillMethod.Clockwise)
        {
            DrawSector(batch, rect);
        }
        else if (IsSliced)
        {
            // A nine-slice shrinks instead of being cut, so that a bar keeps its rounded end.
            DrawWhole(batch, FilledPart(rect));
        }
        else
        {
            batch.PushClip(FilledPart(rect));
            DrawWhole(batch, rect);
            batch.PopClip();
        }
    }

    /// <summary>
    /// Whether it draws, at this alpha from the groups above it, a flat colour that lets nothing through over every
    /// pixel of the view. Only a plain image is sure to: a subclass may draw something else.
    /// </summary>
    internal bool FillsView(float alpha, in View view, Vector2Int size)
    {
        if (GetType() != typeof(Image) || Sprite is not null || Material is not null || FillAmount < 1f)
            return false;
        if (Color.A * Tint.A * alpha < 1f)
            return false;

        // Each corner must lie beyond the view's corner on its side, so that each edge lies beyond a side of the view.
        // An edge within a quarter of a pixel of it still covers the middle of every pixel, which is what is filled.
        var rect = UIRect.Rect;
        var reach = Vector2.One - new Vector2(0.5f / size.X, 0.5f / size.Y);
        var toClip = Transform.LocalToWorld * view.ViewProjection;
        return IsBeyond(new(rect.X, rect.Y), -1, -1)
            && IsBeyond(new(rect.X, rect.YMax), -1, 1)
            && IsBeyond(new(rect.XMax, rect.YMax), 1, 1)
            && IsBeyond(new(rect.XMax, rect.Y), 1, -1);

        bool IsBeyond(Vector2 corner, int sideX, int sideY)
        {
            var clip = Vector4.Transform(corner, toClip);
            if (clip.W <= 0f)
                return false;
            return clip.X / clip.W * sideX >= reach.X && clip.Y / clip.W * sideY >= reach.Y;
        }
    }

    private Rect DrawnRect()
    {
        var rect = UIRect.Rect;
        if (Mode != ImageMode.KeepAspect || Sprite is null)
            return rect;

        var fit = rect.Size / (FitTo ?? Sprite).Size;
        var size = Sprite.Size * MathF.Min(fit.X, fit.Y);
        return new(rect.Center - size / 2f, size);
    }

    private Rect FilledPart(Rect rect)
    {
        var size =
            rect.Size * (FillMethod <= FillMethod.RightToLeft ? new Vector2(FillAmount, 1f) : new(1f, FillAmount));
        return new(FillMethod is FillMethod.LeftToRight or FillMethod.BottomToTop ? rect.Min : rect.Max - size, size);
    }

    private void DrawWhole(Batch batch, Rect rect)
    {
        if (Sprite is null)
            batch.Fill(rect, Color);
        else if (Mode == ImageMode.Tiled)
            batch.Tiled(Sprite, rect, Color, Sprite.PixelsPerUnit * DetailScale);
        else if (IsSliced)
            batch.Sliced(Sprite, rect, Color, Sprite.PixelsPerUnit * DetailScale);
        else
            batch.Sprite(Sprite, rect, Color);
    }

    private void DrawSector(Batch batch, Rect rect)
    {
        batch.Texture = null;
        var uv = Sprite is null ? default : batch.Use(Sprite, rect.Size.X / Sprite.Size.X);
        var end = FillAmount * Octants;
        for (var octant = 0; octant < end; octant++)
            batch.Triangle(At(Vector2.Zero), At(Rim(octant)), At(Rim(MathF.Min(octant + 1, end))));

        Vertex At(Vector2 point) =>
            new((rect.Center + point * rect.Size / 2f).XY0, uv.Center + point * uv.Size / 2f, Color);
    }

    /// <summary>Where a hand that has swept this many eighths of a turn meets the square from -1 to 1.</summary>
    private Vector2 Rim(float octants)
    {
        var (sin, cos) = MathF.SinCos(octants * MathF.Tau / Octants);
        return new Vector2(FillMethod == FillMethod.Clockwise ? sin : -sin, cos)
            / MathF.Max(MathF.Abs(sin), MathF.Abs(cos));
    }
}
