using Tillwick.Toolkit.Sfx;

namespace Tillwick.Experiences.Cauldron;

/// <summary>
/// An ingredient on a shelf: the child picks it up, drags it and throws it, and it colours the brew when it drops
/// into the cauldron. While it rises from a throw it passes through the shelves, so a toss from below reaches the pot.
/// </summary>
public sealed class HCElement
    : Component,
        IPointerDownHandler,
        IPointerUpHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler
{
    public const string MOVING_UP_PHYSICS_LAYER = "IgnoreStatic";
    public const string DEFAULT_PHYSICS_LAYER = "Default";

    /// <summary>Beyond 100 units from the origin an ingredient is lost and its shelf told.</summary>
    public const float SQR_DISTANCE_TO_CENTER_TO_DESTROY = 10000f;

    /// <summary>Brings a held ingredient's art in front of its neighbours.</summary>
    public const float DRAGGING_Z_OFFSET = -0.25f;

    /// <summary>Seconds a drag sample stands for when two come in the same instant.</summary>
    private const float SameInstantStep = 0.2f;

    /// <summary>A contact faster than this is a knock worth a sound.</summary>
    private const float HitSpeed = 4.5f;

    /// <summary>An upward throw faster than this passes through the shelves.</summary>
    private const float RisingSpeed = 0.1f;

    private const int SampleCapacity = 10;

    [Authored]
    public float dragScale = 1.2f;

    [Authored]
    public float velocityDrag = 15f;

    [Authored]
    public float inertiaTimeWindow = 0.1f;

    [Authored]
    public int elementValue = 1;

    [Authored]
    public float cookBounceCoef = 16f;

    [Authored]
    public CauldronColors customColors = new();

    [Authored]
    public float angularVelocityFactor = 1f;

    [Authored]
    public Transform artTransform = null!;

    [Authored]
    public Collider3D? dragCollider;

    [Authored]
    public string onTapSfx = "";

    [Authored]
    public string onHitSfx = "";

    [Authored]
    public string onTsssSfx = "";

    public bool dragging;
    public bool inCauldron;
    public int dragPointerId;
    public Vector3 dragLastPos;
    public float dragLastTime;
    public Queue<(float time, Vector3 velocity)> dragVelocitiesQueue = new(SampleCapacity);
    public Body3D body = null!;
    public Vector3 initialDragOffset;
    public Vector3 scale;
    public HCShelf? myShelf;

    private Collider3D[]? colliders;
    private bool _ignoringStaticElements;

    /// <summary>While set, the solid colliders sit on the layer that passes through the shelves.</summary>
    public bool ignoringStaticElements
    {
        get => _ignoringStaticElements;
        set
        {
            if (_ignoringStaticElements == value)
                return;
            _ignoringStaticElements = value;
            SetColliderPhysicLayer(value ? MOVING_UP_PHYSICS_LAYER : DEFAULT_PHYSICS_LAYER);
        }
    }

    protected override void OnWake()
    {
        body = Require<Body3D>();
        scale = Transform.LocalScale;
    }

    public void Setup(HCShelf shelf) => myShelf = shelf;

    public int GetElementValue() => elementValue;

    public CauldronColors GetCauldronColors() => customColors;

    public void SetColliderPhysicLayer(string layerName)
    {
        var layer = Layer.Named(layerName);
        foreach (var collider in Colliders())
            collider.SceneObject.Layer = layer;
    }

    /// <summary>With a drag collider the solid colliders change layer; without one, the triggers do.</summary>
    private Collider3D[] Colliders()
    {
        if (colliders is not null)
            return colliders;
        bool solids = dragCollider is not null;
        var found = new List<Collider3D>();
        foreach (var collider in GetAllInChildren<Collider3D>())
        {
            if (collider.IsTrigger != solids)
                found.Add(collider);
        }
        return colliders = [.. found];
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (dragging)
            return;
        dragging = true;
        ignoringStaticElements = false;
        dragPointerId = e.PointerId;
        Transform.LocalScale = scale * dragScale;
        SFXManager.GetInstance()?.PlayInLayer(onTapSfx, true);
        initialDragOffset = Vector3.Zero;
        if (
            CameraOf(e) is { } camera
            && Physics3D.Raycast(camera.ScreenRay(e.Position), out var hit, 1000f, hitTriggers: true)
        )
        {
            var position = Transform.Position;
            initialDragOffset = new Vector3(position.X - hit.Point.X, 0f, position.Z - hit.Point.Z);
        }
        body.Velocity = Vector3.Zero;
        body.Kind = BodyKind3D.Kinematic;
        artTransform.LocalPosition = artTransform.LocalPosition.WithZ(DRAGGING_Z_OFFSET);
    }

    public void OnBeginDrag(PointerEvent e)
    {
        if (e.PointerId != dragPointerId || !dragging)
            return;
        dragLastPos = WorldPoint(e, e.PressPosition);
        dragLastTime = Time.Now;
        dragVelocitiesQueue = new Queue<(float, Vector3)>(SampleCapacity);
    }

    public void OnDrag(PointerEvent e)
    {
        if (e.PointerId != dragPointerId || !dragging)
            return;
        var point = WorldPoint(e, e.Position);
        var parent = Transform.Parent;
        var local = parent is null ? point : parent.PointToLocal(point);
        float minY = FloorLine();
        Transform.LocalPosition = new Vector3(
            local.X + initialDragOffset.X,
            MathF.Max(local.Y + initialDragOffset.Y, minY),
            Transform.LocalPosition.Z
        );

        float now = Time.Now;
        float dt = now - dragLastTime;
        if (dt <= 0f)
            dt = SameInstantStep;
        dragVelocitiesQueue.Enqueue((now, (point - dragLastPos) / dt));
        dragLastPos = point;
        dragLastTime = now;
    }

    /// <summary>Half the art's height above the top of the floor, in the ingredients' parent's space.</summary>
    private float FloorLine()
    {
        float half = GetInChildren<Renderer>() is { } art ? art.Bounds.Size.Y / 2f : 0f;
        if (HCController.GetInstance()?.GetFloorColliders() is not [var floor, ..])
            return float.MinValue;
        var floorTransform = floor.Transform;
        return half + (floor.Bounds.Max.Y - floorTransform.Position.Y + floorTransform.LocalPosition.Y);
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (e.PointerId != dragPointerId || !dragging)
            return;
        body.Kind = BodyKind3D.Dynamic;
        dragging = false;
        Transform.LocalScale = scale;
        artTransform.LocalPosition = artTransform.LocalPosition.WithZ(0f);
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (e.PointerId != dragPointerId)
            return;
        var throwVelocity = ThrowVelocity(dragVelocitiesQueue, Time.Now, inertiaTimeWindow, velocityDrag);
        body.Kind = BodyKind3D.Dynamic;
        body.Velocity += new Vector3(throwVelocity.X, throwVelocity.Y, 0f);
        body.AngularVelocity += new Vector3(0f, 0f, -throwVelocity.X * angularVelocityFactor);
        ignoringStaticElements = throwVelocity.Y > RisingSpeed;
    }

    /// <summary>
    /// The mean of the drag samples of the last moments, each slowed by its age, so that a flick throws and a hand
    /// that held still before letting go only drops. Older samples do not count.
    /// </summary>
    public static Vector2 ThrowVelocity(
        IEnumerable<(float time, Vector3 velocity)> samples,
        float now,
        float window,
        float velocityDrag
    )
    {
        int count = 0;
        var sum = Vector2.Zero;
        foreach (var (time, velocity) in samples)
        {
            count++;
            if (time < now - window)
            {
                count--;
                continue;
            }
            float speed = velocity.Length();
            float reduction = velocityDrag * (now - time);
            if (speed <= 0f || reduction > speed)
                continue;
            sum += new Vector2(velocity.X, velocity.Y) / speed * (speed - reduction);
        }
        return count > 0 ? sum / count : sum;
    }

    protected override void OnCollisionEnter(Collision3D collision) => Touched(collision, true);

    protected override void OnCollisionStay(Collision3D collision) => Touched(collision, false);

    private void Touched(Collision3D collision, bool first)
    {
        if (HCCauldron.GetInstance() is { } cauldron && collision.Other == cauldron.GetInsideCollider())
            inCauldron = true;
        if (first && !dragging && !inCauldron && collision.RelativeVelocity.Length() > HitSpeed)
            SFXManager.GetInstance()?.PlayInLayer(onHitSfx, true);
    }

    protected override void OnUpdate()
    {
        if (!dragging && inCauldron && HCCauldron.GetInstance() is { } cauldron)
        {
            if (cauldron.GetTransmuting())
            {
                SFXManager.GetInstance()?.PlayInLayer(onTsssSfx, true);
                body.Velocity += new Vector3(0f, cookBounceCoef, 0f);
                inCauldron = false;
                return;
            }
            cauldron.EnterElement(this);
            Gone();
            return;
        }
        if (!dragging && ignoringStaticElements && body.Velocity.Y < 0f)
            ignoringStaticElements = false;
        KeepToThePlane();
        if (Transform.Position.LengthSquared() > SQR_DISTANCE_TO_CENTER_TO_DESTROY)
            Gone();
    }

    /// <summary>The scene is seen from the side; a knock never carries an ingredient towards or away from the eye.</summary>
    private void KeepToThePlane()
    {
        if (dragging || MathF.Abs(Transform.LocalPosition.Z) < 0.001f)
            return;
        Transform.LocalPosition = Transform.LocalPosition.WithZ(0f);
        body.Velocity = body.Velocity with { Z = 0f };
    }

    private void Gone()
    {
        myShelf?.ElementDestroyed(this);
        myShelf = null;
        SceneObject.Destroy();
        Enabled = false;
    }

    private static Camera? CameraOf(PointerEvent e) => e.PressHit.Camera ?? Camera.Main;

    /// <summary>The pointer's point on the plane z = 0, where the ingredients move.</summary>
    private static Vector3 WorldPoint(PointerEvent e, Vector2 pixel)
    {
        if (CameraOf(e) is not { } camera)
            return Vector3.Zero;
        return camera.ScreenToWorld(new Vector3(pixel, -camera.Transform.Position.Z));
    }
}
