using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Tillwick.Engine.Physics3D;

/// <summary>
/// Pulls the anchor towards a point of the connected body, or of the world, as a spring with a damper would: a toy
/// dragged by the finger follows the point under it, swinging as it goes. The point may move at any time.
/// </summary>
public sealed class SpringJoint3D : Joint3D
{
    /// <summary>On the connected body, in its object's space; in the world when the joint holds to the world.</summary>
    [Authored]
    public Vector3 ConnectedAnchor { get; set; }

    /// <summary>The pull for each unit that the spring is stretched beyond <see cref="RestLength"/>.</summary>
    [Authored]
    public float Spring { get; set; } = 50f;

    /// <summary>The pull against each unit a second at which the two ends move apart or together.</summary>
    [Authored]
    public float Damper { get; set; } = 5f;

    [Authored]
    public float RestLength { get; set; }

    internal override void BeforeStep(float delta)
    {
        if (First is not { } first || Second is not { } second)
            return;

        var from = WorldAnchor;
        var to = ConnectedBody is { } other
            ? Vector3.Transform(ConnectedAnchor, other.Transform.LocalToWorld)
            : ConnectedAnchor;
        float length = Vector3.Distance(from, to);
        if (length < 1e-6f)
            return;

        var along = (to - from) / length;
        float closing = Vector3.Dot(VelocityAt(second, to) - VelocityAt(first, from), along);
        var pull = along * (Spring * (length - RestLength) + Damper * closing);
        if (pull == Vector3.Zero)
            return;

        var (force, at) = (pull.ToJ(), from.ToJ());
        if (first.MotionType == MotionType.Dynamic)
            first.AddForce(force, at);
        if (second.MotionType == MotionType.Dynamic)
        {
            var (back, end) = ((-pull).ToJ(), to.ToJ());
            second.AddForce(back, end);
        }
    }

    private protected override void Build(World world, RigidBody first, RigidBody second) { }

    private protected override void Release() { }

    private static Vector3 VelocityAt(RigidBody body, Vector3 point) =>
        body.Velocity.ToV() + Vector3.Cross(body.AngularVelocity.ToV(), point - body.Position.ToV());
}
