using Tillwick.Bricks.Worlds;

namespace Tillwick.Bricks.Pieces;

/// <summary>
/// The bricks one finger carries: the brick it took and whatever rested on it, each kept at its place against the
/// finger. The held point chases the finger at a speed that grows with the gap, so a brick follows softly and never
/// teleports.
/// </summary>
public sealed class BrickDrag
{
    /// <summary>Units a second per unit of gap between the held point and the finger.</summary>
    public const float FollowRate = 15f;

    public const float MaxSpeed = 500f;

    private readonly List<Brick> m_Bricks = [];
    private readonly List<Vector2> m_Offsets = [];
    private float m_MinX;
    private float m_MaxX;
    private float m_MinY;

    public int PointerId { get; private set; }

    public BricksWorld World { get; private set; } = null!;

    public IReadOnlyList<Brick> Bricks => m_Bricks;

    /// <summary>Whether the drag pulled a new brick out of the creator's panel.</summary>
    public bool FromButton { get; private set; }

    /// <summary>Where the finger is, in the world's coordinates.</summary>
    public Vector2 Target { get; set; }

    /// <summary>Where the finger is on the window, so that the target follows the camera as it moves.</summary>
    public Vector2 Pixel { get; set; }

    /// <summary>While the camera carries the bricks to another world they stay under the finger, walls or none.</summary>
    public bool Carrying { get; set; }

    /// <summary>Where the held point is, in the world's coordinates.</summary>
    public Vector2 Held { get; private set; }

    public void Begin(int pointerId, BricksWorld world, Vector2 grab, List<Brick> bricks, bool fromButton)
    {
        PointerId = pointerId;
        FromButton = fromButton;
        World = world;
        Held = Target = grab;
        m_Bricks.Clear();
        m_Offsets.Clear();
        m_MinX = m_MinY = float.MaxValue;
        m_MaxX = float.MinValue;
        foreach (var brick in bricks)
        {
            var offset = brick.LocalPosition - grab;
            m_Bricks.Add(brick);
            m_Offsets.Add(offset);
            m_MinX = MathF.Min(m_MinX, offset.X);
            m_MaxX = MathF.Max(m_MaxX, offset.X + brick.Width);
            m_MinY = MathF.Min(m_MinY, offset.Y);
            brick.SetDragged();
        }
    }

    /// <summary>Moves the held point towards the finger and the bricks with it, the group kept whole between the walls.</summary>
    public void Step(float delta)
    {
        if (Carrying)
        {
            Held = Target;
            for (int i = 0; i < m_Bricks.Count; i++)
                if (m_Bricks[i].IsAlive)
                    m_Bricks[i].MoveHeld(Held + m_Offsets[i], betweenWalls: false);
            return;
        }
        var gap = Target - Held;
        float distance = gap.Length();
        var held = Held;
        if (distance > 0f)
        {
            float step = MathF.Min(distance * FollowRate, MaxSpeed) * delta;
            held = step >= distance ? Target : held + gap / distance * step;
        }
        var grid = World.Grid;
        held.X = Math.Clamp(held.X, grid.Left - m_MinX, MathF.Max(grid.Left - m_MinX, grid.Right - m_MaxX));
        held.Y = MathF.Max(held.Y, grid.Bottom - m_MinY);
        Held = held;
        for (int i = 0; i < m_Bricks.Count; i++)
            if (m_Bricks[i].IsAlive)
                m_Bricks[i].MoveHeld(held + m_Offsets[i]);
        if (FromButton && m_Bricks.Count == 1 && m_Bricks[0].IsAlive)
            m_Bricks[0].SetSeeThrough(m_Bricks[0].OverlapsOthers());
    }

    /// <summary>Takes the held bricks into another world: the finger's point now counts from that world's origin.</summary>
    public void CarryTo(BricksWorld world)
    {
        var shift = World.Place - world.Place;
        Held += shift;
        Target += shift;
        World = world;
        foreach (var brick in m_Bricks)
            if (brick.IsAlive)
                brick.CarryTo(world);
        Carrying = true;
    }

