using Tillwick.Bricks.Input;

namespace Tillwick.Bricks.Pieces;

/// <summary>
/// A brick's feel for its neighbours, through its sides: when a falling brick meets a resting one it attaches, a brick
/// that keeps landing crooked is set straight, and a drag asks here which bricks must come along.
/// </summary>
public sealed class BrickCollisionHandler : Component
{
    /// <summary>The clearance a brick pushed out of others keeps from them.</summary>
    public const float Tolerance = 0.05f;

    /// <summary>Landings without attaching after which a brick is lifted clear and moved towards the view's middle.</summary>
    private const int LandingsBeforeShift = 5;

    /// <summary>How slowly a free brick must move, and for how long, to count as come to rest.</summary>
    private const float StillSpeed = 0.05f;

    private const float StillSeconds = 0.6f;

    /// <summary>Raised once for each snap, where it happened, and whether a fixed brick took the snapping one.</summary>
    public static event Action<Vector3, bool>? OnSnapOccurs;

    /// <summary>Landings on resting bricks since the last attach or the last shift.</summary>
    public int fixPositionCounter;

    /// <summary>The solid collider, a little smaller than the brick's cells.</summary>
    [Authored]
    public Collider2D Body = null!;

    public Brick brick = null!;

    /// <summary>Set during one drag start once the brick is known to be held up by a fixed brick.</summary>
    public bool canReachFloorOnThisFrame;

    public readonly List<BrickTrigger> brickTriggers = [];

    private Func<Brick, bool> m_IsOther = null!;

    private float m_StillFor;

    protected override void OnWake()
    {
        brick = Require<Brick>();
        brickTriggers.AddRange(GetAllInChildren<BrickTrigger>(includeInactive: true));
        m_IsOther = other => other != brick;
    }

    protected override void OnUpdate()
    {
        // A brick settling into its first attach has been announced once already: one snap, one announcement.
        if (brick.GetState() != eBrickState.FREE || brick.IsSettling)
        {
            m_StillFor = 0f;
            return;
        }
        if (
            BricksExperience.GetInstance() is { } toy
            && !toy.ThrowBetweenWorlds
            && brick.CurrentWorld != toy.CurrentWorldIndex
        )
            return;
        // The physics reports sides that come to overlap, but not a neighbour that settles while they already do, nor a
        // side that a fast fall carries past between two reports: a falling brick looks again every frame.
        RefreshTriggers();
        if (DetectAttach() || CameToRest())
            brick.ActiveBrick.SetAttach();
        Body.Enabled = true;
    }

    // A brick that comes to rest with no side to attach by, as one slid down a slope into a wall, would stand there
    // free for ever, and a free brick is never saved: once it has stood still a moment it takes its place there.
    private bool CameToRest()
    {
        if (
            brick.ActiveBrick.Body is not { Kind: BodyKind.Dynamic } body
            || body.Velocity.LengthSquared() > StillSpeed * StillSpeed
        )
        {
            m_StillFor = 0f;
            return false;
        }
        m_StillFor += Time.Delta;
        return m_StillFor >= StillSeconds;
    }

    /// <summary>Whether a side faces a resting brick's side; the first that does is announced as the snap.</summary>
    public bool DetectAttach()
    {
        foreach (var trigger in brickTriggers)
        {
            if (!trigger.Attachable)
                continue;
            bool baseCollision = false;
            foreach (var other in trigger.attachedTriggers)
                if (other.brick.IsAlive && !other.brick.Movable)
                    baseCollision = true;
            var at = trigger.ContactPoint;
            OnSnapOccurs?.Invoke(new Vector3(at, trigger.Transform.Position.Z), baseCollision);
            return true;
        }
        return false;
    }

    protected override void OnCollisionEnter(Collision2D collision)
    {
        if (brick.GetState() != eBrickState.FREE)
            return;
        if (collision.Other.GetInParents<Brick>() is not { } other || other.GetState() != eBrickState.ATTACHED)
            return;
        if (other.Id is BrickId.B_2x2_Slope or BrickId.B_2x2_SlopeB)
            return;
        SpecialDownSnap();
    }

    /// <summary>
    /// Sets a brick that landed on a resting one back on whole cells; one that keeps landing without attaching is
    /// lifted a cell and moved a cell towards the middle of the view.
    /// </summary>
    public void SpecialDownSnap()
    {
        var offset = Vector2.Zero;
        fixPositionCounter++;
        BrickBase moved = brick.Group is { } group ? group : brick;
        if (fixPositionCounter > LandingsBeforeShift)
        {
            float centre = BricksExperience.GetInstance()?.ViewCentreX ?? 0f;
            offset = new Vector2(moved.Transform.Position.X > centre ? -1f : 1f, 1f);
            fixPositionCounter = 0;
        }
        var place = BrickUtil.GetGridPosition(moved.Transform.Position2D) + offset;
        moved.Transform.Position = place.XY0;
        RefreshTriggers();
    }

