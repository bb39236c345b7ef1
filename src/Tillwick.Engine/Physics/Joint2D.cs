using nkast.Aether.Physics2D.Dynamics;
using AetherJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Tillwick.Engine.Physics;

/// <summary>
/// Ties the body at or above it to <see cref="ConnectedBody"/>, or to a fixed point of the world when there is none.
/// It takes hold at the first step at which both bodies run, as they then stand; the two then pass through each other.
/// </summary>
[ExecutionOrder(Physics2D.ExecutionOrder)]
public abstract class Joint2D : Component
{
    private AetherJoint? m_Twin;
    private Body? m_Ground;

    [Authored]
    public Body2D? ConnectedBody
    {
        get;
        set
        {
            field = value;
            Unbuild();
        }
    }

    /// <summary>Where the joint holds, in the own object's space.</summary>
    [Authored]
    public Vector2 Anchor
    {
        get;
        set
        {
            field = value;
            Unbuild();
        }
    }

    /// <summary>On the connected body, in its object's space; a point in the world when there is none.</summary>
    [Authored]
    public Vector2 ConnectedAnchor
    {
        get;
        set
        {
            field = value;
            Unbuild();
        }
    }

    public Body2D? Body => GetInParents<Body2D>() is { IsRunning: true } body ? body : null;

    /// <summary>Whether the joint holds now.</summary>
    public bool IsHolding => m_Twin is not null;

    internal AetherJoint? Twin => m_Twin;

    private protected Vector2 WorldAnchor => Vector2.Transform(Anchor, Transform.LocalToWorld);

    private protected Vector2 WorldConnectedAnchor =>
        ConnectedBody is { } other ? Vector2.Transform(ConnectedAnchor, other.Transform.LocalToWorld) : ConnectedAnchor;

    internal bool Uses(Body2D body) => m_Twin is not null && (m_Twin.BodyA == body.Twin || m_Twin.BodyB == body.Twin);

    internal void BuildIfDue(World world)
    {
        if (m_Twin is not null || !IsRunning || Body is not { Twin: { } first })
            return;

        Body second;
        if (ConnectedBody is null)
            second = m_Ground ??= world.CreateBody(Solver.ToSolver(WorldConnectedAnchor));
        else if (ConnectedBody is { IsRunning: true, Twin: { } twin } && twin != first)
            second = twin;
        else
            return;

        m_Twin = Make(first, second);
        world.Add(m_Twin);
    }

    internal void Unbuild()
    {
        if (m_Twin is { World: { } world })
            world.Remove(m_Twin);
        if (m_Ground is { World: { } groundWorld })
            groundWorld.Remove(m_Ground);
        (m_Twin, m_Ground) = (null, null);
    }

    /// <summary>The solver's joint between the two, posed as they stand.</summary>
    private protected abstract AetherJoint Make(Body first, Body second);

    protected override void OnEnable() => Solver.Enlist(this);

    protected override void OnDisable() => Solver.Withdraw(this);
}
