using SkiaSharp;

namespace Tillwick.Engine.Text.Fonts;

/// <summary>A glyph as the distance of each pixel from its outline, from which a shader draws it at any size.</summary>
internal sealed class DistanceField
{
    public const float PixelsPerEm = 64f;

    /// <summary>How many pixels the field reaches to either side of the outline.</summary>
    public const int Reach = 14;

    private const int StepsPerCurve = 6;

    private readonly float[] m_SquaredDistances;
    private readonly int[] m_Crossings;

    public DistanceField(SKPath outline)
        : this(outline, BoxOf(outline)) { }

    /// <summary>The field of an outline over a box of pixels that holds it and its reach.</summary>
    public DistanceField(SKPath outline, SKRectI box)
    {
        (Left, Top, Width, Height) = (box.Left, box.Top, box.Width, box.Height);
        m_SquaredDistances = new float[Width * Height];
        m_Crossings = new int[Width * Height];
        Array.Fill(m_SquaredDistances, Reach * Reach);
        Trace(outline);
    }

    public int Left { get; }

    /// <summary>The first row's place below the baseline, so mostly negative.</summary>
    public int Top { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Answers null for a glyph that leaves no ink.</summary>
    public static DistanceField? Of(FontFace face, ushort glyph)
    {
        using var outline = face.Outline(glyph);
        return outline is { IsEmpty: false } ? Of(outline, BoxOf(outline)) : null;
    }

    /// <summary>
    /// The field of a glyph's outline over the box that <see cref="BoxOf"/> gave it. Safe on any thread, for an outline
    /// that no other thread is using.
    /// </summary>
    public static DistanceField Of(SKPath outline, SKRectI box)
    {
        // Edges inside overlapping contours would otherwise show as seams. The merged outline lies within the box of
        // the first, which is known before the slow part of the work begins.
        using var merged = outline.Simplify();
        return new DistanceField(merged ?? outline, box);
    }

    /// <summary>The pixels that an outline's field covers: those of its points, and as far again as the field reaches.</summary>
    public static SKRectI BoxOf(SKPath outline)
    {
        var box = SKRectI.Ceiling(outline.Bounds, outwards: true);
        box.Inflate(Reach, Reach);
        return box;
    }

    /// <summary>
    /// Rows from the top, with <paramref name="border"/> pixels of far outside all round: 0 is far outside, 255 deep
    /// inside, and the outline lies halfway.
    /// </summary>
    public byte[] ToPixels(int border = 0)
    {
        var rowLength = Width + 2 * border;
        var pixels = new byte[rowLength * (Height + 2 * border)];
        var winding = 0;
        for (int y = 0, i = 0; y < Height; y++)
        {
            var row = pixels.AsSpan((y + border) * rowLength + border, Width);
            for (var x = 0; x < Width; x++, i++)
            {
                winding += m_Crossings[i];
                var distance = MathF.Sqrt(m_SquaredDistances[i]) / Reach;
                row[x] = (byte)MathF.Round((1f + (winding == 0 ? -distance : distance)) * byte.MaxValue / 2f);
            }
        }
        return pixels;
    }

    private void Trace(SKPath outline)
    {
        using var segments = outline.CreateIterator(forceClose: true);
        var points = new SKPoint[4];
        for (var verb = segments.Next(points); verb != SKPathVerb.Done; verb = segments.Next(points))
        {
            var (a, b, c, d) = (ToGrid(points[0]), ToGrid(points[1]), ToGrid(points[2]), ToGrid(points[3]));
            if (verb == SKPathVerb.Line)
                AddEdge(a, b);
            else if (verb is SKPathVerb.Quad or SKPathVerb.Conic)
                AddCurve(a, Vector2.Lerp(a, b, 2f / 3f), Vector2.Lerp(c, b, 2f / 3f), c);
            else if (verb == SKPathVerb.Cubic)
                AddCurve(a, b, c, d);
        }
    }

    /// <summary>Moves a point so that the centres of pixels lie on whole numbers.</summary>
    private Vector2 ToGrid(SKPoint point) => new(point.X - Left - 0.5f, point.Y - Top - 0.5f);

    private void AddCurve(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var from = a;
        for (var step = 1; step <= StepsPerCurve; step++)
        {
            var t = (float)step / StepsPerCurve;
            var u = 1f - t;
            var to = u * u * u * a + 3f * u * u * t * b + 3f * u * t * t * c + t * t * t * d;
            AddEdge(from, to);
            from = to;
        }
    }

    private void AddEdge(Vector2 from, Vector2 to)
    {
        if (from == to)
            return;

        MeasureDistances(from, to);
        var (top, bottom) = (MathF.Min(from.Y, to.Y), MathF.Max(from.Y, to.Y));
        for (var y = (int)MathF.Ceiling(top); y < bottom; y++)
        {
            var x = float.Lerp(from.X, to.X, (y - from.Y) / (to.Y - from.Y));
            m_Crossings[y * Width + (int)MathF.Ceiling(x)] += to.Y > from.Y ? 1 : -1;
        }
    }

    private void MeasureDistances(Vector2 from, Vector2 to)
    {
        var (min, max) = (Vector2.Min(from, to), Vector2.Max(from, to));
        var (left, right) = (Math.Max(0, (int)min.X - Reach), Math.Min(Width - 1, (int)max.X + Reach));
        var (top, bottom) = (Math.Max(0, (int)min.Y - Reach), Math.Min(Height - 1, (int)max.Y + Reach));
        var (edgeX, edgeY) = (to.X - from.X, to.Y - from.Y);
        var squaredLength = edgeX * edgeX + edgeY * edgeY;
        for (var y = top; y <= bottom; y++)
        {
            for (int x = left, i = y * Width + left; x <= right; x++, i++)
            {
                var along = Math.Clamp(((x - from.X) * edgeX + (y - from.Y) * edgeY) / squaredLength, 0f, 1f);
                var (awayX, awayY) = (x - from.X - edgeX * along, y - from.Y - edgeY * along);
                m_SquaredDistances[i] = MathF.Min(m_SquaredDistances[i], awayX * awayX + awayY * awayY);
            }
        }
    }
}
