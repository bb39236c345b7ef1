using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AetherJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Tillwick.Engine.Physics;

/// <summary>Pins the anchor to the connected anchor, free to swing about it: links of a rope, a swinging sign.</summary>
public sealed class HingeJoint2D : Joint2D
{
    /// <summary>
    /// Pins the connected body where the anchor stands as the joint takes hold, in place of
    /// <see cref="Joint2D.ConnectedAnchor"/>: each link of a chain holds the next as it was laid out.
    /// </summary>
    [Authored]
    public bool AutoConnect { get; set; } = true;

    private protected override AetherJoint Make(Body first, Body second)
    {
        var anchor = Solver.ToSolver(WorldAnchor);
        return new RevoluteJoint(
            first,
            second,
            anchor,
            AutoConnect ? anchor : Solver.ToSolver(WorldConnectedAnchor),
            true
        );
    }
}
