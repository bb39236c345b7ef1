using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Tillwick.Engine.Physics3D;

/// <summary>Keeps the anchor at a set distance from a point on the connected body, free to turn about both.</summary>
public sealed class DistanceJoint3D : Joint3D
{
    private DistanceLimit? m_Limit;

    /// <summary>On the connected body, in its object's space; in the world when the joint holds to the world.</summary>
    [Authored]
    public Vector3 ConnectedAnchor { get; set; }

    /// <summary>A negative distance keeps the one at which the joint took hold.</summary>
    [Authored]
    public float Distance
    {
        get;
        set
        {
            field = value;
            if (m_Limit is not null && value >= 0f)
                m_Limit.TargetDistance = value;
        }
    } = -1f;

    private protected override void Build(World world, RigidBody first, RigidBody second)
    {
        var far = ConnectedBody is { } other
            ? Vector3.Transform(ConnectedAnchor, other.Transform.LocalToWorld)
            : ConnectedAnchor;
        m_Limit = world.CreateConstraint<DistanceLimit>(first, second);
        m_Limit.Initialize(WorldAnchor.ToJ(), far.ToJ());
        if (Distance >= 0f)
            m_Limit.TargetDistance = Distance;
    }

    private protected override void Release()
    {
        if (m_Limit is { IsValid: true } limit)
            Physics3D.World.Remove(limit);
        m_Limit = null;
    }
}
