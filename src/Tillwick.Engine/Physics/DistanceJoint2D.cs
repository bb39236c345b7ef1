using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AetherJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Tillwick.Engine.Physics;

/// <summary>Keeps the anchor at a set distance from the connected anchor, as a rod between them would.</summary>
public sealed class DistanceJoint2D : Joint2D
{
    /// <summary>A negative distance keeps the one at which the joint took hold.</summary>
    [Authored]
    public float Distance
    {
        get;
        set
        {
            field = value;
            if (Twin is DistanceJoint joint && value >= 0f)
                joint.Length = value;
        }
    } = -1f;

    private protected override AetherJoint Make(Body first, Body second)
    {
        var joint = new DistanceJoint(
            first,
            second,
            Solver.ToSolver(WorldAnchor),
            Solver.ToSolver(WorldConnectedAnchor),
            true
        );
        if (Distance >= 0f)
            joint.Length = Distance;
        return joint;
    }
}
