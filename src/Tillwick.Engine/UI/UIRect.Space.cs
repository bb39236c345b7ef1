namespace Tillwick.Engine.UI;

public sealed partial class UIRect
{
    public const int CornerCount = 4;

    public Vector3 WorldCenter => PointToWorld(Rect.Center.XY0);

    /// <summary>The camera through which its canvas is seen; none on an overlay.</summary>
    public Camera? ViewCamera => Canvas.RootOf(this)?.ViewCamera;

    /// <summary>The box around it on the screen, in pixels.</summary>
    public Rect ScreenRect
    {
        get
        {
            Span<Vector3> corners = stackalloc Vector3[CornerCount];
            GetWorldCorners(corners);
            if (ViewCamera is { } camera)
            {
                foreach (ref var corner in corners)
                    corner = camera.WorldToScreen(corner);
            }
            return BoxAround(corners);
        }
    }

    /// <summary>Writes the lower left, upper left, upper right and lower right corner.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        WriteCorners(corners);
        foreach (ref var corner in corners[..CornerCount])
            corner = PointToWorld(corner);
    }

    /// <summary>The box around it in another transform's space.</summary>
    public Rect RectIn(Transform space)
    {
        Span<Vector3> corners = stackalloc Vector3[CornerCount];
        WriteCorners(corners);

        // Going up the tree, not through the world, stays exact while a canvas follows a camera or a panel is scaled to nothing.
        var isInside = IsWithin(space);
        foreach (ref var corner in corners)
        {
            if (!isInside)
                corner = space.PointToLocal(PointToWorld(corner));
            for (Transform node = this; isInside && node != space; node = node.Parent!)
                corner = node.LocalPosition + node.LocalRotation.Turn(corner * node.LocalScale);
        }
        return BoxAround(corners);
    }

    /// <summary>The box around it and all the active rectangles below it, in another transform's space.</summary>
    public Rect TreeRectIn(Transform space)
    {
        var box = RectIn(space);
        foreach (var child in Children)
        {
            if (child is UIRect { SceneObject.ActiveSelf: true } rect)
                box = box.Union(rect.TreeRectIn(space));
        }
        return box;
    }

    public bool ContainsScreenPoint(Vector2 screenPoint) =>
        TryScreenToLocal(screenPoint, out var point) && Rect.Contains(point);

    /// <summary>Finds where a screen point meets the rectangle's plane, in the rectangle's own space.</summary>
    public bool TryScreenToLocal(Vector2 screenPoint, out Vector2 point) =>
        TryScreenToLocal(screenPoint, ViewCamera, out point);

    /// <summary>The point of the rectangle's own space that covers a world point, as a camera shows that point.</summary>
    public Vector2 ProjectWorldPoint(Vector3 world, Camera camera) =>
        TryScreenToLocal(camera.WorldToScreen(world).XY, out var point) ? point : Vector2.Zero;

    internal bool TryScreenToLocal(Vector2 screenPoint, Camera? camera, out Vector2 point)
    {
        point = default;
        var (across, up) = (VectorToWorld(Vector3.UnitX), VectorToWorld(Vector3.UnitY));
        var normal = Vector3.Cross(across, up);
        var ray = camera?.ScreenRay(screenPoint) ?? new Ray(screenPoint.XY0, Vector3.UnitZ);
        var facing = Vector3.Dot(ray.Direction, normal);
        if (facing == 0f)
            return false;

        var distance = Vector3.Dot(Position - ray.Origin, normal) / facing;
        var offset = ray.PointAt(distance) - Position;
        point =
            new Vector2(
                Vector3.Dot(Vector3.Cross(offset, up), normal),
                Vector3.Dot(Vector3.Cross(across, offset), normal)
            ) / normal.LengthSquared();
        return camera is null || distance >= 0f;
    }

    private static Rect BoxAround(ReadOnlySpan<Vector3> points)
    {
        var (min, max) = (points[0].XY, points[0].XY);
        foreach (var point in points)
            (min, max) = (Vector2.Min(min, point.XY), Vector2.Max(max, point.XY));
        return Rect.FromCorners(min, max);
    }

    private void WriteCorners(Span<Vector3> corners)
    {
        corners[0] = Rect.Min.XY0;
        corners[1] = new(Rect.X, Rect.YMax, 0f);
        corners[2] = Rect.Max.XY0;
        corners[3] = new(Rect.XMax, Rect.Y, 0f);
    }
}
