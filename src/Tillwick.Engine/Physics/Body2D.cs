using nkast.Aether.Physics2D.Dynamics;

namespace Tillwick.Engine.Physics;

/// <summary>Moves its object at a velocity, sliding along solid colliders. Writing the position teleports it.</summary>
[ExecutionOrder(Physics2D.ExecutionOrder - 1)]
public sealed class Body2D : Component
{
    private Vector2 m_SolvedPosition;
    private Quaternion m_SolvedRotation = Quaternion.Identity;

    [Authored]
    public BodyKind Kind { get; set; }

    /// <summary>The share of its speed that the body loses in a second.</summary>
    [Authored]
    public float Damping { get; set; }

    [Authored]
    public Vector2 Velocity { get; set; }

    /// <summary>
    /// How strongly <see cref="Physics2D.Gravity"/> pulls a dynamic body: none by default, as the farm is seen from
    /// above, where nothing falls; a hanging rope seen from the side gives its links some.
    /// </summary>
    [Authored]
    public float GravityScale { get; set; }

    /// <summary>
    /// Keeps the body from turning, as the farm's walkers never do. A body free to turn does so about z, as what it
    /// meets and its joints turn it, and writes that turn to its transform.
    /// </summary>
    [Authored]
    public bool FreezeRotation { get; set; } = true;

    /// <summary>How its solid colliders rub and bounce; none lets them slide freely and never bounce.</summary>
    [Authored]
    public PhysicsMaterial2D? Material
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            // The colliders take the material when they are placed in the solver: they are placed again.
            foreach (var collider in GetAllInChildren<Collider2D>())
                if (collider.Body == this)
                    collider.MarkChanged();
        }
    }

    /// <summary>The turn about z in radians that the solver has; 0 while the rotation is frozen.</summary>
    internal float Angle => FreezeRotation ? 0f : AngleOf(m_SolvedRotation);

    public Vector2 Position
    {
        get => Transform.Position2D;
        set => Transform.Position2D = value;
    }

    internal Body? Twin { get; private set; }

    internal void BeforeStep(float delta)
    {
        if (Kind == BodyKind.Dynamic && GravityScale != 0f)
            Velocity += Physics2D.Gravity * (GravityScale * delta);

        var twin = Twin!;
        twin.BodyType = Kind switch
        {
            BodyKind.Dynamic => BodyType.Dynamic,
            BodyKind.Kinematic => BodyType.Kinematic,
            _ => BodyType.Static,
        };
        if (Position != m_SolvedPosition)
            twin.Position = Solver.ToSolver(m_SolvedPosition = Position);
        twin.FixedRotation = FreezeRotation;
        if (!FreezeRotation && Transform.Rotation != m_SolvedRotation)
            twin.Rotation = AngleOf(m_SolvedRotation = Transform.Rotation);
        twin.LinearDamping = Damping;
        twin.LinearVelocity = Solver.ToSolver(Velocity);
    }

    internal void AfterStep()
    {
        var solved = Solver.FromSolver(Twin!.Position);
        Velocity = Solver.FromSolver(Twin.LinearVelocity);
        if (solved != m_SolvedPosition)
            Position = m_SolvedPosition = solved;
        if (!FreezeRotation && Twin.Rotation != AngleOf(m_SolvedRotation))
        {
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Twin.Rotation);
            m_SolvedRotation = Transform.Rotation;
        }
    }

    // The body turns about z alone.
    private static float AngleOf(Quaternion rotation) => 2f * MathF.Atan2(rotation.Z, rotation.W);

    protected override void OnEnable()
    {
        Twin = Solver.Add(this, m_SolvedPosition = Position);
        m_SolvedRotation = Quaternion.Identity;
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
