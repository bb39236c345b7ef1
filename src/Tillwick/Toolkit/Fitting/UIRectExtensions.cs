namespace Tillwick.Toolkit.Fitting;

/// <summary>Questions about interface rectangles in the world's x and y.</summary>
public static class UIRectExtensions
{
    /// <summary>Rectangles that only touch do not overlap.</summary>
    public static bool WorldSpaceOverlaps(this UIRect a, UIRect b) =>
        (InWorld(a), InWorld(b)) is var (first, second)
        && Vector2.LessThanAll(first.Min, second.Max)
        && Vector2.GreaterThanAll(first.Max, second.Min);

    /// <summary>The lower edges belong to the rectangle, the upper ones do not.</summary>
    public static bool ContainsWorldPoint(this UIRect rt, Vector3 point) =>
        rt.PointToLocal(point).XY is var local
        && Vector2.GreaterThanOrEqualAll(local, rt.Rect.Min)
        && Vector2.LessThanAll(local, rt.Rect.Max);

    public static Vector3 GetWorldCenter(this UIRect rt) => rt.WorldCenter;

    private static Rect InWorld(UIRect rect)
    {
        var (lower, upper) = (rect.PointToWorld(rect.Rect.Min.XY0).XY, rect.PointToWorld(rect.Rect.Max.XY0).XY);
        return Rect.FromCorners(Vector2.Min(lower, upper), Vector2.Max(lower, upper));
    }
}
