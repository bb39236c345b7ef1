using Tillwick.Toolkit.Buttons;

namespace Tillwick.KidHome.Toys;

/// <summary>
/// An ornament under the Christmas tree: the child carries it up, it hangs itself on the first free hook it reaches,
/// and one let go of in the air drops back to the floor.
/// </summary>
public sealed class XmasTreeOrnament : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const string SFX_HANG = "sfx_activity_xmastree_hang";
    public const string SFX_TOSS = "sfx_activity_xmastree_toss";
    public const string SFX_HIT = "sfx_activity_xmastree_hit";
    public const float TossSpeed = 4f;
    public const float HitSpeed = 5f;
    private const float Gravity = 30f;

    /// <summary>The point the ornament hangs from, which goes onto a hook.</summary>
    [Authored]
    public Transform attachmentPoint = null!;

    /// <summary>How near a hook the hanging point must come, in world units, to hang there.</summary>
    [Authored]
    public float snapDistance = 0.45f;

    private XmasTreeOrnamentSlot? currentSlot;
    private XmasTree? tree;
    private bool dragging;
    private int dragPointer = int.MinValue;
    private Vector3 grabOffset;
    private Vector3 lastPosition;
    private Vector3 velocity;
    private float floorY;
    private bool falling;

    public bool IsBeingDragged() => dragging;

    public bool IsPlaced() => currentSlot is not null;

    public XmasTreeOrnamentSlot? Slot => currentSlot;

    protected override void OnWake()
    {
        tree = SceneObject.GetInParents<XmasTree>();
        floorY = Transform.LocalPosition.Y;
    }

    /// <summary>Puts the ornament down on the floor here: a later drop falls back to this height.</summary>
    public void LayOnFloor(Vector3 localPosition)
    {
        Transform.LocalPosition = localPosition;
        floorY = localPosition.Y;
    }

    public void OnPointerDown(PointerEvent e) => Reset();

    public void OnBeginDrag(PointerEvent e)
    {
        if (dragging)
            return;
        Reset();
        dragging = true;
        falling = false;
        dragPointer = e.PointerId;
        grabOffset = Transform.Position - WorldPoint(e);
        lastPosition = Transform.Position;
        velocity = Vector3.Zero;
    }

    public void OnDrag(PointerEvent e)
    {
        if (!dragging || e.PointerId != dragPointer || IsPlaced())
            return;
        var target = WorldPoint(e) + grabOffset;
        Transform.Position = target with { Z = Transform.Position.Z };
        if (Time.Delta > 0f)
            velocity = (Transform.Position - lastPosition) / Time.Delta;
        lastPosition = Transform.Position;
        LookForHook();
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (!dragging || e.PointerId != dragPointer)
            return;
        PointerUp();
    }

    /// <summary>Let go of: a quick throw sounds, and one that did not reach a hook drops to the floor.</summary>
    public void PointerUp()
    {
        dragging = false;
        if (IsPlaced())
            return;
        if (velocity.Length() > TossSpeed)
            Audio.Post(SFX_TOSS, SceneObject);
        falling = true;
        velocity = Vector3.Zero;
    }

    private void LookForHook()
    {
        if (tree is null)
            return;
        foreach (var slot in tree.ornamentSlots)
        {
            if (slot.IsBeingUsed())
                continue;
            if (
                Vector3.Distance(attachmentPoint.Position.WithZ(0f), slot.snapPosition.Position.WithZ(0f))
                < snapDistance
            )
            {
                slot.OrnamentSnapped(this);
                return;
            }
        }
    }

    protected override void OnUpdate()
    {
        if (!falling)
            return;
        velocity.Y -= Gravity * Time.Delta;
        var local = Transform.LocalPosition;
        local.Y += velocity.Y * Time.Delta / MathF.Max(Transform.Parent?.WorldScale.Y ?? 1f, float.Epsilon);
        if (local.Y <= floorY)
        {
            local.Y = floorY;
            falling = false;
            if (-velocity.Y > HitSpeed)
            {
                Audio.Post(SFX_HIT, SceneObject);
                HapticFeedback.ImpactHeavy();
            }
            velocity = Vector3.Zero;
        }
        Transform.LocalPosition = local;
    }

    /// <summary>Hangs on the hook, its hanging point on the hook's; a hung ornament does not take a second hook.</summary>
    public void SnapToSlot(XmasTreeOrnamentSlot slot)
    {
        if (IsPlaced())
            return;
        Audio.Post(SFX_HANG, SceneObject);
        Transform.Rotation = Quaternion.Identity;
        var shift = slot.snapPosition.Position - attachmentPoint.Position;
        Transform.Position += shift with { Z = 0f };
        currentSlot = slot;
        falling = false;
        velocity = Vector3.Zero;
    }

    /// <summary>Takes a hung ornament off its hook, whose empty picture shows again.</summary>
    public void Reset()
    {
        if (currentSlot is null)
            return;
        currentSlot.Reset();
        currentSlot = null;
    }

    public void SetColliders(bool on)
    {
        foreach (var collider in GetAllInChildren<Collider2D>())
            collider.Enabled = on;
    }

    private Vector3 WorldPoint(PointerEvent e)
    {
        var camera = e.PressHit.Camera ?? Camera.Main;
        if (camera is null)
            return Transform.Position;
        return camera.ScreenRay(e.Position).HitsDepth(Transform.Position.Z, out var point) ? point : Transform.Position;
    }
}
