using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Tillwick.Engine.Physics3D;

/// <summary>Holds the body to the other as they stood when it took hold, as if the two were one.</summary>
public sealed class FixedJoint3D : Joint3D
{
    private WeldJoint? m_Weld;

    private protected override void Build(World world, RigidBody first, RigidBody second) =>
        m_Weld = new WeldJoint(world, first, second, WorldAnchor.ToJ());

    private protected override void Release()
    {
        m_Weld?.Remove();
        m_Weld = null;
    }
}
