namespace Tillwick.Toolkit.Motion;

/// <summary>
/// Eases an orthographic camera in onto a point and back out to its resting view, in real time so that a paused or
/// slowed game still moves it smoothly.
/// </summary>
public sealed class CameraZoom : Component
{
    [Authored]
    public Camera? zoomCamera;

    /// <summary>Where a zoom goes when nobody names a point.</summary>
    [Authored]
    public Transform? zoomPoint;

    [Authored]
    public float zoomedSize = 2.6f;

    /// <summary>How quickly the view closes on its goal, per second.</summary>
    [Authored]
    public float sharpness = 3f;

    public Vector3 target;
    public Vector3 restPosition;
    public float restSize = 5f;
    public bool zoomedIn;
    private bool m_Ready;

    public Camera? ZoomCamera => zoomCamera ??= Get<Camera>();

    protected override void OnWake() => TakeRestView();

    private void TakeRestView()
    {
        if (m_Ready || ZoomCamera is not { } camera)
            return;
        restPosition = Transform.Position;
        restSize = camera.OrthographicSize;
        target = zoomPoint?.Position ?? restPosition;
        m_Ready = true;
    }

    public void SetTarget(Vector3 point) => target = point;

    /// <summary>Zooms onto the target.</summary>
    public void ZoomIn()
    {
        TakeRestView();
        zoomedIn = true;
    }

    /// <summary>Zooms onto the scene's own zoom point.</summary>
    public void ZoomToPoint()
    {
        if (zoomPoint is not null)
            target = zoomPoint.Position;
        ZoomIn();
    }

    public void ZoomOut() => zoomedIn = false;

    /// <summary>Makes a view the one that <see cref="ZoomOut"/> returns to.</summary>
    public void SetRestView(Vector3 position, float size)
    {
        TakeRestView();
        restPosition = position;
        restSize = size;
    }

    public Vector3 CurrentPosition => Transform.Position;

    public float CurrentSize => ZoomCamera?.OrthographicSize ?? restSize;

    public Vector3 GoalPosition => zoomedIn ? new Vector3(target.X, target.Y, restPosition.Z) : restPosition;

    public float GoalSize => zoomedIn ? zoomedSize : restSize;

    public bool IsSettled =>
        Vector3.DistanceSquared(CurrentPosition, GoalPosition) < 1e-4f && MathF.Abs(CurrentSize - GoalSize) < 1e-3f;

    protected override void OnLateUpdate()
    {
        if (ZoomCamera is not { } camera || !m_Ready)
            return;
        float blend = 1f - MathF.Exp(-sharpness * Time.UnscaledDelta);
        Transform.Position = Vector3.Lerp(Transform.Position, GoalPosition, blend);
        camera.OrthographicSize = Scalar.Lerp(camera.OrthographicSize, GoalSize, blend);
    }
}