    /// <summary>Brings the held point, and the bricks, onto the finger at once.</summary>
    public void Catch()
    {
        Held = Target;
        Step(0f);
    }

    /// <summary>Lets every brick go to fall on its own, the lowest first so that those above land on it.</summary>
    public void Release()
    {
        m_Bricks.Sort(static (a, b) => a.LocalPosition.Y.CompareTo(b.LocalPosition.Y));
        foreach (var brick in m_Bricks)
            if (brick.IsAlive)
            {
                brick.SetSeeThrough(false);
                brick.SetFree();
            }
        m_Bricks.Clear();
        m_Offsets.Clear();
        Carrying = false;
    }

    /// <summary>
    /// Gathers what a drag on <paramref name="taken"/> carries: the brick and, while it rests, every movable resting
    /// brick standing on it or on one of those, however high the stack; then every brick that touched them and would be
    /// left hanging in the air, held up by no fixed brick through the bricks that stay.
    /// </summary>
    public static void Gather(Brick taken, IReadOnlyList<Brick> worldBricks, List<Brick> into)
    {
        into.Clear();
        into.Add(taken);
        if (taken.State != eBrickState.ATTACHED)
            return;
        for (int next = 0; next < into.Count; next++)
        {
            var below = into[next].Area;
            foreach (var brick in worldBricks)
            {
                if (!brick.movable || brick.State != eBrickState.ATTACHED || into.Contains(brick))
                    continue;
                var area = brick.Area;
                if (area.Y == below.YMax && area.X < below.XMax && area.XMax > below.X)
                    into.Add(brick);
            }
        }
        AddHanging(worldBricks, into);
    }

    private static readonly List<Brick> s_Held = [];
    private static readonly List<Brick> s_Near = [];

    /// <summary>
    /// Adds the bricks connected to the gathered ones that no fixed brick holds up once those are gone: they are
    /// found by spreading from every fixed brick through touching resting bricks, the gathered ones left out.
    /// </summary>
    private static void AddHanging(IReadOnlyList<Brick> worldBricks, List<Brick> into)
    {
        s_Near.Clear();
        for (int next = 0; next < into.Count; next++)
            foreach (var brick in worldBricks)
                if (
                    brick.movable
                    && brick.State == eBrickState.ATTACHED
                    && !into.Contains(brick)
                    && !s_Near.Contains(brick)
                    && Touch(brick.Area, into[next].Area)
                )
                    s_Near.Add(brick);
        if (s_Near.Count == 0)
            return;
        for (int next = 0; next < s_Near.Count; next++)
            foreach (var brick in worldBricks)
                if (
                    brick.movable
                    && brick.State == eBrickState.ATTACHED
                    && !into.Contains(brick)
                    && !s_Near.Contains(brick)
                    && Touch(brick.Area, s_Near[next].Area)
                )
                    s_Near.Add(brick);

        s_Held.Clear();
        foreach (var brick in worldBricks)
            if (!brick.movable && brick.State == eBrickState.ATTACHED)
                s_Held.Add(brick);
        for (int next = 0; next < s_Held.Count; next++)
            foreach (var brick in s_Near)
                if (!s_Held.Contains(brick) && Touch(brick.Area, s_Held[next].Area))
                    s_Held.Add(brick);
        foreach (var brick in s_Near)
            if (!s_Held.Contains(brick))
                into.Add(brick);
        s_Near.Clear();
        s_Held.Clear();
    }

    /// <summary>Whether two areas share a stretch of edge, side by side or one on the other.</summary>
    public static bool Touch(RectInt a, RectInt b)
    {
        bool rowsMeet = a.Y < b.YMax && b.Y < a.YMax;
        bool columnsMeet = a.X < b.XMax && b.X < a.XMax;
        return (rowsMeet && (a.XMax == b.X || b.XMax == a.X)) || (columnsMeet && (a.YMax == b.Y || b.YMax == a.Y));
    }
}
