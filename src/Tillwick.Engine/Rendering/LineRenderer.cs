namespace Tillwick.Engine.Rendering;

/// <summary>A ribbon through a list of points, whose width and colour may change along it.</summary>
public sealed class LineRenderer : EffectRenderer
{
    // Sharp bends would otherwise throw out long spikes.
    private const float LongestMitre = 2f;

    /// <summary>The points, which code may change freely from frame to frame.</summary>
    [Authored]
    public List<Vector3> Points { get; init; } = [];

    [Authored]
    public bool WorldSpace { get; set; }

    [Authored]
    public bool Loop { get; set; }

    [Authored]
    public float Width { get; set; } = 0.1f;

    /// <summary>Multiplies the width, from 0 at the first point to 1 at the last.</summary>
    [Authored]
    public Curve? WidthAlong { get; set; }

    [Authored]
    public Color Color { get; set; } = Color.White;

    [Authored]
    public Gradient? ColorAlong { get; set; }

    /// <summary>Stretched from end to end; without one the ribbon is a flat colour with smooth sides.</summary>
    [Authored]
    public Sprite? Sprite { get; set; }

    protected override Bounds? MeasureBounds() => null;

    internal override void DrawEffect(Batch batch)
    {
        var segments = Loop ? Points.Count : Points.Count - 1;
        var length = 0f;
        for (var i = 0; i < segments; i++)
            length += Vector3.Distance(PointAt(i), PointAt(i + 1));
        if (length <= 0f)
            return;

        if (WorldSpace)
            batch.Transform = Matrix4x4.Identity;
        batch.Texture = null;
        var uv = Sprite is null ? default : batch.Use(Sprite);
        var feather = Sprite is null ? 1f / batch.PixelsPerUnit : 0f;

        var from = SectionAt(0, 0f);
        for (var i = 1; i <= segments; i++)
        {
            var to = SectionAt(i, from.Along + Vector3.Distance(from.Center, PointAt(i)) / length);
            for (var strip = 0; strip < Section.Strips; strip++)
            {
                batch.Quad(
                    from.Edge(strip, feather, uv),
                    to.Edge(strip, feather, uv),
                    to.Edge(strip + 1, feather, uv),
                    from.Edge(strip + 1, feather, uv)
                );
            }
            from = to;
        }
    }

    private Vector3 PointAt(int index) =>
        Points[Loop ? (index + Points.Count) % Points.Count : Math.Clamp(index, 0, Points.Count - 1)];

    private Section SectionAt(int index, float along)
    {
        var center = PointAt(index);
        var arriving = (center - PointAt(index - 1)).XY.Normalized;
        var leaving = (PointAt(index + 1) - center).XY.Normalized;
        var course = (arriving + leaving).Normalized;
        var straightness = MathF.Max(Vector2.Dot(course, arriving), Vector2.Dot(course, leaving));
        var side = new Vector3(-course.Y, course.X, 0f) / MathF.Max(straightness, 1f / LongestMitre);
        var color = ColorAlong is null ? Color : Color * ColorAlong.Evaluate(along);
        return new Section(center, side, Width * (WidthAlong?.Evaluate(along) ?? 1f) / 2f, color, along);
    }

    /// <summary>A cut across the ribbon: a solid middle strip between two that fade out over one pixel.</summary>
    private readonly record struct Section(Vector3 Center, Vector3 Side, float HalfWidth, Color Color, float Along)
    {
        public const int Strips = 3;

        public Vertex Edge(int edge, float feather, Rect uv)
        {
            var isOuter = edge is 0 or Strips;
            var isLeft = edge > Strips / 2;
            var reach = MathF.Max(0f, HalfWidth + (isOuter ? feather : -feather) / 2f);
            return new Vertex(
                Center + Side * (isLeft ? reach : -reach),
                new Vector2(uv.X + uv.Width * Along, isLeft ? uv.Y + uv.Height : uv.Y),
                isOuter ? Color with { A = 0f } : Color
            );
        }
    }
}
