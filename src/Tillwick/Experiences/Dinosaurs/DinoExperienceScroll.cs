/*
 * Turns pointer drags into sideways movement of the landscape and keeps it moving after release.
 * DragTo shifts the content and queues a speed sample for each move, and Release averages the
 * recent ones into a starting speed. Coast, run on frames without a drag, slows that speed down or
 * pulls the content back into range. One pointer owns a drag until its release, and drag events
 * from others are ignored. ForceVelocityX starts the same coasting from code.
 */
using Tillwick.Toolkit.Events;

namespace Tillwick.Experiences.Dinosaurs;

/// <summary>
/// Lets the child drag the dinosaurs' landscape sideways: it coasts after a flick and springs back inside its range,
/// which runs from <see cref="dragLimit"/> (at or below 0) to 0.
/// </summary>
public sealed class DinoExperienceScroll : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float MIN_VELOCITY = 0.05f;
    public const float VELOCITY_RECORDING_TIME = 0.2f;
    private const float FallbackDelta = 0.02f;
    private const int QueueCapacity = 20;

    [Authored]
    public Transform horizontalScroll = null!;

    /// <summary>The leftmost local x allowed; scenes set it at or below 0.</summary>
    [Authored]
    public float dragLimit = 300f;

    [Authored]
    public float decelerationTime = 1f;

    [Authored]
    public Curve decelerationCurve = Curve.Linear(0f, 0f, 1f, 1f);

    [Authored]
    public float dragMultiplier = 1f;

    [Authored]
    public float springForce = 6f;

    public Vector3 lastPoint;
    public float lastTime;
    public float velocity;
    public float endDragVelocity;
    public bool dragging;
    public float smoothTimer;
    public bool ignoreUserInput;
    public int pointerId = -1;
    public readonly Queue<(float Time, float Speed)> velocitiesQueue = new(QueueCapacity);

    public void OnBeginDrag(PointerEvent e)
    {
        if (ignoreUserInput || dragging)
            return;
        pointerId = e.PointerId;
        // Measured from the press, not the present position, so travel made before the drag was
        // recognised counts in the first DragTo.
        lastPoint = DinoSpace.WorldPoint(e, e.PressPosition);
        lastTime = Time.Now;
        dragging = true;
        EventDispatcher.OnDragOnXAxisStarted?.Invoke();
        DinoSpace.Play("sfx_ui_drag");
    }

    public void OnDrag(PointerEvent e)
    {
        if (ignoreUserInput || !dragging || e.PointerId != pointerId)
            return;
        DragTo(DinoSpace.WorldPoint(e, e.Position), Time.Now);
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (ignoreUserInput || !dragging || e.PointerId != pointerId)
            return;
        Release(Time.Now);
    }

    /// <summary>Moves the content by the pointer's sideways travel since the last point.</summary>
    public void DragTo(Vector3 point, float now)
    {
        float dt = now - lastTime;
        // Two events in the same instant would divide by zero; with the fallback, a move of 0.1
        // counts as a speed of 5.
        if (dt == 0f)
            dt = FallbackDelta;
        float delta = (point.X - lastPoint.X) * dragMultiplier;
        if (velocitiesQueue.Count >= QueueCapacity)
            velocitiesQueue.Dequeue();
        velocitiesQueue.Enqueue((now, delta / dt));
        lastPoint = point;
        lastTime = now;
        horizontalScroll.LocalPosition += new Vector3(delta, 0f, 0f);
    }

    /// <summary>Ends the drag, coasting at the mean of the speeds recorded in the last moments.</summary>
    public void Release(float now)
    {
        dragging = false;
        pointerId = -1;
        smoothTimer = 0f;
        float sum = 0f;
        int count = 0;
        // Empties the queue, so the next drag starts without old samples. With now at 1.0, speeds
        // of 4 at 0.7, 2 at 0.9 and 3 at 1.0 give 2.5; with no sample recent enough the content
        // stops dead.
        while (velocitiesQueue.TryDequeue(out var sample))
        {
            if (now - sample.Time < VELOCITY_RECORDING_TIME)
            {
                sum += sample.Speed;
                count++;
            }
        }
        velocity = endDragVelocity = count == 0 ? 0f : sum / count;
    }

    protected override void OnUpdate()
    {
        if (!dragging)
            Coast(Time.Delta, Time.SmoothDelta);
    }

    /// <summary>One frame of springing back or coasting.</summary>
    public void Coast(float delta, float smoothDelta)
    {
        float x = horizontalScroll.LocalPosition.X;
        if (x > 0f || x < dragLimit)
        {
            float target = x > 0f ? 0f : dragLimit;
            // Covers a share of the remaining distance each frame: from x 1, with a spring of 6
            // and a 0.02 s frame, 12 percent, to 0.88. The clamp makes a very long frame land on
            // the limit instead of overshooting.
            x += (target - x) * Math.Clamp(delta * springForce, 0f, 1f);
            horizontalScroll.LocalPosition = new Vector3(x, 0f, 0f);
            velocity = 0f;
            return;
        }
        if (velocity == 0f)
            return;
        // With the default one second and linear curve, a release speed of 2 has dropped to 1
        // after half a second. A deceleration time of 0 or less uses the curve's value at 1 and
        // avoids the division.
        float t = decelerationTime > 0f ? smoothTimer / decelerationTime : 1f;
        velocity = Scalar.Lerp(endDragVelocity, 0f, Math.Clamp(decelerationCurve.Evaluate(t), 0f, 1f));
        smoothTimer += smoothDelta;
        if (MathF.Abs(velocity) < MIN_VELOCITY)
            velocity = 0f;
        horizontalScroll.LocalPosition += new Vector3(velocity * delta, 0f, 0f);
    }

    public void ForceVelocityX(float v)
    {
        velocity = endDragVelocity = v;
        smoothTimer = 0f;
        dragging = false;
        pointerId = -1;
    }

    public void IgnoreUserInput(bool ignore) => ignoreUserInput = ignore;
}
