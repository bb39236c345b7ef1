namespace Tillwick.Experiences.Sheep;

public sealed partial class Sheep
{
    /// <summary>Held by a finger: it follows the finger, legs dangling, and is thrown with the finger's last speed.</summary>
    public sealed class DraggingState(Sheep sheep) : SheepState(sheep)
    {
        /// <summary>Seconds a drag sample stands for when two come in the same instant.</summary>
        private const float SameInstantStep = 0.2f;

        public override SheepStateKind Kind => SheepStateKind.Dragging;

        public override bool CanTransitionTo(SheepStateKind type) =>
            type is not (SheepStateKind.Tap or SheepStateKind.Sleeping or SheepStateKind.Grazing);

        public override void EnterState()
        {
            sheep.velocity = Vector3.Zero;
            sheep.Play(DragHash);
            SheepController.GetInstance()?.OnBeginDragSheep(sheep);
        }

        public void OnBeginDrag(PointerEvent e)
        {
            sheep.pointerId = e.PointerId;
            sheep.lastPoint = WorldPoint(e, e.PressPosition);
            sheep.lastTime = Time.Now;
            sheep.velocitiesQueue = new Queue<(float, Vector3)>(SampleCapacity);
        }

        public void OnDrag(PointerEvent e)
        {
            if (e.PointerId != sheep.pointerId)
                return;
            var point = WorldPoint(e, e.Position);
            float now = Time.Now;
            float dt = now - sheep.lastTime;
            if (dt <= 0f)
                dt = SameInstantStep;
            sheep.velocitiesQueue.Enqueue((now, (point - sheep.lastPoint) / dt));
            sheep.Transform.Position += point - sheep.lastPoint;
            sheep.lastPoint = point;
            sheep.lastTime = now;
        }

        public void OnEndDrag(PointerEvent e)
        {
            if (e.PointerId != sheep.pointerId)
                return;
            sheep.velocity = ThrowVelocity(sheep.velocitiesQueue, Time.Now) with { Z = 0f };
            float y = sheep.Transform.LocalPosition.Y;
            sheep.walkingLineY = NewWalkingLine(y, sheep.floorLimit, sheep.minMaxDreamWalkingFloorLimits);
            SheepController.GetInstance()?.OnNewSheepFloor(sheep.walkingLineY, sheep);
            sheep.SwitchState(sheep.fallingState);
        }
    }

    /// <summary>The mean of the drag samples younger than the recording time; none at all gives no speed.</summary>
    public static Vector3 ThrowVelocity(IEnumerable<(float time, Vector3 velocity)> samples, float now)
    {
        int count = 0;
        var sum = Vector3.Zero;
        foreach (var (time, velocity) in samples)
        {
            if (now - time >= VELOCITY_RECORDING_TIME)
                continue;
            sum += velocity;
            count++;
        }
        return count == 0 ? Vector3.Zero : sum / count;
    }

    /// <summary>
    /// Where a dropped sheep walks on: at the height it was let go within the dream range, at the range's top when
    /// dropped above it, and at the front line when dropped below it.
    /// </summary>
    public static float NewWalkingLine(float y, float floorLimit, Vector2 dreamRange) =>
        y < dreamRange.X ? floorLimit
        : y > dreamRange.Y ? dreamRange.Y
        : y;

    private static Vector3 WorldPoint(PointerEvent e, Vector2 pixel)
    {
        if ((e.PressHit.Camera ?? Camera.Main) is not { } camera)
            return Vector3.Zero;
        return camera.ScreenToWorld(new Vector3(pixel, -camera.Transform.Position.Z));
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (isPointerDown)
            return;
        isPointerDown = true;
        pointerId = e.PointerId;
        pointerDownTime = Time.Now;
        woolExplotionParticleSystem?.Play();
        Sound(GrabSound);
        Sound(SheepController.BaahSound);
        StartRoutine(LiftWhenHeld());
    }

    /// <summary>A press held a moment lifts the sheep even before the finger moves.</summary>
    private IEnumerator<Wait> LiftWhenHeld()
    {
        while (isPointerDown && !dragBegan)
        {
            if (Time.Now - pointerDownTime > VELOCITY_RECORDING_TIME)
            {
                if (currentState != draggingState)
                    TrySwitchState(draggingState);
                yield break;
            }
            yield return Wait.NextFrame;
        }
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (e.PointerId != pointerId || !isPointerDown)
            return;
        isPointerDown = false;
        if (Time.Now - pointerDownTime <= VELOCITY_RECORDING_TIME)
        {
            if (!dragBegan)
                TrySwitchState(tapState);
        }
        else if (currentState == draggingState && !dragBegan)
        {
            velocity = Vector3.Zero;
            SwitchState(fallingState);
        }
    }

    public void OnBeginDrag(PointerEvent e)
    {
        if (e.PointerId != pointerId)
            return;
        dragBegan = true;
        if (currentState != draggingState && !TrySwitchState(draggingState))
            return;
        draggingState.OnBeginDrag(e);
    }

    public void OnDrag(PointerEvent e)
    {
        if (currentState == draggingState)
            draggingState.OnDrag(e);
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (currentState == draggingState)
            draggingState.OnEndDrag(e);
        dragBegan = false;
    }
}
