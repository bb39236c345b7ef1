/*
 * Follows one pointer at a time from press to throw. OnBeginDrag claims the pointer in
 * dragPointerId, and OnDrag and OnEndDrag ignore events of other pointers. Each drag step moves
 * the toy and queues a velocity sample; the end of the drag averages the fresh samples and passes
 * the result to the flight, whose held flag stays set while the drag lasts. Subclasses react
 * through the empty hooks at the end, which run after the shared fields have been updated.
 */
namespace Tillwick.Experiences.Dinosaurs;

/// <summary>
/// What the landscape's toys share: a press is timed so a quick one counts as a tap, and a drag carries the toy under
/// the finger and throws it at the finger's recent speed when let go.
/// </summary>
public abstract class DinoThrowable
    : Component,
        IPointerDownHandler,
        IPointerUpHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler
{
    public const float VELOCITY_WINDOW_TIME = 0.1f;
    private const float FallbackDelta = 0.2f;
    private const int QueueCapacity = 20;

    [Authored]
    public DinoFlight flight = null!;

    /// <summary>Where the toy belongs: leaving it counts as lost.</summary>
    [Authored]
    public Rect playArea = new(new Vector2(-1000f), new Vector2(2000f));

    public bool dragging;
    public bool draggable = true;
    public int dragPointerId = -1;
    public Vector3 dragLastPos;
    public float dragLastTime;
    public float pointerDownTime;
    public Vector3 initialDragOffset;
    public readonly Queue<(float Time, Vector2 Velocity)> dragVelocitiesQueue = new(QueueCapacity);

    public bool IsOnPlayArea() => playArea.Contains(Transform.LocalPosition.XY);

    public void OnPointerDown(PointerEvent e)
    {
        pointerDownTime = Time.Now;
        OnPressed(e);
    }

    public void OnPointerUp(PointerEvent e) => OnReleased(Time.Now - pointerDownTime);

    public void OnBeginDrag(PointerEvent e)
    {
        if (!draggable || dragging)
            return;
        dragging = true;
        flight.held = true;
        dragPointerId = e.PointerId;
        // Measured from where the press began, so the toy keeps its place relative to the finger:
        // a toy at x 5 grabbed at x 4 has an offset of 1, and a finger at x 7 puts it at x 8.
        dragLastPos = DinoSpace.WorldPoint(e, e.PressPosition);
        dragLastTime = Time.Now;
        initialDragOffset = Transform.Position - dragLastPos;
        dragVelocitiesQueue.Clear();
        OnDragStarted();
    }

    public void OnDrag(PointerEvent e)
    {
        if (!dragging || e.PointerId != dragPointerId)
            return;
        var p = DinoSpace.WorldPoint(e, e.Position);
        float now = Time.Now;
        float dt = now - dragLastTime;
        // With no time since the last step the division would not be finite, so 0.2 s stands in: a
        // move of 1 unit then counts as 5 units a second.
        if (dt <= 0f)
            dt = FallbackDelta;
        if (dragVelocitiesQueue.Count >= QueueCapacity)
            dragVelocitiesQueue.Dequeue();
        dragVelocitiesQueue.Enqueue((now, (p - dragLastPos).XY / dt));
        dragLastPos = p;
        dragLastTime = now;
        var world = p + initialDragOffset;
        // The floor is a height in the parent's space, so the world point is converted before it
        // is clamped; local Z is left as it was.
        var local = Transform.Parent is { } parent ? parent.PointToLocal(world) : world;
        Transform.LocalPosition = new Vector3(local.X, MathF.Max(local.Y, flight.floorY), Transform.LocalPosition.Z);
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (!dragging || e.PointerId != dragPointerId)
            return;
        dragging = false;
        flight.held = false;
        dragPointerId = -1;
        var throwVelocity = ThrowVelocity(dragVelocitiesQueue, Time.Now);
        dragVelocitiesQueue.Clear();
        // Converted as a vector, not a point, since a speed must not pick up the parent's
        // position.
        var local = Transform.Parent is { } parent ? parent.VectorToLocal(throwVelocity.XY0).XY : throwVelocity;
        flight.Throw(local);
        OnDragEnded();
    }

    /// <summary>The mean of the samples taken less than <see cref="VELOCITY_WINDOW_TIME"/> before now; zero when none is.</summary>
    public static Vector2 ThrowVelocity(IEnumerable<(float Time, Vector2 Velocity)> samples, float now)
    {
        var sum = Vector2.Zero;
        int count = 0;
        foreach (var (time, v) in samples)
        {
            // At now = 1.00, samples from 0.85, 0.92 and 0.98 with x speeds 9, 2 and 4 give 3: the
            // first is too old to count.
            if (now - time <= VELOCITY_WINDOW_TIME)
            {
                sum += v;
                count++;
            }
        }
        return count == 0 ? Vector2.Zero : sum / count;
    }

    protected virtual void OnPressed(PointerEvent e) { }

    protected virtual void OnReleased(float heldFor) { }

    protected virtual void OnDragStarted() { }

    protected virtual void OnDragEnded() { }
}
