/*
 * Stores a corner and a size, and works out the far corner and centre afresh on each use. Union
 * and Intersection find corners first, then go through FromCorners, which subtracts to get the
 * size. Nothing sorts corners or rejects a negative size, so callers must keep min below max.
 */
namespace Tillwick.Engine.Maths;

/// <summary>An upright rectangle from its lower left corner. It contains its minimum edges only.</summary>
public record struct Rect(float X, float Y, float Width, float Height) : IContentValue<Rect>
{
    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y) { }

    public readonly float XMax => X + Width;
    public readonly float YMax => Y + Height;
    public readonly Vector2 Min => new(X, Y);
    public readonly Vector2 Max => new(XMax, YMax);
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Center => Min + Size / 2f;

    public static Rect FromCorners(Vector2 min, Vector2 max) => new(min, max - min);

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2f, size);

    /// <summary>
    /// Half-open, so two rectangles that share an edge never both claim a point on it.
    /// </summary>
    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch do not overlap.
    /// </summary>
    public readonly bool Overlaps(Rect other) => other.XMax > X && other.X < XMax && other.YMax > Y && other.Y < YMax;

    /// <summary>
    /// The result may lie on Max, which Contains rejects.
    /// </summary>
    public readonly Vector2 Clamp(Vector2 point) => Vector2.Min(Vector2.Max(point, Min), Max);

    public readonly Rect Grown(float margin) => new(X - margin, Y - margin, Width + 2f * margin, Height + 2f * margin);

    public readonly Rect Union(Rect other) => FromCorners(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>The shared area; of size zero when there is none.</summary>
    public readonly Rect Intersection(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        // Raising the far corner to at least min prevents a negative size: spans 0..2 and 5..6
        // give 5 to 5, width 0.
        return FromCorners(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }

    public static Rect Read(ContentNode node, ContentReader reader)
    {
        float[] values = reader.ReadTuple<float>(node, 4);
        return new Rect(values[0], values[1], values[2], values[3]);
    }

    public override readonly string ToString() => $"({X}, {Y}, {Width} x {Height})";
}