    public void RefreshTriggers()
    {
        foreach (var trigger in brickTriggers)
            trigger.RefreshCounter();
    }

    public bool OverlapOtherBricks() => BrickInputHandler.OverlapCheckForAny(Body, m_IsOther);

    /// <summary>
    /// The way out for a brick made inside others: along the normal of the deepest overlap, to just clear of it; zero
    /// when it overlaps nothing.
    /// </summary>
    public Vector2 GetClosestFreePoint()
    {
        var found = BrickInputHandler.OverlapGetAll(Body, m_IsOther);
        float deepest = 0f;
        var push = Vector2.Zero;
        foreach (var other in found)
        {
            if (other.collisionHandler is not { } handler)
                continue;
            var (distance, normal) = Physics2D.Separation(Body, handler.Body);
            if (distance < deepest)
            {
                deepest = distance;
                push = (Tolerance - distance) * -normal;
            }
        }
        return push;
    }

    /// <summary>Whether a side facing that way touches a side facing back.</summary>
    public bool CheckOverlapInDirection(BrickDirection direction)
    {
        var inverse = BrickUtil.GetDirectionInverse(direction);
        foreach (var trigger in brickTriggers)
        {
            if (trigger.direction != direction)
                continue;
            foreach (var other in trigger.attachedTriggers)
                if (other.direction == inverse)
                    return true;
        }
        return false;
    }

    /// <summary>The bricks touching that side, outside this brick's group (two bricks in no group share one).</summary>
    public List<Brick> GetOtherBricksInDirection(BrickDirection direction, bool ignoreMovableBricks)
    {
        var found = new List<Brick>();
        var inverse = BrickUtil.GetDirectionInverse(direction);
        bool touching = CheckOverlapInDirection(direction);
        foreach (var trigger in brickTriggers)
        {
            if (trigger.direction != direction)
                continue;
            foreach (var other in trigger.attachedTriggers)
            {
                var neighbour = other.brick;
                if (
                    (neighbour.Movable || ignoreMovableBricks)
                    && other.direction == inverse
                    && touching
                    && neighbour != brick
                    && neighbour.Group == brick.Group
                    && !found.Contains(neighbour)
                )
                    found.Add(neighbour);
            }
        }
        return found;
    }

    /// <summary>The sides that touch another brick's side, each once, in side order.</summary>
    public List<BrickDirection> GetDirectionsAttachedIn()
    {
        var directions = new List<BrickDirection>(4);
        foreach (var trigger in brickTriggers)
            if (trigger.attachedTriggers.Count > 0 && !directions.Contains(trigger.direction))
                directions.Add(trigger.direction);
        return directions;
    }

    /// <summary>One entry for each touch between a side of this brick and another's.</summary>
    public List<Brick> GetDirectlyAttachedIn()
    {
        var touching = new List<Brick>();
        foreach (var trigger in brickTriggers)
        foreach (var other in trigger.attachedTriggers)
            touching.Add(other.brick);
        return touching;
    }

    /// <summary>Every movable brick joined to this one side to side, however far; this one only once reached back.</summary>
    public List<Brick> GetAttachedBricks(List<Brick> bricksInAttached)
    {
        foreach (var trigger in brickTriggers)
        foreach (var other in trigger.attachedTriggers)
        {
            var neighbour = other.brick;
            if (!neighbour.IsAlive || !neighbour.Movable || bricksInAttached.Contains(neighbour))
                continue;
            bricksInAttached.Add(neighbour);
            neighbour.collisionHandler.GetAttachedBricks(bricksInAttached);
        }
        return bricksInAttached;
    }

    /// <summary>The sides of other bricks that touch this one's, of movable bricks unless told to take all.</summary>
    public List<BrickTrigger> GetBrickAttachedTriggers(bool ignoreMovableBricks)
    {
        var found = new List<BrickTrigger>();
        foreach (var trigger in brickTriggers)
        foreach (var other in trigger.attachedTriggers)
            if (other.brick.IsAlive && (ignoreMovableBricks || other.brick.Movable))
                found.Add(other);
        return found;
    }

