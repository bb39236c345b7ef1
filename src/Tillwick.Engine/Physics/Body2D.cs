using nkast.Aether.Physics2D.Dynamics;

namespace Tillwick.Engine.Physics;

/// <summary>Moves its object at a velocity, sliding along solid colliders. Writing the position teleports it.</summary>
[ExecutionOrder(Physics2D.ExecutionOrder - 1)]
public sealed class Body2D : Component
{
    private Vector2 m_SolvedPosition;

    [Authored]
    public BodyKind Kind { get; set; }

    /// <summary>The share of its speed that the body loses in a second.</summary>
    [Authored]
    public float Damping { get; set; }

    [Authored]
    public Vector2 Velocity { get; set; }

    public Vector2 Position
    {
        get => Transform.Position2D;
        set => Transform.Position2D = value;
    }

    internal Body? Twin { get; private set; }

    internal void BeforeStep()
    {
        var twin = Twin!;
        twin.BodyType = Kind switch
        {
            BodyKind.Dynamic => BodyType.Dynamic,
            BodyKind.Kinematic => BodyType.Kinematic,
            _ => BodyType.Static,
        };
        if (Position != m_SolvedPosition)
            twin.Position = Solver.ToSolver(m_SolvedPosition = Position);
        twin.LinearDamping = Damping;
        twin.LinearVelocity = Solver.ToSolver(Velocity);
    }

    internal void AfterStep()
    {
        var solved = Solver.FromSolver(Twin!.Position);
        Velocity = Solver.FromSolver(Twin.LinearVelocity);
        if (solved != m_SolvedPosition)
            Position = m_SolvedPosition = solved;
    }

    protected override void OnEnable()
    {
        Twin = Solver.Add(this, m_SolvedPosition = Position);
        RegroupColliders();
    }

    protected override void OnDisable()
    {
        RegroupColliders();
        Solver.Remove(this);
        Twin = null;
    }

    private void RegroupColliders()
    {
        using var lease = ListPool<Collider2D>.Rent(out var colliders);
        CollectInChildren(colliders, includeInactive: true);
        foreach (var collider in colliders)
        {
            Solver.Release(collider);
            collider.FindBody();
        }
    }
}
