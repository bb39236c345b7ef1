/*
 * Maps points between world, viewport and screen, and builds the matrix and rays that agree with
 * those mappings. It all rests on the view's size at a depth: constant when orthographic, and
 * growing in proportion to depth in perspective. World points pass through the viewport on their
 * way to the screen and back, keeping their depth in z throughout.
 */
namespace Tillwick.Engine.Rendering;

/// <summary>Converts between the world, the viewport (0 to 1) and the screen (pixels); z is the depth in units.</summary>
public sealed partial class Camera
{
    internal Matrix4x4 ViewProjection =>
        Matrix4x4.CreateTranslation(-Transform.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation))
        * Projection;

    /// <summary>
    /// Looks along +z and takes Near to -1 and Far to 1 after the divide by w. In perspective w is
    /// the depth itself, hence M34 = 1 and M44 = 0; an orthographic w stays 1.
    /// </summary>
    private Matrix4x4 Projection
    {
        get
        {
            var zoom = new Vector2(2f) / ViewSizeAt(1f);
            var projection = Matrix4x4.CreateScale(zoom.X, zoom.Y, (Orthographic ? 2f : Far + Near) / (Far - Near));
            projection.M43 = -(Orthographic ? Far + Near : 2f * Far * Near) / (Far - Near);
            if (!Orthographic)
                (projection.M34, projection.M44) = (1f, 0f);
            return projection;
        }
    }

    /// <summary>
    /// The 1 leaves depth untouched when x and y are scaled, in both directions.
    /// </summary>
    private Vector3 ScreenScale => new(PixelSize.X, PixelSize.Y, 1f);

    /// <summary>How many units the view spans from bottom to top at a depth.</summary>
    public float ViewHeightAt(float depth) =>
        2f * (Orthographic ? OrthographicSize : depth * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2f));

    public Vector2 ViewSizeAt(float depth) => new Vector2(Aspect, 1f) * ViewHeightAt(depth);

    /// <summary>The answer's z is negative for a point behind the camera.</summary>
    public Vector3 WorldToViewport(Vector3 world)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Conjugate(Transform.Rotation));
        var size = ViewSizeAt(local.Z);
        // A perspective view has no height at depth 0, so a point there answers the centre, 0.5,
        // instead of dividing by zero.
        var fromCenter = size.Y == 0f ? Vector2.Zero : new Vector2(local.X, local.Y) / size;
        return new Vector3(fromCenter + new Vector2(0.5f), local.Z);
    }

    public Vector3 ViewportToWorld(Vector3 viewport)
    {
        var fromCenter = new Vector2(viewport.X - 0.5f, viewport.Y - 0.5f) * ViewSizeAt(viewport.Z);
        return Transform.Position + Vector3.Transform(new Vector3(fromCenter, viewport.Z), Transform.Rotation);
    }

    public Vector3 ViewportToScreen(Vector3 viewport) => viewport * ScreenScale;

    public Vector3 ScreenToViewport(Vector3 screen) => screen / ScreenScale;

    public Vector3 WorldToScreen(Vector3 world) => ViewportToScreen(WorldToViewport(world));

    public Vector3 ScreenToWorld(Vector3 screen) => ViewportToWorld(ScreenToViewport(screen));

    /// <summary>The ray starts on the near plane.</summary>
    public Ray ViewportRay(Vector2 viewport)
    {
        var origin = ViewportToWorld(new Vector3(viewport, Near));
        // The slant is the sideways offset at depth 1, matching the forward 1 below. Orthographic
        // rays have none and run parallel.
        var slant = Orthographic ? Vector2.Zero : (viewport - new Vector2(0.5f)) * ViewSizeAt(1f);
        return new Ray(origin, Vector3.Normalize(Vector3.Transform(new Vector3(slant, 1f), Transform.Rotation)));
    }

    public Ray ScreenRay(Vector2 screen) => ViewportRay(screen / new Vector2(PixelSize.X, PixelSize.Y));
}
