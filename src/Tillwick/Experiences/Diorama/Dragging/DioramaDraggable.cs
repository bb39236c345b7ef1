/*
 * Moves a prop over the floor with the one pointer that grabbed it. OnBeginDrag stores that
 * pointer's id, the gap between the object and the touched floor point, and the event. OnDrag and
 * OnUpdate both hand an event to ApplyDrag, which settles the facing and then the position.
 * OnUpdate repeats the last event because the view can scroll under a finger that lies still, and
 * then asks DioramaCamera for more scrolling if the object is near a border. The prop hears of the
 * start, the moves and the end, and disabling the component ends a running drag.
 */
using Tillwick.Experiences.Diorama.Props;
using Tillwick.Toolkit.Sfx;

namespace Tillwick.Experiences.Diorama.Dragging;

/// <summary>
/// Keeps a dragged prop under the finger on the floor, turns it to face the way it travels, and scrolls the view while
/// it is held near a border of the screen.
/// </summary>
public sealed class DioramaDraggable : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Width of the scrolling borders, in shares of the view.</summary>
    public static readonly Vector2 SCROLL_CAMERA_BORDER = new(0.15f, 0.15f);
    private const string GrabSound = "sfx_ui_touch4";

    [Authored]
    public bool dragEnabled = true;

    [Authored]
    public LayerMask floorMask = LayerMask.All;

    [Authored]
    public DioramaProp prop = null!;

    [Authored]
    public Vector2 minMaxXLimit = new(-70f, 70f);

    [Authored]
    public Vector2 minMaxZLimit = new(-70f, 70f);

    [Authored]
    public bool scrollCamera = true;

    /// <summary>The point, relative to the object, that is tested against the borders.</summary>
    [Authored]
    public Vector3 centerOffset;

    /// <summary>Pixels of travel against the facing that turn the object round.</summary>
    [Authored]
    public float sensibilityToChangeOrientation = 5f;

    public bool dragging;
    public int pointerId = -1;
    /// <summary>
    /// Object position minus touched floor point, with y left at 0. Adding it back on each move
    /// stops the object's origin from jumping to the finger.
    /// </summary>
    public Vector3 initialDragOffset;
    public float defaultXRotation;
    public float defaultYRotation;
    public float defaultZRotation;
    public bool defaultDirectionRight = true;
    public PointerEvent? lastEventData;
    public bool directionRight = true;
    /// <summary>
    /// Leftward pixels count up and rightward pixels count down, so its sign tells which way the
    /// finger has travelled.
    /// </summary>
    public float orientationCounter;
    public bool dirRightAux;

    protected override void OnWake()
    {
        defaultDirectionRight = Transform.LocalScale.X >= 0f;
        var angles = Transform.LocalAngles;
        (defaultXRotation, defaultYRotation, defaultZRotation) = (angles.X, angles.Y, angles.Z);
    }

    protected override void OnDisable()
    {
        // Without this, dragging would stay true after a disable, and OnBeginDrag would turn down
        // the next grab.
        if (dragging && lastEventData is { } last)
            EndDrag(last);
    }

    public void OnBeginDrag(PointerEvent e)
    {
        if (dragging || !dragEnabled)
            return;
        dragging = true;
        pointerId = e.PointerId;
        SFXManager.GetInstance()?.PlayInLayer(GrabSound);
        // If the ray misses the floor the offset stays zero, and the object's origin then goes
        // straight to the pointer's floor point.
        initialDragOffset = Vector3.Zero;
        if (TryFloorPoint(e.Position, out var floor))
            initialDragOffset = new Vector3(Transform.Position.X - floor.X, 0f, Transform.Position.Z - floor.Z);
        prop.DragBegan();
        lastEventData = e;
    }

    public void OnDrag(PointerEvent e)
    {
        if (!dragging || !dragEnabled || e.PointerId != pointerId)
            return;
        ApplyDrag(e);
        prop.DuringDrag();
        lastEventData = e;
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (dragging && dragEnabled && e.PointerId == pointerId)
            EndDrag(e);
    }

    private void EndDrag(PointerEvent e)
    {
        dragging = false;
        pointerId = -1;
        prop.DragEnded();
    }

    protected override void OnUpdate()
    {
        if (!dragging || lastEventData is not { } last)
            return;
        ApplyDrag(last);
        if (scrollCamera)
            ApplyCameraScroll(last);
    }

    public bool GetDirectionRight() => directionRight;

    public void ApplyDrag(PointerEvent e)
    {
        bool prevRight = directionRight;
        bool prevAux = dirRightAux;
        dirRightAux = e.Delta.X > 0f;
        if (prevRight != prevAux)
            orientationCounter = 0f;
        // With a threshold of 5, a counter at 0 and the object facing right, a Delta.X of -6
        // brings the counter to 6 and turns it left. A Delta.X of -4 leaves the facing alone.
        orientationCounter -= e.Delta.X;
        if (orientationCounter > sensibilityToChangeOrientation)
        {
            directionRight = false;
            if (prevRight)
                SetOrientation(false);
        }
        else if (orientationCounter < -sensibilityToChangeOrientation)
        {
            directionRight = true;
            if (!prevRight)
                SetOrientation(true);
        }

        if (TryFloorPoint(e.Position, out var floor))
        {
            // Height is kept, and x and z are clamped after the offset is added: floor x 68 with
            // offset 5 gives 73, which becomes 70 under the default limit. When the ray misses the
            // floor the object stays where it is.
            var p = Transform.Position;
            Transform.Position = new Vector3(
                Math.Clamp(floor.X + initialDragOffset.X, minMaxXLimit.X, minMaxXLimit.Y),
                p.Y,
                Math.Clamp(floor.Z + initialDragOffset.Z, minMaxZLimit.X, minMaxZLimit.Y)
            );
        }
    }

    public void ApplyCameraScroll(PointerEvent e)
    {
        if (DioramaCamera.GetInstance() is not { } rig)
            return;
        // Viewport shares run from 0 to 1, so with borders of 0.15 a point at (0.9, 0.5) gives dx
        // 1 and dz 0. The viewport's vertical axis drives world z.
        var v = rig.GetCamera().WorldToViewport(Transform.Position + centerOffset);
        float dx =
            v.X > 1f - SCROLL_CAMERA_BORDER.X ? 1f
            : v.X < SCROLL_CAMERA_BORDER.X ? -1f
            : 0f;
        float dz =
            v.Y > 1f - SCROLL_CAMERA_BORDER.Y ? 1f
            : v.Y < SCROLL_CAMERA_BORDER.Y ? -1f
            : 0f;
        // Only the direction matters: DioramaCamera sums the requests of a frame and scales the
        // sum to its own speed, so a corner scrolls no faster than an edge.
        if (dx != 0f || dz != 0f)
            rig.AddAutoscrollMovement(new Vector3(dx, 0f, dz));
    }

    /// <summary>An avatar turns round by rotation; any other prop is mirrored.</summary>
    public void SetOrientation(bool right)
    {
        directionRight = right;
        if (Get<DioramaAvatar>() is not null)
        {
            // Half a turn about x together with half a turn about z amounts to half a turn about y
            // when the default angles are zero.
            Transform.LocalRotation = right
                ? Quaternion.Euler(defaultXRotation, defaultYRotation, defaultZRotation)
                : Quaternion.Euler(defaultXRotation + 180f, defaultYRotation, defaultZRotation + 180f);
            return;
        }
        var scale = Transform.LocalScale;
        // Taking the magnitude first makes repeated calls with the same side harmless, where
        // flipping the sign would undo the last call.
        float magnitude = MathF.Abs(scale.X);
        bool positive = right == defaultDirectionRight;
        Transform.LocalScale = scale with { X = positive ? magnitude : -magnitude };
    }

    private bool TryFloorPoint(Vector2 pixel, out Vector3 point)
    {
        // The out value must be set even when there is no rig, because the right side of the && is
        // then never run.
        point = default;
        return DioramaCamera.GetInstance() is { } rig
            && FloorDragCamera.TryFloorPoint(rig.GetCamera(), pixel, floorMask, out point);
    }
}
