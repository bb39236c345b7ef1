/*
 * Moves a garden mole between three states: gliding to its hole, following a finger, and flying
 * off after a toss. SetSlot ties mole and hole together and starts the glide, which OnUpdate
 * advances. The drag handlers record velocities, and on release OnEndDrag either hands over to
 * FindNewSlot or calls DropAvatar. A tossed mole keeps its hole until OnUpdate finds it out of
 * view, frees the hole and asks the game for a replacement. Subclasses supply the sounds and react
 * through the abstract hooks.
 */
using Tillwick.Toolkit.Sfx;

namespace Tillwick.Experiences.Mole;

/// <summary>
/// A mole in the garden: it glides into its hole, sings when its column is played, changes its sound when tapped, and
/// can be dragged to another hole (swapping with the mole there) or flung away, after which a new one pops up.
/// </summary>
public abstract class BaseMoleAvatar : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler
{
    /// <summary>
    /// World units per second; a release at this speed or above is a toss.
    /// </summary>
    public const float DROP_MIN_SPEED = 80f;
    public const int ORDER_IN_LAYER_MULTIPLIER = 100;
    public const int DRAGGING_ORDER_IN_LAYER = 9;
    public const float VELOCITY_RECORDING_TIME = 0.2f;
    public const string SpawnSound = "sfx_experience_moles_spawn";
    public const string TossSound = "sfx_experience_moles_toss";

    /// <summary>How far from the garden's middle a flung mole counts as gone.</summary>
    public const float VisibleRadius = 30f;

    protected static readonly int PlaySoundHash = Animator.Hash("PlaySound");
    protected static readonly int PlaceHash = Animator.Hash("Place");
    protected static readonly int DragHash = Animator.Hash("Drag");

    public MoleGame? moleGame;
    public MoleAvSlot? currentSlot;
    public int soundIndex;
    public Animator? animator;
    /// <summary>
    /// True while a tossed mole is flying off; it then ignores drags and makes no sound.
    /// </summary>
    public bool dropped;
    /// <summary>
    /// Where the current glide starts, whether or not a drag came before it.
    /// </summary>
    public Vector3 endDragPosition;
    public float repositionTime;
    public float repositionTimer;

    /// <summary>The sprites tinted by <see cref="SetBaseColor"/>.</summary>
    [Authored]
    public List<SpriteRenderer> bodyRenderers = [];

    [Authored]
    public float drag = 4f;

    [Authored]
    public float gravity = 14f;

    /// <summary>Units per second.</summary>
    [Authored]
    public float repositionSpeed = 40f;

    [Authored]
    public Curve repositionCurve = Curve.Linear(0f, 0f, 1f, 1f);

    public bool dragging;
    /// <summary>
    /// The finger that owns the drag, or -1 for none; drag events of other fingers are ignored.
    /// </summary>
    public int pointerId = -1;
    public float lastTime;
    public Vector3 lastPoint;
    public Vector3 velocity;

    private readonly Queue<(float Time, Vector3 Velocity)> velocitiesQueue = new(20);
    private OrderInLayerController? _orderInLayerController;
    private ParticleEmitter? sparkle;

    /// <summary>Whether the glide into its hole is still running.</summary>
    public bool repositioning => currentSlot is not null && repositionTimer < repositionTime;

    public OrderInLayerController? orderInLayerController => _orderInLayerController ??= Get<OrderInLayerController>();

    public abstract void OnPlaySound();

    public abstract string GetSound(int index);

    public abstract int GetSoundsCount();

    /// <summary>
    /// Called when a drag begins, and also for a mole that SwitchSlot pushes out of its hole.
    /// </summary>
    public abstract void OnAvatarDrag();

    /// <summary>
    /// Runs from Initialize and again at the end of each glide, so a new mole normally gets it
    /// twice for the same slot and implementations must bear the repeat.
    /// </summary>
    public abstract void OnSlotSetted(MoleAvSlot? slot);

    public abstract void OnAvatarDropped();

    public void Initialize(MoleGame game, MoleAvSlot slot)
    {
        moleGame = game;
        SetSlot(slot);
        OnSlotSetted(slot);
        // SetSlot has already started a glide, so its start is moved to the hole too: the mole
        // stays put while the timer runs out, and is silent until then.
        Transform.Position = slot.Transform.Position;
        endDragPosition = Transform.Position;
        dropped = false;
    }

    protected override void OnStart()
    {
        animator = Get<Animator>();
        SFXManager.GetInstance()?.PlayInLayer(SpawnSound);
    }

