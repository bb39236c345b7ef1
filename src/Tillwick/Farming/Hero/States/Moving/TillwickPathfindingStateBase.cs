using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.States.Machine;

namespace Tillwick.Farming.Hero.States.Moving;

/// <summary>Base of the states in which the hero follows a path from waypoint to waypoint.</summary>
public abstract class TillwickPathfindingStateBase(TillwickCharacterController controller) : TillwickState(controller)
{
    private const float WaypointClearance = 0.3f;
    private const float SteeringDeadZone = 0.1f;

    // A body pushed against something that the path does not know of, such as a crowd of followers, makes no headway.
    private const float HeadwayTime = 1.5f;
    private const float HeadwayDistance = 0.1f;

    private readonly List<Vector2> m_PathWaypoints = [];
    private int m_WaypointIndex;
    private Vector2 m_Waypoint;
    private Vector2 m_HeadwayFrom;
    private float m_HeadwayTimer;

    public bool IsStuck => m_PathWaypoints.Count == 0;

    /// <summary>Whether the hero has pressed on for a while without getting any nearer.</summary>
    protected bool IsBlocked { get; private set; }

    protected Vector2 PathfindingMoveDirection { get; private set; }
    protected bool PathfinderHasReachedTarget { get; private set; }

    public abstract float GetMoveSpeed();

    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        base.OnEnter(previousState);
        PathfinderHasReachedTarget = false;
        ResetHeadway();
    }

    /// <summary>Starts judging the headway afresh, as for a new target.</summary>
    protected void ResetHeadway()
    {
        IsBlocked = false;
        (m_HeadwayFrom, m_HeadwayTimer) = (Controller.WorldPosition2D, 0f);
    }

    /// <summary>Plans the way, and answers whether it ends within reach of the target.</summary>
    protected virtual bool CalculatePath(Vector2 targetPosition, int minPathfindingCost)
    {
        var isReachable = Pathfinder.MakePath(
            Controller.WorldPosition2D,
            targetPosition,
            m_PathWaypoints,
            minPathfindingCost,
            Controller.PhysicalCollider.Radius
        );
        var isOnTarget = Controller.CurrentCell == TargetCell;
        m_WaypointIndex = 0;
        m_Waypoint = isOnTarget || IsStuck ? World.CellWorldCenter(Controller.CurrentCellCoord) : m_PathWaypoints[0];
        return isOnTarget || isReachable;
    }

    /// <summary>Where the planned way ends: its last waypoint, or where the hero stands when it has none.</summary>
    protected Vector2 PathEnd => IsStuck ? Controller.WorldPosition2D : m_PathWaypoints[^1];

    /// <summary>Moves the end of the planned way to a point, or makes a way of that one point when none was needed.</summary>
    protected void EndPathAt(Vector2 point)
    {
        if (IsStuck)
        {
            m_PathWaypoints.Add(point);
            (m_WaypointIndex, m_Waypoint) = (0, point);
            return;
        }

        m_PathWaypoints[^1] = point;
        if (m_WaypointIndex == m_PathWaypoints.Count - 1)
            m_Waypoint = point;
    }

    protected virtual int GetPathfindingCost() => 0;

    protected virtual bool GetPathfindingShouldStop() => PathfinderHasReachedTarget;

    protected virtual void PathfindingStop() => Controller.SetMoveVelocity(Vector2.Zero);

    protected void PathfindingMovementFixedUpdate()
    {
        if (GetPathfindingShouldStop())
        {
            PathfindingStop();
            return;
        }

        if (Pathfinder.GetIsPositionObstructed(m_Waypoint, WaypointClearance))
            CalculatePath(TargetPosition, GetPathfindingCost());

        if (Vector2.Distance(m_HeadwayFrom, Controller.WorldPosition2D) > HeadwayDistance)
            (m_HeadwayFrom, m_HeadwayTimer) = (Controller.WorldPosition2D, 0f);
        else if ((m_HeadwayTimer += Time.PhysicsStep) > HeadwayTime)
        {
            IsBlocked = true;
            PathfindingStop();
            return;
        }

        var toWaypoint = m_Waypoint - Controller.WorldPosition2D;
        var speed = GetMoveSpeed();
        if (toWaypoint.Length() > SteeringDeadZone)
            PathfindingMoveDirection = toWaypoint.Normalized;

        var isArriving = toWaypoint.Length() < speed * Time.PhysicsStep;
        if (isArriving && m_WaypointIndex >= m_PathWaypoints.Count - 1)
        {
            PathfinderHasReachedTarget = true;
            Controller.SetMoveVelocity(toWaypoint / Time.PhysicsStep);
            return;
        }

        if (isArriving)
            m_Waypoint = m_PathWaypoints[++m_WaypointIndex];
        Controller.SetMoveVelocity((m_Waypoint - Controller.WorldPosition2D).Normalized * speed);
    }
}
