/*
 * Pans the camera rig by the gap between the floor spot first grabbed and the floor spot now under
 * the pointer. Each drag event goes through CameraDeltaMovement, which queues the step with its
 * time and passes it to ApplyCameraMovement, where Limit trims it against the ground's edges.
 * After the release, OnUpdate averages the freshest queued steps into a velocity and keeps
 * applying it, smaller each frame, until it falls below MIN_INERTIA. While a drag runs,
 * DioramaCamera is told to hold back its border scroll.
 */
using Tillwick.Toolkit.Sfx;

namespace Tillwick.Experiences.Diorama.Dragging;

/// <summary>
/// Pans the view when a finger drags the floor itself, so that the grabbed spot stays under the finger, coasts a
/// little after a release, and never shows past the ground's edge.
/// </summary>
public sealed class FloorDragCamera : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float MIN_INERTIA = 0.01f;
    public const float VELOCITY_RECORDING_TIME = 0.1f;
    private const float StillSquared = 1e-10f;
    private const string DragSound = "sfx_ui_drag";

    [Authored]
    public float dragMultiplier = 1f;

    [Authored]
    public float dragInertiaFactor = 10f;

    /// <summary>Width along x and depth along z of the ground that the view may show.</summary>
    [Authored]
    public Vector2 visibleCameraArea = new(150f, 150f);

    [Authored]
    public LayerMask floorMask = LayerMask.All;

    public bool dragging;
    public Vector3 startPointWorldPosition;
    public int pointerId = -1;
    /// <summary>
    /// Steps are stored as asked for, before the multiplier and the edge limit are applied.
    /// </summary>
    public readonly Queue<(float Time, Vector3 Step)> dragInertia = new(20);
    public Vector3 dragVelocity;
    public float intertiaTimer;
    public Vector3 lasCameraPos;
    public Vector4? lastCalculatedCameraMinMax;

    protected override void OnStart() => GetCameraMinMax();

    /// <summary>The floor's (min x, min z, max x, max z) under the view's lower left and upper right corners.</summary>
    public Vector4 GetCameraMinMax()
    {
        var camera = DioramaCamera.GetInstance()?.GetCamera();
        if (camera is null)
            return lastCalculatedCameraMinMax ?? Vector4.Zero;
        var position = camera.Transform.Position;
        // Two raycasts are saved while the camera stands still. Position alone decides this, so
        // code that turns or zooms the camera must also clear lastCalculatedCameraMinMax to get a
        // new rectangle.
        if (lastCalculatedCameraMinMax is { } cached && Vector3.DistanceSquared(position, lasCameraPos) < StillSquared)
            return cached;
        // FloorUnder returns world z in the vector's Y, and (0, 0) where the ray finds no floor.
        var min = FloorUnder(camera, Vector2.Zero);
        var max = FloorUnder(camera, Vector2.One);
        var rectangle = new Vector4(min.X, min.Y, max.X, max.Y);
        lastCalculatedCameraMinMax = rectangle;
        lasCameraPos = position;
        return rectangle;
    }

    /// <summary>The ground the view is kept inside, centred on this object's x and on z = 0.</summary>
    public Vector4 GetGroundLimits()
    {
        float x = Transform.Position.X;
        return new Vector4(
            x - visibleCameraArea.X / 2f,
            -visibleCameraArea.Y / 2f,
            x + visibleCameraArea.X / 2f,
            visibleCameraArea.Y / 2f
        );
    }

    /// <summary>Moves the rig by the movement, cut short where the view would pass the ground's edge.</summary>
    public void ApplyCameraMovement(Vector3 movement)
    {
        var view = GetCameraMinMax();
        var ground = GetGroundLimits();
        float x = Limit(movement.X, view.X, view.Z, ground.X, ground.Z);
        float z = Limit(movement.Z, view.Y, view.W, ground.Y, ground.W);
        DioramaCamera.GetInstance()?.AddFloorDragMovement(new Vector3(x, 0f, z));
    }

    /// <summary>
    /// Works on one axis. With viewMin -70, groundMin -75 and a move of -10, the view would reach
    /// -80, so the result is -5 and the view stops on the edge. A view already past the edge it is
    /// heading for is brought back to it, and a move of 0 stays 0.
    /// </summary>
    public static float Limit(float move, float viewMin, float viewMax, float groundMin, float groundMax)
    {
        if (move < 0f && viewMin + move < groundMin)
            return groundMin - viewMin;
        if (move > 0f && viewMax + move > groundMax)
            return groundMax - viewMax;
        return move;
    }

    public void CameraDeltaMovement(PointerEvent e, bool begin)
    {
        var camera = DioramaCamera.GetInstance()?.GetCamera();
        if (camera is null || !TryFloorPoint(camera, e.Position, floorMask, out var floor))
            return;
        if (begin)
        {
            startPointWorldPosition = new Vector3(floor.X, 0f, floor.Z);
            return;
        }
        // The start point stays fixed for the whole drag. If x = 10 was grabbed and the finger now
        // lies over 12, the step is -2; once the rig has moved by it, the finger is over 10 again,
        // so the next step holds just the new travel.
        var step = new Vector3(startPointWorldPosition.X - floor.X, 0f, startPointWorldPosition.Z - floor.Z);
        dragInertia.Enqueue((Time.Now, step));
        ApplyCameraMovement(step * dragMultiplier);
    }

    public void OnBeginDrag(PointerEvent e)
    {
        if (dragging)
            return;
        DioramaCamera.GetInstance()?.StartFloorDragging();
        CameraDeltaMovement(e, begin: true);
        SFXManager.GetInstance()?.PlayInLayer(DragSound);
        // Steps left from an earlier drag would otherwise mix into the average taken after this
        // one.
        dragInertia.Clear();
        intertiaTimer = 0f;
        dragging = true;
        pointerId = e.PointerId;
    }

    public void OnDrag(PointerEvent e)
    {
        if (dragging && e.PointerId == pointerId)
            CameraDeltaMovement(e, begin: false);
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (!dragging || e.PointerId != pointerId)
            return;
        DioramaCamera.GetInstance()?.EndFloorDragging();
        dragging = false;
        pointerId = -1;
        // The release position counts as a last step, so it both moves the view and enters the
        // average.
        CameraDeltaMovement(e, begin: false);
    }

    protected override void OnUpdate()
    {
        if (dragging)
            return;
        if (dragInertia.Count > 0)
        {
            var sum = Vector3.Zero;
            int count = 0;
            foreach (var (time, step) in dragInertia)
            {
                // Steps older than a tenth of a second are left out, so a quick start followed by
                // a slow finish does not fling the view.
                if (Time.Now - time < VELOCITY_RECORDING_TIME)
                {
                    sum += step;
                    count++;
                }
            }
            dragVelocity = count > 0 ? sum / count : Vector3.Zero;
            dragInertia.Clear();
        }
        if (dragVelocity == Vector3.Zero)
            return;
        // The velocity is a distance per frame, not per second, since it is an average of steps.
        ApplyCameraMovement(dragVelocity * dragMultiplier);
        // With the default factor of 10, a velocity of 1 drops to 0.1 after the first frame and to
        // just under 0.01 after the second at sixty frames a second, which ends the coast. A
        // factor below 1 would make the velocity grow at first.
        dragVelocity /= (intertiaTimer + 1f) * dragInertiaFactor;
        intertiaTimer += Time.Delta;
        if (dragVelocity.Length() < MIN_INERTIA)
        {
            intertiaTimer = 0f;
            dragVelocity = Vector3.Zero;
        }
    }

    private Vector2 FloorUnder(Camera camera, Vector2 viewport) =>
        Physics3D.Raycast(camera.ViewportRay(viewport), out var hit, float.PositiveInfinity, floorMask)
            ? new Vector2(hit.Point.X, hit.Point.Z)
            : Vector2.Zero;

    /// <summary>Where the pointer's ray meets the floor.</summary>
    public static bool TryFloorPoint(Camera camera, Vector2 pixel, LayerMask mask, out Vector3 point)
    {
        if (Physics3D.Raycast(camera.ScreenRay(pixel), out var hit, float.PositiveInfinity, mask))
        {
            point = hit.Point;
            return true;
        }
        point = default;
        return false;
    }
}