    public void SetSlot(MoleAvSlot slot)
    {
        // The hole is emptied only if it still records this mole, so one already passed to another
        // mole is left alone.
        if (currentSlot is not null && currentSlot.currentAvatar == this)
            currentSlot.RemoveAvatar();
        currentSlot = slot;
        slot.SetAvatar(this);
        StartReposition();
    }

    public void StartReposition()
    {
        endDragPosition = Transform.Position;
        float distance = currentSlot is null ? 0f : Vector3.Distance(endDragPosition, currentSlot.Transform.Position);
        // Time grows with distance, so the speed stays the same: 20 units at 40 per second take
        // 0.5 seconds.
        repositionTime = distance / repositionSpeed;
        // A mole already at its hole still gets a tiny glide: it avoids dividing by zero in
        // OnUpdate and lets the arrival step run.
        if (repositionTime <= 0f)
            repositionTime = 0.001f;
        repositionTimer = 0f;
    }

    /// <summary>Swaps with whoever is in <paramref name="newSlot"/>: that mole glides over to this one's old hole.</summary>
    public void SwitchSlot(MoleAvSlot newSlot)
    {
        if (newSlot.GetCurrentAvatar() is { } other && other != this && currentSlot is { } oldSlot)
        {
            // The other mole takes the old hole before this one moves, so that SetSlot's check
            // finds the hole occupied and does not empty it.
            other.OnAvatarDrag();
            other.SetSlot(oldSlot);
        }
        SetSlot(newSlot);
    }

    public void FindNewSlot()
    {
        dropped = false;
        if (moleGame is null)
            return;
        MoleAvSlot? nearest = null;
        float best = float.MaxValue;
        foreach (var slot in moleGame.GetAllSlots())
        {
            // Squared distances rank the same as true ones. The nearest hole may be the mole's
            // own, in which case nothing is swapped and it glides home.
            float distance = Vector3.DistanceSquared(slot.Transform.Position, Transform.Position);
            if (distance < best)
            {
                best = distance;
                nearest = slot;
            }
        }
        if (nearest is not null)
            SwitchSlot(nearest);
    }

    public void DropAvatar()
    {
        dropped = true;
        SFXManager.GetInstance()?.PlayInLayer(TossSound);
        OnAvatarDropped();
    }

    public void NextSound()
    {
        // The index moves on even when PlaySound then declines to play, as it does during a glide.
        soundIndex++;
        if (soundIndex >= GetSoundsCount())
            soundIndex = 0;
        PlaySound();
    }

    public void PlaySound()
    {
        if (dragging || dropped || repositioning)
            return;
        animator?.SetTrigger(PlaySoundHash);
        sparkle ??= GetInChildren<ParticleEmitter>();
        sparkle?.Play();
        OnPlaySound();
        // The pitch of the hole's column is set before the sound is posted, so the note starts at
        // it.
        if (currentSlot is not null)
            Audio.SetParameter(MoleGame.PitchParameter, currentSlot.GetPitch(), SceneObject);
        if (GetSoundsCount() > 0)
            Audio.Post(GetSound(soundIndex), SceneObject);
    }

    /// <summary>A mole's note rings out on its own; there is nothing to cut short.</summary>
    public void StopSound() { }

    public void SetBaseColor(Color colour)
    {
        foreach (var body in bodyRenderers)
        {
            if (body.IsAlive)
                body.Color = colour;
        }
    }

    /// <summary>
    /// Slows by a fixed amount per second whatever the speed: at drag 4 and a step of 0.02 seconds,
    /// 10 becomes 9.92. A change larger than the speed gives zero, so drag cannot turn the motion
    /// round.
    /// </summary>
    public Vector3 ApplyDrag(Vector3 v)
    {
        float speed = v.Length();
        if (speed <= 0f)
            return v;
        var change = -v / speed * drag * Time.Delta;
        return change.Length() > speed ? Vector3.Zero : v + change;
    }

    public Vector3 ApplyGravity(Vector3 v) => v + new Vector3(0f, -gravity * Time.Delta, 0f);

    public bool IsVisible() => Transform.Position.Length() < VisibleRadius;

