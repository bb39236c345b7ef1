namespace Tillwick.Toolkit.Motion;

/// <summary>
/// Lets a finger carry a 3D body: a press hangs the body from a spring at the point under the finger, the spring's
/// end follows the finger, and letting go drops the body with whatever swing it has.
/// </summary>
public sealed class DragBody : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private const string AnchorName = "Attachment Point";

    [Authored]
    public float springForce = 80f;

    [Authored]
    public float damping = 8f;

    /// <summary>Where the spring holds the body, in place of the point under the finger.</summary>
    [Authored]
    public Transform? overrideJointTransform;

    [Authored]
    public WiredEvent pointerDownAction = new();

    [Authored]
    public WiredEvent pointerUpAction = new();

    public bool dragging;

    private Body3D body = null!;
    private int pointerId;
    private SceneObject? anchor;
    private SpringJoint3D? joint;

    protected override void OnWake() => body = Require<Body3D>();

    protected override void OnDisable() => Detach();

    protected override void OnDestroy() => Detach();

    public void OnPointerDown(PointerEvent e)
    {
        if (dragging)
            return;
        pointerDownAction.Invoke();
        var point = overrideJointTransform is { } over ? over.Position : FingerPoint(e, e.Position);
        AttachJoint(body, point, deletePreviousJoint: true);
        pointerId = e.PointerId;
        dragging = true;
    }

    public void OnDrag(PointerEvent e)
    {
        if (dragging && e.PointerId == pointerId && anchor is not null)
            anchor.Transform.Position = FingerPoint(e, e.Position);
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (!dragging || e.PointerId != pointerId)
            return;
        pointerUpAction.Invoke();
        Detach();
        dragging = false;
    }

    /// <summary>
    /// Hangs <paramref name="target"/> from a hidden kinematic anchor at <paramref name="point"/> and answers the
    /// anchor's transform, which may then be moved freely.
    /// </summary>
    public Transform AttachJoint(Body3D target, Vector3 point, bool deletePreviousJoint)
    {
        if (deletePreviousJoint)
            Detach();
        anchor = new SceneObject(AnchorName);
        anchor.Transform.Position = point;
        anchor.Add<Body3D>().Kind = BodyKind3D.Kinematic;
        joint = target.SceneObject.Add<SpringJoint3D>();
        joint.Anchor = target.Transform.PointToLocal(point);
        var drive = NewJointDrive(springForce * target.Mass, damping * target.Mass);
        joint.Spring = drive.PositionSpring;
        joint.Damper = drive.PositionDamper;
        joint.ConnectedBody = anchor.Get<Body3D>();
        return anchor.Transform;
    }

    /// <summary>A drive of the given pull and damping whose force nothing caps.</summary>
    public static JointDrive NewJointDrive(float force, float damping) => new(force, damping, float.PositiveInfinity);

    public bool isBeingDragged() => dragging;

    private void Detach()
    {
        if (joint.IsAlive)
            joint!.RemoveNow();
        if (anchor.IsAlive)
            anchor!.DestroyNow();
        (joint, anchor) = (null, null);
    }

    /// <summary>The pointer's point on the plane through the body that faces the camera.</summary>
    private Vector3 FingerPoint(PointerEvent e, Vector2 pixel)
    {
        var camera = e.PressHit.Camera ?? Camera.Main;
        if (camera is null)
            return Transform.Position;
        var ray = camera.ScreenRay(pixel);
        var depth = Transform.Position.Z;
        if (MathF.Abs(ray.Direction.Z) < 1e-6f)
            return ray.Origin with { Z = depth };
        var along = (depth - ray.Origin.Z) / ray.Direction.Z;
        return ray.Origin + ray.Direction * along;
    }
}
