using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Tillwick.Engine.Physics3D;

/// <summary>Lets the body turn only about <see cref="Axis"/> through the anchor, as a lid or a door does.</summary>
public sealed class HingeJoint3D : Joint3D
{
    private HingeJoint? m_Hinge;

    /// <summary>In the own object's space.</summary>
    [Authored]
    public Vector3 Axis { get; set; } = Vector3.UnitX;

    [Authored]
    public bool UseLimits
    {
        get;
        set
        {
            field = value;
            ApplyLimits();
        }
    }

    /// <summary>The least and the most angle in degrees, from the pose in which the joint took hold.</summary>
    [Authored]
    public Vector2 Limits
    {
        get;
        set
        {
            field = value;
            ApplyLimits();
        }
    } = new(-90f, 90f);

    [Authored]
    public bool UseMotor
    {
        get;
        set
        {
            field = value;
            ApplyMotor();
        }
    }

    [Authored]
    public JointMotor3D Motor
    {
        get;
        set
        {
            field = value;
            ApplyMotor();
        }
    }

    /// <summary>
    /// In degrees, from the pose in which the joint took hold, growing as the body turns the right-hand way about the
    /// axis; 0 while it does not hold.
    /// </summary>
    public float Angle => m_Hinge is { } hinge ? -hinge.HingeAngle.Angle.Degree : 0f;

    // The solver measures the connected body against this one: the other way round.
    private AngularLimit Limit => UseLimits ? AngularLimit.FromDegree(-Limits.Y, -Limits.X) : AngularLimit.Full;

    private protected override void Build(World world, RigidBody first, RigidBody second)
    {
        // The motor is always there, with no torque while unused, so that it can be switched on at any time.
        var axis = Transform.Rotation.Turn(Axis).Normalized;
        m_Hinge = new HingeJoint(world, first, second, WorldAnchor.ToJ(), axis.ToJ(), Limit, JointDrive.Motor);
        ApplyMotor();
    }

    private void ApplyLimits()
    {
        if (m_Hinge is null)
            return;

        m_Hinge.HingeAngle.Limit = Limit;
        m_Hinge.Body1.SetActivationState(true);
    }

    private protected override void Release()
    {
        if (m_Hinge is { } hinge)
            hinge.Remove();
        m_Hinge = null;
    }

    private void ApplyMotor()
    {
        if (m_Hinge?.Motor is not { } motor)
            return;

        // The solver drives the turn of the connected body against this one; the motor turns this one.
        motor.TargetVelocity = -Motor.Speed * Scalar.DegreesToRadians;
        motor.MaximumTorque = UseMotor ? Motor.MaxTorque : 0f;
        m_Hinge.Body1.SetActivationState(true);
    }
}