    protected override void OnUpdate()
    {
        if (dropped)
        {
            velocity = ApplyGravity(ApplyDrag(velocity));
            Transform.Position += velocity * Time.Delta;
            if (!IsVisible())
            {
                dropped = false;
                // The hole is freed and forgotten before ReplaceAvatar is called, so the game
                // receives a mole that no longer holds a slot.
                if (currentSlot is not null && currentSlot.currentAvatar == this)
                    currentSlot.RemoveAvatar();
                currentSlot = null;
                moleGame?.ReplaceAvatar(this);
            }
            return;
        }

        if (dragging || currentSlot is null || repositionTimer >= repositionTime)
            return;
        repositionTimer += Time.Delta;
        // Clamped, so a curve that overshoots cannot carry the mole past its hole.
        float a = Math.Clamp(repositionCurve.Evaluate(repositionTimer / repositionTime), 0f, 1f);
        // The hole's position is read afresh each frame, so the glide still ends there if the hole
        // moves.
        Transform.Position = endDragPosition + a * (currentSlot.Transform.Position - endDragPosition);
        if (repositionTimer >= repositionTime)
        {
            animator?.SetTrigger(PlaceHash);
            OnSlotSetted(currentSlot);
        }
    }

    public void OnPointerClick(PointerEvent e)
    {
        // A click reported at the end of a drag is not a tap and must not change the sound.
        if (!e.IsDragging)
            NextSound();
    }

    public void OnBeginDrag(PointerEvent e)
    {
        if (dragging || dropped)
            return;
        dragging = true;
        pointerId = e.PointerId;
        // Starts from where the finger went down, so the first OnDrag also makes up the distance
        // covered before the drag was recognised.
        lastPoint = WorldPoint(e, e.PressPosition);
        lastTime = Time.Now;
        velocitiesQueue.Clear();
        animator?.SetTrigger(DragHash);
        OnAvatarDrag();
    }

    public void OnDrag(PointerEvent e)
    {
        if (!dragging || e.PointerId != pointerId)
            return;
        var p = WorldPoint(e, e.Position);
        float now = Time.Now;
        // Two events at the same time would divide by zero, so 0.02 seconds is assumed between
        // them.
        float dt = now == lastTime ? 0.02f : now - lastTime;
        // Keeps the latest 20 samples, the oldest leaving first.
        if (velocitiesQueue.Count >= 20)
            velocitiesQueue.Dequeue();
        velocitiesQueue.Enqueue((now, new Vector3((p.X - lastPoint.X) / dt, (p.Y - lastPoint.Y) / dt, 0f)));
        // Moves by the finger's step instead of jumping to it, so the mole stays held at the point
        // where it was grabbed, at its own depth.
        Transform.Position += new Vector3(p.X - lastPoint.X, p.Y - lastPoint.Y, 0f);
        lastPoint = p;
        lastTime = now;
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (!dragging || e.PointerId != pointerId)
            return;
        dragging = false;
        pointerId = -1;
        velocity = ReleaseVelocity(velocitiesQueue, Time.Now);
        velocitiesQueue.Clear();
        // Only a slow release inside the area settles the mole into a hole. With no game or no
        // area to ask, it counts as a toss.
        if (
            velocity.Length() < DROP_MIN_SPEED
            && moleGame?.GetMoleGameArea() is { } area
            && area.InArea(Transform.Position)
        )
            FindNewSlot();
        else
            DropAvatar();
    }

    /// <summary>The mean of the samples taken less than <see cref="VELOCITY_RECORDING_TIME"/> before <paramref name="now"/>.</summary>
    public static Vector3 ReleaseVelocity(IEnumerable<(float Time, Vector3 Velocity)> samples, float now)
    {
        var sum = Vector3.Zero;
        int count = 0;
        foreach (var (time, v) in samples)
        {
            // With now at 1.0, samples from 0.9 and 0.95 count and one from 0.75 does not, so an
            // early jerk does not affect the release.
            if (now - time < VELOCITY_RECORDING_TIME)
            {
                sum += v;
                count++;
            }
        }
        // No recent sample means the finger had come to rest, and zero makes the release a slow
        // one.
        return count == 0 ? Vector3.Zero : sum / count;
    }

    /// <summary>The point of the garden's plane (z = 0) under a pixel, seen through the camera that took the press.</summary>
    private static Vector3 WorldPoint(PointerEvent e, Vector2 pixel)
    {
        var camera = e.PressHit.Camera ?? Camera.Main;
        if (camera is null)
            return Vector3.Zero;
        // The distance from the camera to the plane, for a camera on the negative Z side: at Z -10
        // the depth is 10.
        float depth = -camera.Transform.Position.Z;
        var world = camera.ScreenToWorld(new Vector3(pixel.X, pixel.Y, depth));
        return world with { Z = 0f };
    }
}
