using Tillwick.Toolkit.Core;

namespace Tillwick.Toolkit.Cameras;

/// <summary>Frames the main camera on a drawing: the whole of it shows, as large as the screen's shape lets it.</summary>
public sealed class CameraFitBounds : Component
{
    [Authored]
    public Renderer? target;

    private Bounds targetBounds;

    public Bounds TargetBounds => targetBounds;

    protected override void OnStart()
    {
        if (target is null || (MainCamera.GetInstance()?.Camera ?? Camera.Main) is not { } camera)
            return;
        targetBounds = target.Bounds;
        camera.OrthographicSize = FittingSize(targetBounds.Extents.XY, Screen.Aspect);
        var centre = targetBounds.Center;
        Transform.Position = new Vector3(centre.X, centre.Y, Transform.Position.Z);
    }

    /// <summary>The orthographic size at which a box of these half sizes fills a view of this shape in one direction.</summary>
    public static float FittingSize(Vector2 extents, float screenAspect)
    {
        if (extents.Y <= 0f)
            return extents.X / Math.Max(screenAspect, float.Epsilon);
        var boxAspect = extents.X / extents.Y;
        return screenAspect >= boxAspect ? extents.Y : boxAspect / screenAspect * extents.Y;
    }
}
