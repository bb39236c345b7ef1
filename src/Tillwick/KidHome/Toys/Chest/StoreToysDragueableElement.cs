using Tillwick.Toolkit.Buttons;

namespace Tillwick.KidHome.Toys.Chest;

/// <summary>
/// One toy of the chest: the child grabs, drags and flings it. It rests on the floor of its own row in front of the
/// chest, and only once it comes down over the chest's opening does it fall inside, onto the bottom that stores it.
/// </summary>
public sealed class StoreToysDragueableElement
    : Component,
        IPointerDownHandler,
        IPointerUpHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler
{
    public const float VELOCITY_WINDOW_TIME = 0.1f;
    public static readonly string[] FREE_LAYERS_NAMES = ["StoreToysToyFree1", "StoreToysToyFree2"];
    public const string STOREABLE_LAYER_NAME = "StoreToysToyStoreable";

    /// <summary>Seconds a drag sample stands for when two come in the same instant.</summary>
    private const float SameInstantStep = 0.2f;

    private const int SampleCapacity = 20;

    [Authored]
    public float dragScale = 1.2f;

    [Authored]
    public string onTapSfx = "";

    [Authored]
    public string endDragSfx = "";

    /// <summary>Bounds of a drag, in the toy's parent's space.</summary>
    [Authored]
    public Rect dragLimits = new(-4f, -1f, 8f, 8f);

    [Authored]
    public Collider3D zoneInsideChest = null!;

    [Authored]
    public Collider3D zoneBelowChest = null!;

    [Authored]
    public Collider3D zoneBottomHalfChest = null!;

    [Authored]
    public List<Collider3D> bottomOfChest = [];

    [Authored]
    public List<Collider3D> floorColliders = [];

    [Authored]
    public List<Collider3D> noHapticFeedback = [];

    [Authored]
    public Collider2D dragCollider = null!;

    public int dragPointerId;
    public Vector3 dragLastPos;
    public float dragLastTime;
    public Queue<(float time, Vector3 velocity)> dragVelocitiesQueue = new(SampleCapacity);
    public bool dragEnabled = true;
    public bool dragging;
    public bool touchingChestInside;
    public bool touchingChestBottomHalf;
    public bool freshOutsideChest = true;
    public bool wasAboveChest;
    public Vector3 scale;
    public Layer freeLayer;
    public int freeLayerIndex;
    public Vector3 initialDragOffset;

    /// <summary>The depth the toy keeps in its parent, a little before the card it lies on, so that it takes the touch.</summary>
    public float planeZ;

    private static readonly List<RaycastHit3D> s_Hits = [];
    private readonly List<Layer> FREE_LAYERS = [];
    private Layer storeableLayer;
    private bool pressed;
    private Body3D? body;
    private Collider3D ownCollider = null!;
    private SpriteRenderer? art;
    private StoreToysMinigame? minigame;

    public Collider3D OwnCollider => ownCollider;

    public bool IsInsideChestLayer => SceneObject.Layer == storeableLayer;

    protected override void OnWake()
    {
        body = Get<Body3D>();
        ownCollider = Require<Collider3D>();
        art = Get<SpriteRenderer>();
        minigame = GetInParents<StoreToysMinigame>();
        scale = Transform.LocalScale;
        planeZ = Transform.LocalPosition.Z;
        FREE_LAYERS.Clear();
        foreach (var name in FREE_LAYERS_NAMES)
            FREE_LAYERS.Add(Layer.Named(name));
        storeableLayer = Layer.Named(STOREABLE_LAYER_NAME);
        SetFreeLayer(freeLayerIndex);
    }

    public void SetDragEnabled(bool on)
    {
        dragEnabled = on;
        if (dragCollider.IsAlive)
            dragCollider.Enabled = on;
        if (!on)
            Release();
    }

    public void SetFreeLayer(int i)
    {
        freeLayerIndex = ((i % 2) + 2) % 2;
        freeLayer = FREE_LAYERS.Count == 2 ? FREE_LAYERS[freeLayerIndex] : default;
    }

    public void MoveToFreeLayer() => SceneObject.Layer = freeLayer;

    /// <summary>Inside, the toy falls into the chest behind its front; outside it stands on its row in front.</summary>
    public void SwitchLayer(bool insideChest)
    {
        SceneObject.Layer = insideChest ? storeableLayer : freeLayer;
        if (art is not null)
            art.SortingOrder = insideChest
                ? StoreToysMinigame.TOY_INSIDE_CHEST_LAYER
                : StoreToysMinigame.TOY_OUTSIDE_CHEST_LAYER;
    }

    public void ResetPhysics()
    {
        if (body is not null)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            body.WakeUp();
        }
        freshOutsideChest = true;
    }

    public void AddImpulse(Vector3 v)
    {
        if (body is null)
            return;
        body.Kind = BodyKind3D.Dynamic;
        body.AddImpulse(v);
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (!dragEnabled || pressed)
            return;
        pressed = true;
        dragPointerId = e.PointerId;
        if (!string.IsNullOrEmpty(onTapSfx))
            Audio.Post(onTapSfx, SceneObject);
        initialDragOffset = Vector3.Zero;
        if (CameraOf(e) is { } camera && OwnHit(camera.ScreenRay(e.Position)) is { } hit)
        {
            var position = Transform.Position;
            initialDragOffset = ToParent(new Vector3(position.X - hit.X, 0f, position.Z - hit.Z), true);
        }
        if (body is not null)
            body.Kind = BodyKind3D.Kinematic;
        HapticFeedback.ImpactLight();
        Transform.LocalScale = scale * dragScale;
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (e.PointerId != dragPointerId || !pressed)
            return;
        Release();
    }

    /// <summary>Where the pointer's ray meets this toy; the floors reach out nearer the eye than the toys do.</summary>
    private Vector3? OwnHit(Ray ray)
    {
        s_Hits.Clear();
        Physics3D.RaycastAll(ray, s_Hits);
        foreach (var hit in s_Hits)
            if (hit.Collider == ownCollider)
                return hit.Point;
        return null;
    }

    private void Release()
    {
        if (!pressed)
            return;
        pressed = false;
        if (body is not null)
        {
            body.Kind = BodyKind3D.Dynamic;
            body.WakeUp();
        }
        Transform.LocalScale = scale;
        DropInIfOverChest();
    }

    public void OnBeginDrag(PointerEvent e)
    {
        if (!dragEnabled || !pressed || e.PointerId != dragPointerId)
            return;
        dragging = true;
        dragLastPos = WorldPoint(e, e.PressPosition);
        dragLastTime = Time.Now;
        dragVelocitiesQueue = new Queue<(float, Vector3)>(SampleCapacity);
        if (body is not null)
            body.Kind = BodyKind3D.Kinematic;
        SwitchLayer(false);
    }

    public void OnDrag(PointerEvent e)
    {
        if (!dragEnabled || !dragging || e.PointerId != dragPointerId)
            return;
        freshOutsideChest = false;
        var point = WorldPoint(e, e.Position);
        var local = ToParent(point, false) + initialDragOffset;
        var (halfWidth, halfHeight) = HalfSize();
        float floorTop = FloorTop();
        float minX = dragLimits.X + halfWidth;
        float maxX = MathF.Max(minX, dragLimits.X + dragLimits.Width - halfWidth);
        float minY = floorTop + halfHeight;
        float maxY = MathF.Max(minY, dragLimits.Y + dragLimits.Height - halfHeight);
        Transform.LocalPosition = new Vector3(
            Math.Clamp(local.X, minX, maxX),
            Math.Clamp(local.Y, minY, maxY),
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

    public void OnEndDrag(PointerEvent e)
    {
        if (!dragging || e.PointerId != dragPointerId)
            return;
        if (!string.IsNullOrEmpty(endDragSfx))
            Audio.Post(endDragSfx, SceneObject);
        dragging = false;
        var release = ReleaseVelocity(dragVelocitiesQueue, Time.Now);
        if (body is not null)
        {
            body.Kind = BodyKind3D.Dynamic;
            body.Velocity += new Vector3(release.X, release.Y, 0f);
            body.WakeUp();
        }
        if (touchingChestInside && !touchingChestBottomHalf && minigame is { } game && !game.IsBoxClosed())
            SwitchLayer(true);
        else
            DropInIfOverChest();
    }

    /// <summary>
    /// A toy carried into the chest's mouth and let go of there falls in, as does one that comes down into it from
    /// above: a zone it already overlaps when it is let go of does not report it again.
    /// </summary>
    private void DropInIfOverChest()
    {
        if (touchingChestInside && !freshOutsideChest && !dragging && minigame is { } game && !game.IsBoxClosed())
            SwitchLayer(true);
    }

    /// <summary>The mean of the drag's samples of the last tenth of a second: a flick throws, a still hand drops.</summary>
    public static Vector2 ReleaseVelocity(IEnumerable<(float time, Vector3 velocity)> samples, float now)
    {
        int count = 0;
        var sum = Vector2.Zero;
        foreach (var (time, velocity) in samples)
        {
            if (now - time > VELOCITY_WINDOW_TIME)
                continue;
            count++;
            sum += new Vector2(velocity.X, velocity.Y);
        }
        return count > 0 ? sum / count : Vector2.Zero;
    }

    protected override void OnTriggerEnter(Collider3D other)
    {
        if (other == zoneInsideChest)
        {
            touchingChestInside = true;
            if (wasAboveChest)
                DropInIfOverChest();
        }
        else if (other == zoneBottomHalfChest)
            touchingChestBottomHalf = true;
    }

    protected override void OnTriggerExit(Collider3D other)
    {
        if (other == zoneInsideChest)
            touchingChestInside = false;
        else if (other == zoneBottomHalfChest)
            touchingChestBottomHalf = false;
        else if (other == zoneBelowChest)
        {
            wasAboveChest = true;
            // A stored toy is fresh too, and its zones report again whenever its layer changes: it stays in.
            if (freshOutsideChest && minigame?.IsStored(this) != true)
                SwitchLayer(false);
        }
    }

    protected override void OnCollisionEnter(Collision3D collision)
    {
        var other = collision.Other;
        if (bottomOfChest.Contains(other))
            minigame?.StoreToy(ownCollider);
        else if (floorColliders.Contains(other))
        {
            SwitchLayer(false);
            wasAboveChest = false;
        }
        if (!noHapticFeedback.Contains(other))
            HapticFeedback.ImpactHeavy();
    }

    /// <summary>The scene is seen from the side: a knock never carries a toy towards or away from the eye.</summary>
    protected override void OnUpdate()
    {
        if (dragging || body is null || MathF.Abs(Transform.LocalPosition.Z - planeZ) < 0.001f)
            return;
        Transform.LocalPosition = Transform.LocalPosition.WithZ(planeZ);
        body.Velocity = body.Velocity with { Z = 0f };
    }

    /// <summary>The top of this toy's row's floor, in the toy's parent's space.</summary>
    private float FloorTop()
    {
        if (floorColliders.Count <= freeLayerIndex || floorColliders[freeLayerIndex] is not { IsAlive: true } floor)
            return dragLimits.Y;
        var top = floor.Bounds.Max;
        return ToParent(top with { X = Transform.Position.X }, false).Y;
    }

    /// <summary>Half the toy's picture, measured in its parent's space at its resting scale.</summary>
    public (float width, float height) HalfSize()
    {
        if (art is null)
            return (0f, 0f);
        var size = art.Bounds.Size;
        var world = Transform.WorldScale;
        float sx = world.X == 0f ? 0f : size.X / world.X * scale.X;
        float sy = world.Y == 0f ? 0f : size.Y / world.Y * scale.Y;
        return (sx / 2f, sy / 2f);
    }

    private Vector3 ToParent(Vector3 world, bool direction)
    {
        if (Transform.Parent is not { } parent)
            return world;
        return direction ? parent.PointToLocal(world) - parent.PointToLocal(Vector3.Zero) : parent.PointToLocal(world);
    }

    private static Camera? CameraOf(PointerEvent e) => e.PressHit.Camera ?? Camera.Main;

    /// <summary>The pointer's point on the plane of the toy.</summary>
    private Vector3 WorldPoint(PointerEvent e, Vector2 pixel)
    {
        if (CameraOf(e) is not { } camera)
            return Transform.Position;
        return camera.ScreenToWorld(new Vector3(pixel, Transform.Position.Z - camera.Transform.Position.Z));
    }
}
