using Tillwick.Bricks.Input;

namespace Tillwick.Bricks.Pieces;

/// <summary>
/// One side of a brick: a thin trigger along its edge that overlaps the facing side of a neighbour one cell away, but
/// never a neighbour's side across a corner. It keeps the facing sides it overlaps, and counts those of resting bricks,
/// which are what a falling brick attaches to.
/// </summary>
public sealed class BrickTrigger : Component
{
    [Authored]
    public Brick brick = null!;

    [Authored]
    public BrickDirection direction;

    [Authored]
    public BoxCollider2D Trigger = null!;

    /// <summary>Sides of other bricks that face this one and overlap it, whatever their bricks are doing.</summary>
    public readonly List<BrickTrigger> attachedTriggers = [];

    public int attachableCount;

    private Func<BrickTrigger, bool> m_Valid = null!;
    private Func<BrickTrigger, bool> m_Facing = null!;

    public BrickDirection Direction => direction;

    /// <summary>Whether a resting brick faces this side.</summary>
    public bool Attachable => attachableCount > 0;

    /// <summary>Where the side touches: its collider's middle.</summary>
    public Vector2 ContactPoint => Transform.Position2D + Trigger.Offset;

    /// <summary>Counts again, by an overlap query, the facing sides and the resting ones among them.</summary>
    public void RefreshCounter()
    {
        attachableCount = BrickInputHandler.OverlapCount(Trigger, m_Valid);
        attachedTriggers.Clear();
        BrickInputHandler.OverlapGetAll(Trigger, m_Facing, attachedTriggers);
    }

    /// <summary>Whether the other collider is the facing side of a resting brick.</summary>
    public bool ValidCollision(Collider2D collider) =>
        collider.Get<BrickTrigger>() is { } other && ValidCollision(collider, other);

    public bool ValidCollision(Collider2D collider, BrickTrigger other) =>
        other.brick != brick
        && other.brick.IsAlive
        && other.brick.GetState() == eBrickState.ATTACHED
        && other.direction == BrickUtil.GetDirectionInverse(direction);

    private bool ValidCollision(BrickTrigger other) => ValidCollision(other.Trigger, other);

    private bool IsFacing(BrickTrigger other) =>
        other.brick != brick && other.direction == BrickUtil.GetDirectionInverse(direction);

    /// <summary>The points halfway between this side and each facing side it overlaps.</summary>
    public List<Vector3> GetAttachPositions()
    {
        var points = new List<Vector3>(attachedTriggers.Count);
        var here = ContactPoint;
        float z = Transform.Position.Z;
        foreach (var other in attachedTriggers)
        {
            var there = other.ContactPoint;
            points.Add(new Vector3((here + there) / 2f, (z + other.Transform.Position.Z) / 2f));
        }
        return points;
    }

    protected override void OnWake()
    {
        // Made once, so that counting again every frame makes no garbage.
        m_Valid = ValidCollision;
        m_Facing = IsFacing;
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (other.Get<BrickTrigger>() is not { } side)
            return;
        if (ValidCollision(other, side) && !attachedTriggers.Contains(side))
        {
            attachableCount++;
            attachedTriggers.Add(side);
        }
        side.RefreshCounter();
    }

    protected override void OnTriggerStay(Collider2D other)
    {
        if (attachableCount < 1 || other.Get<BrickTrigger>() is not { } side)
            return;
        if (ValidCollision(other, side) && !attachedTriggers.Contains(side))
        {
            attachableCount++;
            attachedTriggers.Add(side);
        }
    }

    protected override void OnTriggerExit(Collider2D other)
    {
        if (other.Get<BrickTrigger>() is not { } side)
            return;
        if (ValidCollision(other, side) && attachedTriggers.Remove(side))
            attachableCount--;
        if (attachableCount < 0)
            attachableCount = 0;
        side.RefreshCounter();
    }
}
