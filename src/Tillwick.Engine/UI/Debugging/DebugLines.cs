/*
 * Collects line segments in world space and draws them as thin quads on the screen. Box and Circle
 * break down into calls of Line, which appends to s_Lines, and Draw projects each segment through
 * the main camera when the overlay is drawn. Draw leaves the list as it is, so lines are repeated
 * until Clear is called.
 */
namespace Tillwick.Engine.UI.Debugging;

/// <summary>Thin lines in the world, drawn over everything for one frame as the main camera sees them.</summary>
public static class DebugLines
{
    private const float HalfWidth = 1f;
    private const int CircleSegments = 32;

    private static readonly List<(Vector3 From, Vector3 To, Color Color)> s_Lines = [];

    static DebugLines() => Graphics.DrawingOverlay += Draw;

    public static void Line(Vector3 from, Vector3 to, Color color) => s_Lines.Add((from, to, color));

    /// <summary>Outlines a rectangle on the plane z = 0.</summary>
    public static void Box(Vector2 min, Vector2 max, Color color)
    {
        Line(min.XY0, new(max.X, min.Y, 0f), color);
        Line(new(max.X, min.Y, 0f), max.XY0, color);
        Line(max.XY0, new(min.X, max.Y, 0f), color);
        Line(new(min.X, max.Y, 0f), min.XY0, color);
    }

    public static void Circle(Vector3 center, float radius, Color color)
    {
        var previous = center + Vector3.UnitX * radius;
        for (var i = 1; i <= CircleSegments; i++)
        {
            // Each step turns 11.25 degrees in the XY plane; the last reaches a full turn and
            // closes the outline.
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / CircleSegments);
            var next = center + new Vector3(cos, sin, 0f) * radius;
            Line(previous, next, color);
            previous = next;
        }
    }

    internal static void Clear() => s_Lines.Clear();

    private static void Draw(Batch batch)
    {
        if (s_Lines.Count == 0 || Camera.Main is not { } camera)
            return;

        batch.Texture = null;
        foreach (var (from, to, color) in s_Lines)
        {
            var (a, b) = (camera.WorldToScreen(from), camera.WorldToScreen(to));
            // One end with a depth of 0 or less drops the whole line; it isn't clipped.
            if (a.Z <= 0f || b.Z <= 0f)
                continue;

            // Perpendicular to the line on screen: from (0, 0) to (10, 0) it is (0, 1), so the
            // quad spans -1 to 1 in y.
            var side = new Vector2(a.Y - b.Y, b.X - a.X).Normalized * HalfWidth;
            batch.Quad(At(a.XY - side), At(b.XY - side), At(b.XY + side), At(a.XY + side));

            Vertex At(Vector2 point) => new(point.XY0, default, color);
        }
    }
}
