/*
 * Holds one circle or convex polygon and answers bounds, area, closest point, overlap and circle
 * cast for it. ClosestPoint carries both the cast and any overlap that involves a circle, while
 * two polygons are compared edge by edge. Those tests take the inside to lie left of each edge, so
 * Polygon puts the points in anticlockwise order as it places them.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Tillwick.Engine.Physics;

/// <summary>A circle (one point and a radius) or a convex polygon (anticlockwise points, no radius).</summary>
internal struct Convex
{
    public const int MaxPoints = 8;

    /// <summary>
    /// The gap at which a cast counts as touching: its steps close in on a curved approach without
    /// having to reach zero exactly.
    /// </summary>
    private const float Touch = 1e-4f;
    private const int MaxCastRounds = 16;

    private PointBuffer m_Points;
    private int m_Count;

    public float Radius { get; private init; }

    /// <summary>
    /// The span looks into this very value rather than a copy, so it must not outlive it.
    /// </summary>
    [UnscopedRef]
    public readonly ReadOnlySpan<Vector2> Points => m_Points[..m_Count];

    public readonly bool IsCircle => m_Count == 1;

    public readonly Rect Box
    {
        get
        {
            Vector2 min = m_Points[0],
                max = min;
            foreach (var point in Points)
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            return Rect.FromCorners(min, max).Grown(Radius);
        }
    }

    /// <summary>Negative when the points run clockwise.</summary>
    public readonly float Area
    {
        get
        {
            // Sums a fan of triangles from the first point: the unit square gives 1 + 1, halved to
            // 1. A circle has no triangles and a polygon no radius, so each adds only its own
            // term.
            float twice = 0f;
            for (int i = 2; i < m_Count; i++)
                twice += Vector2.Cross(m_Points[i - 1] - m_Points[0], m_Points[i] - m_Points[0]);
            return twice / 2f + MathF.PI * Radius * Radius;
        }
    }

    public static Convex Circle(Vector2 center, float radius)
    {
        var circle = new Convex { m_Count = 1, Radius = radius };
        circle.m_Points[0] = center;
        return circle;
    }

    public static Convex Rectangle(Rect rect, in Matrix4x4 placement) =>
        Polygon([rect.Min, new(rect.XMax, rect.Y), rect.Max, new(rect.X, rect.YMax)], placement);

    public static Convex Polygon(ReadOnlySpan<Vector2> points, in Matrix4x4 placement)
    {
        var polygon = new Convex { m_Count = points.Length };
        for (int i = 0; i < points.Length; i++)
            polygon.m_Points[i] = Vector2.Transform(points[i], placement);
        // A mirroring placement turns the order round, as does a clockwise outline; left so, the
        // edge tests would take outside for inside.
        if (polygon.Area < 0f)
            polygon.m_Points[..points.Length].Reverse();
        return polygon;
    }

    /// <summary>The same shape after a move or a turn, which leave its radius alone.</summary>
    public readonly Convex Moved(in Matrix4x4 placement) =>
        IsCircle ? Circle(Vector2.Transform(m_Points[0], placement), Radius) : Polygon(Points, placement);

    public readonly bool Resembles(in Convex other)
    {
        const float tolerance = 0.002f;
        bool same = m_Count == other.m_Count && MathF.Abs(Radius - other.Radius) < tolerance;
        // Points are compared by position in the list, so the same polygon begun at another corner
        // does not match.
        for (int i = 0; same && i < m_Count; i++)
            same = Vector2.Distance(m_Points[i], other.m_Points[i]) < tolerance;
        return same;
    }

    /// <summary>The point itself when it lies inside.</summary>
    public readonly Vector2 ClosestPoint(Vector2 point)
    {
        if (IsCircle)
            return Vector2.Distance(point, m_Points[0]) <= Radius ? point : m_Points[0].MovedTowards(point, Radius);

        // A flat polygon has no inside; without this, any point in line with it would pass every
        // edge test.
        bool inside = Area > 0f;
        Vector2 closest = m_Points[0];
        for (int i = 0; i < m_Count; i++)
        {
            Vector2 from = m_Points[i],
                edge = m_Points[(i + 1) % m_Count] - from;
            inside &= Vector2.Cross(edge, point - from) >= 0f;
            // The floor on the squared length keeps an edge of no length from dividing zero by
            // zero.
            var onEdge =
                from + edge * Scalar.Clamp01(Vector2.Dot(point - from, edge) / MathF.Max(edge.LengthSquared(), 1e-12f));
            if (Vector2.DistanceSquared(onEdge, point) < Vector2.DistanceSquared(closest, point))
                closest = onEdge;
        }

        return inside ? point : closest;
    }

    /// <summary>
    /// A circle against a polygon swaps sides once and then takes the first case. A circle that
    /// just touches overlaps; polygons that only share an edge do not.
    /// </summary>
    public readonly bool Overlaps(in Convex other) =>
        other.IsCircle ? Vector2.Distance(ClosestPoint(other.m_Points[0]), other.m_Points[0]) <= other.Radius
        : IsCircle ? other.Overlaps(this)
        : !HasEdgeClearOf(other) && !other.HasEdgeClearOf(this);

    /// <summary>How far a circle travels before it touches this, or null if not within <paramref name="reach"/>.</summary>
    public readonly float? Cast(Vector2 origin, float radius, Vector2 direction, float reach)
    {
        // Distance to a convex shape is convex along a line, so stepping to the nearest tangent never overshoots.
        float travelled = 0f;
        for (int round = 0; round < MaxCastRounds && travelled <= reach; round++)
        {
            var center = origin + direction * travelled;
            var toShape = ClosestPoint(center) - center;
            float gap = toShape.Length() - radius;
            if (gap <= Touch)
                return travelled;

            // The share of each unit travelled that closes the gap. With radius 1 and a wall 5
            // ahead, the gap 4 over 1 steps to 4, where the next round finds contact; at zero or
            // less the gap can no longer shrink.
            float approach = Vector2.Dot(toShape.Normalized, direction);
            if (approach <= 0f)
                break;
            travelled += gap / approach;
        }

        return null;
    }

    /// <summary>
    /// An edge with the whole other polygon on or right of its line separates the two; convex
    /// polygons that lie apart have such an edge on at least one side.
    /// </summary>
    private readonly bool HasEdgeClearOf(in Convex other)
    {
        for (int i = 0; i < m_Count; i++)
        {
            Vector2 from = m_Points[i],
                edge = m_Points[(i + 1) % m_Count] - from;
            bool clear = true;
            foreach (var point in other.Points)
                clear &= Vector2.Cross(edge, point - from) <= 0f;
            if (clear)
                return true;
        }

        return false;
    }

    [InlineArray(MaxPoints)]
    private struct PointBuffer
    {
        private Vector2 m_First;
    }
}