    /// <summary>
    /// Whether a chain of touching bricks, none of them in <paramref name="filter"/>, leads from this brick to a fixed
    /// one (or to one already known to hang in a held group): what still holds it up once the filtered ones are gone.
    /// </summary>
    public bool CanReachTheFloor(List<Brick> filter, List<Brick>? marked = null)
    {
        marked ??= [];
        if (!marked.Contains(brick))
            marked.Add(brick);
        if (canReachFloorOnThisFrame)
            return true;
        bool reached = false;
        foreach (var other in GetBrickAttachedTriggers(true))
        {
            var neighbour = other.brick;
            if (filter.Contains(neighbour) || marked.Contains(neighbour))
                continue;
            if (!neighbour.Movable || neighbour.IsHangingInGroup)
                return true;
            reached |= neighbour.collisionHandler.CanReachTheFloor(filter, marked);
        }
        return reached;
    }

    /// <summary>
    /// The sides of neighbours that a pull in <paramref name="direction"/> takes along. A pull takes what lies ahead of
    /// it and what stands on top, unless too much leans on it (the weight breaker); a neighbour across the pull comes
    /// only when nothing else would hold it up.
    /// </summary>
    public List<BrickTrigger> GetBrickAttachedTriggers(BrickDirection direction, List<Brick> filter)
    {
        var inverse = BrickUtil.GetDirectionInverse(direction);
        var toCheck = BrickUtil.GetDirectionsRotated(direction);
        if (!toCheck.Contains(direction))
            toCheck.Add(direction);
        var toCutWeight = BrickUtil.GetDirectionsRotated(direction);
        toCutWeight.Remove(BrickDirection.Up);
        int attachedCount = GetDirectionsAttachedIn().Count;
        int breaker = BricksExperience.GROUP_WEIGHT_BREAKER;
        bool weighed = breaker > 0 && (BricksExperience.STEP_CUT || attachedCount < 3);

        var taken = new List<BrickTrigger>();
        foreach (var trigger in brickTriggers)
        foreach (var other in trigger.attachedTriggers)
        {
            var neighbour = other.brick;
            if (!neighbour.IsAlive)
                continue;
            bool take;
            if (!weighed)
                take = neighbour.Movable && trigger.direction != inverse;
            else if (toCheck.Contains(trigger.direction) && !toCutWeight.Contains(trigger.direction))
                take = neighbour.Movable && CountFacing(other.attachedTriggers, inverse) <= breaker;
            else if (toCutWeight.Contains(trigger.direction))
            {
                var across = BrickUtil.GetDirectionInverse(trigger.direction);
                if (other.direction != across)
                    take = false;
                else if (CountFacing(trigger.attachedTriggers, across) > breaker)
                    take = neighbour.Movable;
                else
                    take = FloorRule(neighbour, filter);
            }
            else
                take = FloorRule(neighbour, filter);
            if (take)
                taken.Add(other);
        }
        return taken;
    }

    /// <summary>
    /// The bricks a pull in <paramref name="direction"/> moves: this one, what the drag rule takes from it and from
    /// each taken brick, and then, for the first caller, every joined brick that would be left hanging without them.
    /// </summary>
    public List<Brick> GetDragBricksInDirection(
        BrickDirection direction,
        List<Brick> bricksInDirection,
        bool checkedHanged
    )
    {
        if (bricksInDirection.Contains(brick))
            return bricksInDirection;
        bricksInDirection.Add(brick);
        foreach (var other in GetBrickAttachedTriggers(direction, bricksInDirection))
            bricksInDirection = other.brick.collisionHandler.GetDragBricksInDirection(
                direction,
                bricksInDirection,
                true
            );
        if (checkedHanged || bricksInDirection.Count < 2)
            return bricksInDirection;

        var hanging = new List<Brick>();
        foreach (var joined in GetAttachedBricks([]))
        {
            if (bricksInDirection.Contains(joined))
                continue;
            if (joined.collisionHandler.CanReachTheFloor(bricksInDirection))
                joined.collisionHandler.canReachFloorOnThisFrame = true;
            else
                hanging.Add(joined);
        }
        foreach (var taken in bricksInDirection)
            taken.IsHangingInGroup = true;
        bricksInDirection.AddRange(hanging);
        return bricksInDirection;
    }

    private static bool FloorRule(Brick neighbour, List<Brick> filter) =>
        neighbour.Movable && !neighbour.collisionHandler.CanReachTheFloor(filter);

    private static int CountFacing(List<BrickTrigger> triggers, BrickDirection direction)
    {
        int count = 0;
        foreach (var trigger in triggers)
            if (trigger.direction == direction)
                count++;
        return count;
    }
}
