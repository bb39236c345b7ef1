/*
 * Projects the viewport onto the ground at depth zero and keeps the result as two upright
 * rectangles, one for the full view and one for the safe zone. Both are computed at start and
 * again after each render of the attached camera. The containment and overlap tests therefore
 * answer for the last computed view, not for a camera that has moved since.
 */
namespace Tillwick.Farming.Presentation.Viewing;

/// <summary>The rectangle of ground that the camera beside it showed last, for on-screen tests.</summary>
[ExecutionOrder(100)]
public sealed class CameraBorders : Component
{
    private const int CornerCount = 4;

    [Authored]
    private Vector2 m_ViewportSafeZoneCenter = new(0.5f);

    [Authored]
    private Vector2 m_ViewportSafeZoneSize = new(0.9f);

    [Authored]
    private Rect fullViewportRect = new(0f, 0f, 1f, 1f);

    public Rect CameraRect { get; private set; }
    public Rect SafeCameraRect { get; private set; }

    private Camera AttachedCamera => field ??= Require<Camera>();

    /// <summary>Clockwise from the lower left; any other index gives the origin.</summary>
    public static Vector2 GetRectCorner(Rect rect, int index) =>
        index switch
        {
            0 => rect.Min,
            1 => new Vector2(rect.X, rect.YMax),
            2 => rect.Max,
            3 => new Vector2(rect.XMax, rect.Y),
            _ => Vector2.Zero,
        };

    /// <summary>Where the camera's ray through a viewport point meets the ground.</summary>
    public static Vector3 GroundPointAt(Camera camera, Vector2 viewport)
    {
        var ray = camera.ViewportRay(viewport);
        // A ray that misses the ground yields its own origin, so the caller gets a point in either
        // case.
        return ray.HitsDepth(0f, out var point) ? point : ray.Origin;
    }

    public Rect GetRect() => CameraRect;

    public Rect GetSafeZoneRect() => SafeCameraRect;

    public bool Contains(Vector2 point) => CameraRect.Contains(point);

    public bool SafeZoneContains(Vector2 point) => SafeCameraRect.Contains(point);

    public bool Overlaps(Rect rect) => CameraRect.Overlaps(rect);

    public bool SafeZoneOverlaps(Rect rect) => SafeCameraRect.Overlaps(rect);

    public void UpdateCameraBounds()
    {
        CameraRect = ViewportRectToWorldRect(fullViewportRect);
        // With the default centre of 0.5 and size of 0.9, the safe zone spans 0.05 to 0.95 of the
        // viewport on both axes.
        SafeCameraRect = ViewportRectToWorldRect(Rect.Around(m_ViewportSafeZoneCenter, m_ViewportSafeZoneSize));
    }

    public Rect ViewportRectToWorldRect(Rect screenRect)
    {
        // The bounds start inverted so that the first corner sets both. A tilted camera can show a
        // trapezoid of ground, and this takes the box around it: corners at X -4, -6, 6 and 4 give
        // -6 to 6, which includes some ground out of view.
        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        for (var corner = 0; corner < CornerCount; corner++)
        {
            var point = GroundPointAt(AttachedCamera, GetRectCorner(screenRect, corner)).XY;
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        return Rect.FromCorners(min, max);
    }

    protected override void OnEnable() => AttachedCamera.AfterRender += OnRendered;

    protected override void OnDisable() => AttachedCamera.AfterRender -= OnRendered;

    protected override void OnStart() => UpdateCameraBounds();

    private void OnRendered(Camera camera) => UpdateCameraBounds();
}
