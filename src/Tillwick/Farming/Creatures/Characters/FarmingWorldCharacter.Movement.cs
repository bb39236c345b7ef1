/*
 * Moves a character towards a target by one frame's step per MoveTowards call, which the caller
 * repeats until it returns true. The alignment decides whether the target is the point itself, the
 * centre of its cell, or a chain of single-cell steps. All of them end in MoveTowardsInternal and
 * Advance, which set Velocity and move the character. A delay timer shared by arrivals and grid
 * steps makes calls return false while it runs.
 */
using Tillwick.Farming.State.Days;

namespace Tillwick.Farming.Creatures.Characters;

// Walking towards a point, one frame at a time.
public partial class FarmingWorldCharacter
{
    private const float GridStopDistance = 0.001f;

    private readonly FarmingWorldTimer m_MoveDelayTimer = new();
    /// <summary>
    /// The centre of the cell being stepped to, or null between steps; it is kept across frames so
    /// that a step is finished even if the goal changes.
    /// </summary>
    private Vector2? m_GridStepTarget;

    public Vector2 Velocity { get; protected set; }

    public virtual float MoveSpeed => 5f;

    public virtual CharacterMovementType MovementType => CharacterMovementType.Linear;

    public virtual CharacterMovementAlignment MovementAlignment => CharacterMovementAlignment.Free;

    public virtual float Acceleration => 0f;

    /// <summary>How many seconds short of its goal an accelerated walker starts to brake.</summary>
    public virtual float DecelDistance => MoveSpeed / Acceleration;

    /// <summary>The rest after each arrival and before each grid step.</summary>
    public virtual float MoveDelay => 0f;

    public virtual float StopDistance => 0.001f;

    public virtual float StopVelocity => 0.0000001f;

    /// <summary>
    /// Grid walkers ignore an overridden StopDistance.
    /// </summary>
    public float MovePauseStopDistance =>
        MovementAlignment == CharacterMovementAlignment.Grid ? GridStopDistance : StopDistance;

    public void Move(Vector2 delta) => SetPosition(Position2D + delta);

    public void Stop() => Velocity = Vector2.Zero;

    /// <summary>Takes this frame's step; true on arrival.</summary>
    public bool MoveTowards(Vector2 target)
    {
        if (!m_MoveDelayTimer.UpdateTimer(GameplayDelta))
            return false;

        var arrived = MovementAlignment switch
        {
            CharacterMovementAlignment.Grid => MoveAlongGrid(ParentWorld.WorldToCellCoord(target)),
            CharacterMovementAlignment.ToCellCenter => MoveTowardsInternal(
                ParentWorld.CellWorldCenter(ParentWorld.WorldToCellCoord(target))
            ),
            _ => MoveTowardsInternal(target),
        };
        if (arrived)
            m_MoveDelayTimer.SetTime(MoveDelay);
        return arrived;
    }

    /// <summary>Forgets a grid step that was cut short, so that the next walk starts from where the character is.</summary>
    protected void AbandonGridStep() => m_GridStepTarget = null;

    private bool MoveAlongGrid(Vector2Int goal)
    {
        // Arrival is reported only between steps. The call that finishes the last step still
        // returns false, and a later call finds the goal reached.
        if (m_GridStepTarget is null && goal == CellCoord)
            return true;

        if (MoveTowardsInternal(m_GridStepTarget ??= TargetGridCoord(goal)))
            m_GridStepTarget = null;
        return false;
    }

    private Vector2 TargetGridCoord(Vector2Int goal)
    {
        // Takes the longer axis first, and the vertical one on a tie: an offset of (3, -2) steps
        // (1, 0), while (2, 2) steps (0, 1).
        var offset = goal - CellCoord;
        var step =
            Math.Abs(offset.X) > Math.Abs(offset.Y)
                ? new Vector2Int(Math.Sign(offset.X), 0)
                : new Vector2Int(0, Math.Sign(offset.Y));
        m_MoveDelayTimer.SetTime(MoveDelay);
        FaceAlong(step);
        if (MovementType == CharacterMovementType.Jump)
            TriggerJumpAnimation();
        return ParentWorld.CellWorldCenter(CellCoord + step);
    }

    private bool MoveTowardsInternal(Vector2 target)
    {
        // A frame with no gameplay time must not reach Advance, which divides by the delta.
        var arrived =
            Vector2.Distance(Position2D, target) < MovePauseStopDistance
            || (GameplayDelta > 0f && Advance(target, GameplayDelta));
        if (arrived)
            Stop();
        return arrived;
    }

    private bool Advance(Vector2 target, float delta)
    {
        var distance = Vector2.Distance(Position2D, target);
        var direction = (target - Position2D).Normalized;
        // Capped so that the step cannot overshoot: 0.05 units left in a 0.02 second frame gives
        // 2.5, not the full 5.
        var speed = MathF.Min(MoveSpeed, distance / delta);
        var isAccelerated = MovementType == CharacterMovementType.Accelerated;
        if (isAccelerated && speed == MoveSpeed)
        {
            // With speed 5 and acceleration 10, DecelDistance is 0.5 seconds, so braking begins
            // with less than 2.5 units to go.
            var wantedSpeed = distance / MoveSpeed < DecelDistance ? 0f : MoveSpeed;
            Velocity = Velocity.MovedTowards(direction * wantedSpeed, Acceleration * delta);
        }
        else
        {
            Velocity = direction * speed;
        }

        Move(Velocity * delta);
        // An accelerated walker has arrived when its speed has died away, the others when they are
        // near enough.
        return isAccelerated
            ? Velocity.LengthSquared() < StopVelocity
            : Vector2.DistanceSquared(Position2D, target) < MovePauseStopDistance;
    }
}
