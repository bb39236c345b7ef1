/*
 * Starts the walks that have nothing to do with a job, by storing a destination and switching to
 * the Walk state. Which walk is on is told by IsRoaming, WalkAwayFrom and m_ForcedMoveTarget, and
 * a forced move clears the other two. Roaming picks a random point near the helper or its home,
 * while running away heads along the facing direction until RunAway reports that it is over.
 */
using Tillwick.Farming.Creatures.Characters;
using Tillwick.Farming.Economy.Land;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.UI.Helpers;

namespace Tillwick.Farming.Creatures.Helpers;

// The walks that are not for work: roaming, getting out of the way, and going where a cutscene says.
public abstract partial class FarmingHelperBase
{
    private const float RunAwayReach = 10f;

    private Vector2 m_RunAwayPosition;
    private Vector2? m_ForcedMoveTarget;

    public bool IsRoaming { get; private set; }

    public bool IsForcingMove => m_ForcedMoveTarget is not null;

    public Vector2 RoamingTargetPosition { get; private set; }

    public SceneObject? WalkAwayFrom { get; private set; }

    protected virtual bool EnableRoaming => false;

    protected virtual bool ShouldStopRoaming => false;

    /// <summary>The pause before roaming when a job is done and there is no other.</summary>
    protected virtual float FastRoamDelay => 0.5f;

    protected virtual float RoamDelay => 1f;

    protected virtual float RoamDistanceMin => 1f;

    protected virtual float RoamDistanceMax => 4f;

    protected virtual float RunAwayMinDistance => 2f;

    /// <summary>
    /// A forced call skips the timer, EnableRoaming and the interaction check, but still needs
    /// EnableWork.
    /// </summary>
    public bool BeginRoaming(bool forced)
    {
        var isInTheMood = EnableRoaming && m_RoamingTimer.IsComplete && !IsWaitingForInteraction;
        if (!EnableWork || !(forced || isInTheMood))
            return false;

        RoamingTargetPosition = GetRoamingTargetPosition();
        IsRoaming = true;
        Face(RoamingTargetPosition);
        ChangeState(BaseCharacterState.Walk);
        return true;
    }

    /// <summary>Steps out of the way of something that bumped into the helper.</summary>
    public void WalkAway(SceneObject from)
    {
        WalkAwayFrom = from;
        FaceAlong(Position2D - from.Transform.Position2D);
        // Read after the turn above, since the flight point lies ten units along the new facing.
        m_RunAwayPosition = Position2D + (Vector2)FacingDirection.ToVector2Int() * RunAwayReach;
        ChangeState(BaseCharacterState.Walk);
        ForgetTarget();
    }

    public void SetForcedMove(Vector2 position)
    {
        ForgetTarget();
        (WalkAwayFrom, IsRoaming, m_ForcedMoveTarget) = (null, false, position);
        ChangeState(BaseCharacterState.Walk);
    }

    protected virtual Vector2 GetRoamingTargetPosition()
    {
        var offset = Rng.OnUnitCircle * Rng.Range(RoamDistanceMin, RoamDistanceMax);
        if (World.GetCell(Position2D + offset) is not { } cell || !FarmingLotManager.IsCellWithinOwnedLots(cell))
            return World.Bounds.Clamp(HomeWaypoint);

        // If the cell is neither clear nor tilled, the same offset is laid off from home instead
        // of from the helper.
        return World.Bounds.Clamp((cell.IsClear || cell.IsTilled ? Position2D : HomeWaypoint) + offset);
    }

    /// <summary>True once the helper is far enough away.</summary>
    private bool RunAway()
    {
        var isClose =
            WalkAwayFrom.IsAlive
            && Vector2.Distance(Position2D, WalkAwayFrom.Transform.Position2D) < RunAwayMinDistance;
        // WalkTo runs only while the other object is alive and nearer than RunAwayMinDistance;
        // otherwise the flight ends at once.
        if (isClose && !WalkTo(m_RunAwayPosition))
            return false;

        WalkAwayFrom = null;
        return true;
    }
}
