/*
 * Moves the drumstick between its rock, the child's finger, free flight and the dinosaur's mouth.
 * OnPointerDown records the grab offset, OnBeginDrag sets the gravity scale to 0, OnDrag places
 * the meat and queues velocity samples, and OnEndDrag averages these into a throw. DinoMouth calls
 * GetEaten, which hides the meat and leaves ComeBack to return it after a delay. The reset
 * trigger, leaving the play area and CheckDespawn send it home through ResetPhysics. The dragging
 * and canGetEaten flags keep the play area checks from pulling away meat that is held or being
 * swallowed.
 */
using Tillwick.Toolkit.Motion;

namespace Tillwick.Experiences.Dinosaurs;

/// <summary>
/// A drumstick, a body of its own, that the child drags and throws into a hungry dinosaur's mouth: eaten, it is gone
/// for a moment and then back on its rock; lost off the valley, it goes straight back.
/// </summary>
public sealed class DinoMeat
    : Component,
        IPointerDownHandler,
        IPointerUpHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler
{
    public const float VELOCITY_WINDOW_TIME = 0.1f;
    public const float HIT_COLLISION_VELOCITY = 1.5f;
    public const string HitSound = "sfx_experience_dinos_meat_hit";
    public static readonly string[] GrabLayers = ["StoreToysToyFree", "StoreToysToyStoreable"];

    /// <summary>Seconds a drag sample stands for when two come in the same instant.</summary>
    private const float FallbackDelta = 0.2f;
    private const int QueueCapacity = 20;
    private const float FullTurn = 360f;

    [Authored]
    public float dragScale = 1.2f;

    [Authored]
    public float dragMultiplier = 1f;

    [Authored]
    public string onTapSfx = "";

    [Authored]
    public string endDragSfx = "";

    [Authored]
    public float onEatResetTime = 2f;

    [Authored]
    public WiredEvent onWellBottom = new();

    [Authored]
    public Collider3D? wellBottom;

    /// <summary>The ground that a held drumstick is never pulled below; its object stands on the ground's top.</summary>
    [Authored]
    public Collider3D floor = null!;

    [Authored]
    public Collider3D? resetTrigger;

    [Authored]
    public Collider3D? playArea;

    [Authored]
    public SceneObject art = null!;

    public bool canGetEaten = true;
    public bool dragging;
    public bool onPlayArea = true;
    public int dragPointerId = -1;
    public Vector3 dragLastPos;
    public float dragLastTime;
    public readonly Queue<(float Time, Vector3 Velocity)> dragVelocitiesQueue = new(QueueCapacity);
    public float gravityScaleReset;
    public Vector3 originalPos;
    public Vector3 scale;
    public Vector3 initialDragOffset;
    public Body3D body = null!;
    public Gravity? localGravity;
    public Collider3D[] colliders = [];

    protected override void OnWake()
    {
        body = Require<Body3D>();
        colliders = GetAllInChildren<Collider3D>(includeInactive: true);
        localGravity = Get<Gravity>();
        gravityScaleReset = localGravity?.gravityScale ?? 1f;
        scale = Transform.LocalScale;
        originalPos = Transform.LocalPosition;
        // Has to come last: it switches the colliders found above and writes originalPos back to
        // the transform, so an earlier call would move the meat before its home was recorded.
        ResetPhysics();
    }

    public void ResetPhysics()
    {
        SetCollidersEnable(true);
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        Transform.LocalPosition = originalPos;
        // Its rock lies in the play area, which the next step's touch confirms.
        onPlayArea = true;
        body.Kind = BodyKind3D.Dynamic;
        // The roll about Z is random, while the other two angles return to 0, undoing any tumble
        // out of the plane.
        Transform.LocalAngles = new Vector3(0f, 0f, Rng.Range(0f, FullTurn));
    }

    public void SetCollidersEnable(bool on)
    {
        foreach (var collider in colliders)
            collider.Enabled = on;
    }

    public void OnPointerDown(PointerEvent e)
    {
        PlaySfxIfValid(onTapSfx);
        initialDragOffset = Vector3.Zero;
        // Keeps the touched spot under the pointer: OnDrag adds this offset, so the meat does not
        // jump to centre itself there. When the ray hits nothing on the grab layers, the offset
        // stays zero and the meat's origin follows the pointer.
        if (
            Camera.Main is { } camera
            && Physics3D.Raycast(camera.ScreenRay(e.Position), out var hit, mask: LayerMask.Of(GrabLayers))
        )
            initialDragOffset = Transform.Position - hit.Point;
    }

    public void OnBeginDrag(PointerEvent e)
    {
        dragging = true;
        Transform.LocalScale = scale * dragScale;
        dragPointerId = e.PointerId;
        dragLastPos = DinoSpace.WorldPoint(e, e.PressPosition);
        dragLastTime = Time.Now;
        // Samples of an earlier drag have to go here, as ThrowVelocity reads the queue without
        // emptying it.
        dragVelocitiesQueue.Clear();
        SetGravityScale(0f);
    }

    public void OnDrag(PointerEvent e)
    {
        if (!dragging)
            return;
        var parent = Transform.Parent;
        var p = DinoSpace.WorldPoint(e, e.Position, parent?.Position.Z ?? 0f);
        var q = parent is null ? p : parent.PointToLocal(p);
        var parentY = parent?.LocalPosition.Y ?? 0f;
        // The lowest local y at which the meat's lower half still clears the ground; the floor's
        // and the parent's local positions must share one space for this to hold. With a half
        // height of 0.5, the parent at -1 and the floor at -2, it is 0.5 + 1 - 2 = -0.5, so a pull
        // down to -3 stops at -0.5.
        var lowest = HalfHeight() - parentY + floor.Transform.LocalPosition.Y;
        Transform.LocalPosition = new Vector3(
            q.X + initialDragOffset.X,
            MathF.Max(q.Y + initialDragOffset.Y, lowest),
            0f
        );
        // Samples come from the pointer that began the drag; the gap between two fingers would
        // otherwise count as a sudden burst of speed.
        if (e.PointerId != dragPointerId)
            return;
        float now = Time.Now;
        float dt = now - dragLastTime;
        if (dt <= 0f)
            dt = FallbackDelta;
        if (dragVelocitiesQueue.Count >= QueueCapacity)
            dragVelocitiesQueue.Dequeue();
        dragVelocitiesQueue.Enqueue((now, (p - dragLastPos) / dt));
        dragLastPos = p;
        dragLastTime = now;
    }

    public void OnPointerUp(PointerEvent e)
    {
        dragging = false;
        body.Kind = BodyKind3D.Dynamic;
    }

    public void OnEndDrag(PointerEvent e)
    {
        dragging = false;
        Transform.LocalScale = scale;
        PlaySfxIfValid(endDragSfx);
        if (e.PointerId != dragPointerId)
            return;
        var throwVelocity = ThrowVelocity(dragVelocitiesQueue, Time.Now) * dragMultiplier;
        body.Kind = BodyKind3D.Dynamic;
        SetGravityScale(gravityScaleReset);
        // Added rather than assigned, so speed the body already has is kept.
        body.Velocity += throwVelocity;
    }

    /// <summary>The mean of the samples taken at most <see cref="VELOCITY_WINDOW_TIME"/> before now, flat on the valley's plane; zero when none is.</summary>
    public static Vector3 ThrowVelocity(IEnumerable<(float Time, Vector3 Velocity)> samples, float now)
    {
        // With now at 1.0, a sample at 0.8 is left out, while (1, 2, 5) at 0.95 and (3, 0, 0) at
        // 1.0 give (2, 1, 0).
        var sum = Vector2.Zero;
        int count = 0;
        foreach (var (time, v) in samples)
        {
            if (now - time <= VELOCITY_WINDOW_TIME)
            {
                sum += v.XY;
                count++;
            }
        }
        return count == 0 ? Vector3.Zero : (sum / count).XY0;
    }

    protected override void OnTriggerEnter(Collider3D other)
    {
        if (other == resetTrigger)
            ResetPhysics();
        if (other == wellBottom)
            onWellBottom.Invoke();
        if (other == playArea)
            onPlayArea = true;
    }

    protected override void OnTriggerExit(Collider3D other)
    {
        if (other != playArea)
            return;
        onPlayArea = false;
        // Eaten meat leaves the area only because its colliders went off; it comes back by itself once swallowed.
        if (!dragging && canGetEaten)
            ResetPhysics();
    }

    /// <summary>
    /// Catches meat carried out of the play area by hand: OnTriggerExit holds back the reset during
    /// a drag, and letting go outside raises no further exit, so the check has to be made again
    /// after the release.
    /// </summary>
    public void CheckDespawn()
    {
        if (!onPlayArea && !dragging)
            ResetPhysics();
    }

    public bool IsOnPlayArea() => onPlayArea;

    protected override void OnCollisionEnter(Collision3D collision)
    {
        if (!dragging && collision.RelativeVelocity.Length() > HIT_COLLISION_VELOCITY)
            PlaySfxIfValid(HitSound);
    }

    /// <summary>Hides the meat in the dinosaur's mouth; it comes back to its place after <see cref="onEatResetTime"/>.</summary>
    public bool GetEaten()
    {
        if (!canGetEaten)
            return false;
        // Cleared before the colliders go off, because OnTriggerExit reads it and would otherwise
        // send the meat home at once. It also refuses a second bite until ComeBack has finished.
        canGetEaten = false;
        art.SetActive(false);
        dragging = false;
        SetCollidersEnable(false);
        StartRoutine(ComeBack());
        return true;
    }

    private IEnumerator<Wait> ComeBack()
    {
        yield return Wait.Seconds(onEatResetTime);
        // Turns the colliders on again and puts the meat home before it is shown and can be eaten
        // once more.
        ResetPhysics();
        art.SetActive(true);
        canGetEaten = true;
    }

    private void SetGravityScale(float value)
    {
        if (localGravity is not null)
            localGravity.gravityScale = value;
    }

    /// <summary>
    /// Takes the first collider that is not a trigger, since a trigger's reach would hold the meat
    /// off the ground. With no solid collider it gives 0, and the meat's origin may then reach the
    /// floor itself.
    /// </summary>
    private float HalfHeight()
    {
        foreach (var collider in colliders)
        {
            if (!collider.IsTrigger)
                return collider.Bounds.Size.Y / 2f;
        }
        return 0f;
    }

    public static void PlaySfxIfValid(string? key) => DinoSpace.Play(key);
}
