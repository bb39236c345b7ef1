using Jitter2;
using Jitter2.Dynamics;

namespace Tillwick.Engine.Physics3D;

/// <summary>
/// Ties the body at or above it to <see cref="ConnectedBody"/>, or to the world when there is none. It takes hold at
/// the first step at which both bodies run, as they then stand; the two no longer collide with each other.
/// </summary>
[ExecutionOrder(Physics3D.ExecutionOrder)]
public abstract class Joint3D : Component
{
    private RigidBody? m_First;
    private RigidBody? m_Second;

    [Authored]
    public Body3D? ConnectedBody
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
    public Vector3 Anchor
    {
        get;
        set
        {
            field = value;
            Unbuild();
        }
    }

    /// <summary>The body that the joint moves; null while none runs at or above it.</summary>
    public Body3D? Body => GetInParents<Body3D>() is { IsRunning: true } body ? body : null;

    /// <summary>Whether the joint holds now.</summary>
    public bool IsHolding => m_First is not null;

    private protected Vector3 WorldAnchor => Vector3.Transform(Anchor, Transform.LocalToWorld);

    /// <summary>The own body's twin while the joint holds.</summary>
    private protected RigidBody? First => m_First;

    /// <summary>The connected body's twin, or the world's, while the joint holds.</summary>
    private protected RigidBody? Second => m_Second;

    /// <summary>Works on the bodies before the solver's step, for a joint that the solver has no constraint for.</summary>
    internal virtual void BeforeStep(float delta) { }

    internal bool Uses(Body3D body) => IsHolding && (body.Twin == m_First || body.Twin == m_Second);

    internal void BuildIfDue(World world)
    {
        if (IsHolding || !IsRunning || Body is not { Twin: { } first })
            return;

        RigidBody second;
        if (ConnectedBody is null)
            second = world.NullBody;
        else if (ConnectedBody is { IsRunning: true, Twin: { } twin } && twin != first)
            second = twin;
        else
            return;

        try
        {
            Build(world, first, second);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, this);
            return;
        }

        (m_First, m_Second) = (first, second);
        Physics3D.Join(first, second);
        first.SetActivationState(true);
    }

    internal void Unbuild()
    {
        if (m_First is null)
            return;

        Physics3D.Part(m_First, m_Second!);
        Release();
        (m_First, m_Second) = (null, null);
    }

    /// <summary>Makes the solver's constraints between the two, posed as they stand.</summary>
    private protected abstract void Build(World world, RigidBody first, RigidBody second);

    /// <summary>Takes the solver's constraints away again.</summary>
    private protected abstract void Release();

    protected override void OnEnable() => Physics3D.Enlist(this);

    protected override void OnDisable() => Physics3D.Withdraw(this);
}
