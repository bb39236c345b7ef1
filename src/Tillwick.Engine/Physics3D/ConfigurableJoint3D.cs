using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Tillwick.Engine.Physics3D;

/// <summary>
/// Holds the anchor to the connected body as a ball in a socket, free to turn every way, while a drive turns the body
/// towards <see cref="TargetRotation"/> and <see cref="TargetAngularVelocity"/>: a toy held by one point swings, and
/// rights itself as hard as the drive says.
/// </summary>
/// <remarks>
/// The drive is solved implicitly, so that even a very stiff spring settles in a step instead of shaking the body
/// apart. It turns the own body only; the connected one is what it turns against.
/// </remarks>
public sealed class ConfigurableJoint3D : Joint3D
{
    private BallSocket? m_Socket;
    private Quaternion m_RestTurn = Quaternion.Identity;

    /// <summary>The body's turn against the connected body's, from the pose in which the joint took hold.</summary>
    [Authored]
    public Quaternion TargetRotation { get; set; } = Quaternion.Identity;

    /// <summary>In radians a second about the connected body's own axes.</summary>
    [Authored]
    public Vector3 TargetAngularVelocity { get; set; }

    [Authored]
    public JointDrive3D RotationDrive { get; set; }

    internal override void BeforeStep(float delta)
    {
        if (First is not { MotionType: MotionType.Dynamic } first || Second is not { } second || delta <= 0f)
            return;

        var drive = RotationDrive;
        if (drive.Spring <= 0f && drive.Damper <= 0f)
            return;

        var connectedTurn = second.Orientation.ToQ();
        var goal = connectedTurn * TargetRotation * m_RestTurn;
        var error = TurnBetween(first.Orientation.ToQ(), goal);
        var relative = first.AngularVelocity.ToV() - second.AngularVelocity.ToV();
        var spin = connectedTurn.Turn(TargetAngularVelocity);

        // Implicit Euler of a spring and damper on the turn: stable at any stiffness.
        var (k, d) = (MathF.Max(drive.Spring, 0f), MathF.Max(drive.Damper, 0f));
        var next = (relative + delta * k * error + delta * d * spin) / (1f + delta * d + delta * delta * k);
        var change = next - relative;
        var most = drive.MaxForce * delta;
        if (change.LengthSquared() > most * most)
            change = change.Normalized * most;
        if (change.LengthSquared() < 1e-12f)
            return;

        first.AngularVelocity += change.ToJ();
        first.SetActivationState(true);
    }

    private protected override void Build(World world, RigidBody first, RigidBody second)
    {
        m_Socket = world.CreateConstraint<BallSocket>(first, second);
        m_Socket.Initialize(WorldAnchor.ToJ());
        m_RestTurn = Quaternion.Normalize(Quaternion.Conjugate(second.Orientation.ToQ()) * first.Orientation.ToQ());
    }

    private protected override void Release()
    {
        if (m_Socket is { IsValid: true } socket)
            Physics3D.World.Remove(socket);
        m_Socket = null;
    }

    /// <summary>The turn, as an axis scaled by its angle in radians, that brings <paramref name="from"/> to <paramref name="to"/>.</summary>
    private static Vector3 TurnBetween(Quaternion from, Quaternion to)
    {
        var change = Quaternion.Normalize(to * Quaternion.Conjugate(from));
        if (change.W < 0f)
            change = -change;
        var sine = MathF.Sqrt(change.X * change.X + change.Y * change.Y + change.Z * change.Z);
        if (sine < 1e-6f)
            return Vector3.Zero;
        var angle = 2f * MathF.Atan2(sine, change.W);
        return new Vector3(change.X, change.Y, change.Z) * (angle / sine);
    }
}
