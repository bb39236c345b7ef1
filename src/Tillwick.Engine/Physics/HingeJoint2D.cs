using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AetherJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Tillwick.Engine.Physics;

/// <summary>Pins the anchor to the connected anchor, free to swing about it: links of a rope, a swinging sign.</summary>
public sealed class HingeJoint2D : Joint2D
{
    private protected override AetherJoint Make(Body first, Body second) =>
        new RevoluteJoint(first, second, Solver.ToSolver(WorldAnchor), Solver.ToSolver(WorldConnectedAnchor), true);
}
