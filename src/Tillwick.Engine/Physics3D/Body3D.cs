using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Tillwick.Engine.Physics3D;

/// <summary>
/// Moves its object and the colliders below it as one rigid body. What code sets here reaches the solver at the next
/// physics step, so that a change made inside a contact callback never disturbs the step that raised it.
/// </summary>
/// <remarks>The body writes its pose to the transform after each step; a transform moved by code puts it there.</remarks>
[ExecutionOrder(Physics3D.ExecutionOrder - 1)]
public sealed class Body3D : Component
{
    private Changes m_Changes = Changes.All;
    private Vector3 m_WrittenPosition;
    private Quaternion m_WrittenRotation;
    private Vector3 m_Force;
    private Vector3 m_Impulse;
    private Vector3? m_TargetPosition;
    private Quaternion? m_TargetRotation;
    private bool m_Steered;

    [Flags]
    private enum Changes
    {
        None = 0,
        Kind = 1 << 0,
        Mass = 1 << 1,
        Velocity = 1 << 2,
        AngularVelocity = 1 << 3,
        Settings = 1 << 4,
        Wake = 1 << 5,
        All = Kind | Mass | Velocity | AngularVelocity | Settings,
    }

    [Authored]
    public BodyKind3D Kind
    {
        get;
        set => Change(ref field, value, Changes.Kind | Changes.Wake);
    } = BodyKind3D.Dynamic;

    [Authored]
    public float Mass
    {
        get;
        set => Change(ref field, MathF.Max(value, 1e-4f), Changes.Mass);
    } = 1f;

    /// <summary>In units a second; read back after every step.</summary>
    [Authored]
    public Vector3 Velocity
    {
        get;
        set => Change(ref field, value, Changes.Velocity | Changes.Wake);
    }

    /// <summary>In radians a second about each world axis.</summary>
    [Authored]
    public Vector3 AngularVelocity
    {
        get;
        set => Change(ref field, value, Changes.AngularVelocity | Changes.Wake);
    }

    [Authored]
    public bool UseGravity
    {
        get;
        set => Change(ref field, value, Changes.Settings | Changes.Wake);
    } = true;

    /// <summary>How quickly the body loses its speed: at 1, about a share of 1/(1+t) is kept after t seconds.</summary>
    [Authored]
    public float LinearDamping
    {
        get;
        set => Change(ref field, MathF.Max(value, 0f), Changes.Settings);
    }

    [Authored]
    public float AngularDamping
    {
        get;
        set => Change(ref field, MathF.Max(value, 0f), Changes.Settings);
    } = 0.05f;

    /// <summary>Keeps the body upright whatever hits it; code may still turn it.</summary>
    [Authored]
    public bool FreezeRotation
    {
        get;
        set => Change(ref field, value, Changes.Settings);
    }

    /// <summary>At rest after a while without motion: it costs nothing until something touches or wakes it.</summary>
    public bool IsSleeping => Twin is { IsActive: false } && Kind != BodyKind3D.Static;

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    internal RigidBody? Twin { get; private set; }

    /// <summary>Pushes for the coming step only.</summary>
    public void AddForce(Vector3 force)
    {
        m_Force += force;
        m_Changes |= Changes.Wake;
    }

    /// <summary>Changes the velocity by <paramref name="impulse"/> over the mass, at the coming step.</summary>
    public void AddImpulse(Vector3 impulse)
    {
        m_Impulse += impulse;
        m_Changes |= Changes.Wake;
    }

    /// <summary>A kinematic body travels there during the next step, pushing what is in its way; any other jumps there.</summary>
    public void MovePosition(Vector3 position)
    {
        m_TargetPosition = position;
        m_Changes |= Changes.Wake;
    }

    /// <summary>As <see cref="MovePosition"/>, for the turn.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        m_TargetRotation = Quaternion.Normalize(rotation);
        m_Changes |= Changes.Wake;
    }

    public void WakeUp() => m_Changes |= Changes.Wake;

    internal void BeforeStep(float delta)
    {
        var twin = Twin!;
        if ((m_Changes & Changes.Kind) != 0)
        {
            twin.MotionType = Kind switch
            {
                BodyKind3D.Dynamic => MotionType.Dynamic,
                BodyKind3D.Kinematic => MotionType.Kinematic,
                _ => MotionType.Static,
            };
            m_Changes |= Changes.Mass | Changes.Velocity | Changes.AngularVelocity;
        }

        if ((m_Changes & Changes.Mass) != 0)
            RefreshMass();
        if ((m_Changes & Changes.Settings) != 0)
        {
            twin.AffectedByGravity = UseGravity;
            twin.Damping = (Settle(LinearDamping, delta), Settle(AngularDamping, delta));
            twin.AllowedMotion = FreezeRotation ? MotionAxes.Linear : MotionAxes.All;
        }

        // A transform moved by code since the last step puts the body there.
        var (position, rotation) = (Transform.Position, Transform.Rotation);
        if (position != m_WrittenPosition || rotation != m_WrittenRotation)
        {
            Teleport(position, rotation);
            m_Changes |= Changes.Wake;
        }

        if (Kind != BodyKind3D.Static)
            Steer(twin, delta);

        if ((m_Changes & Changes.Velocity) != 0 && !m_Steered)
            twin.Velocity = Kind == BodyKind3D.Static ? JVector.Zero : Velocity.ToJ();
        if ((m_Changes & Changes.AngularVelocity) != 0 && !m_Steered)
            twin.AngularVelocity = Kind == BodyKind3D.Static ? JVector.Zero : AngularVelocity.ToJ();
        if (Kind == BodyKind3D.Dynamic)
        {
            if (m_Impulse != Vector3.Zero)
                twin.Velocity += (m_Impulse / Mass).ToJ();
            if (m_Force != Vector3.Zero)
            {
                var force = m_Force.ToJ();
                twin.AddForce(force);
            }
        }

        if ((m_Changes & Changes.Wake) != 0 && Kind != BodyKind3D.Static)
            twin.SetActivationState(true);
        (m_Force, m_Impulse, m_Changes) = (Vector3.Zero, Vector3.Zero, Changes.None);
    }

    internal void AfterStep()
    {
        var twin = Twin!;
        if (Kind == BodyKind3D.Static || (!twin.IsActive && !m_Steered))
            return;

        if (m_Steered)
        {
            // The step's own velocity only carried the body to its target.
            twin.Velocity = Velocity.ToJ();
            twin.AngularVelocity = AngularVelocity.ToJ();
            m_Steered = false;
        }
        else
        {
            Velocity = twin.Velocity.ToV();
            AngularVelocity = twin.AngularVelocity.ToV();
            m_Changes &= ~(Changes.Velocity | Changes.AngularVelocity | Changes.Wake);
        }

        Transform.Position = twin.Position.ToV();
        Transform.Rotation = twin.Orientation.ToQ();
        (m_WrittenPosition, m_WrittenRotation) = (Transform.Position, Transform.Rotation);
    }

    /// <summary>Sets the mass of the shapes on the twin, spread as their volumes are.</summary>
    internal void RefreshMass()
    {
        if (Twin is not { } twin || Kind != BodyKind3D.Dynamic)
            return;

        bool hasVolume = false;
        foreach (var shape in twin.Shapes)
            hasVolume |= Physics3D.OwnerOf(shape) is { IsTrigger: false };
        if (hasVolume)
        {
            try
            {
                twin.SetMassInertia(Mass);
                return;
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, this);
            }
        }

        var inertia = JSymmetricMatrix.Identity;
        twin.SetMassInertia(inertia, Mass);
    }

    protected override void OnEnable()
    {
        Twin = Physics3D.AddBody(this);
        Teleport(Transform.Position, Transform.Rotation);
        m_Changes = Changes.All | Changes.Wake;
        Physics3D.Regroup(this);
    }

    protected override void OnDisable()
    {
        Physics3D.RemoveBody(this);
        Twin = null;
        Physics3D.Regroup(this);
    }

    // Damping per second, as the solver's share of speed taken off in each step.
    private static float Settle(float perSecond, float delta) => 1f - 1f / (1f + perSecond * delta);

    private void Teleport(Vector3 position, Quaternion rotation)
    {
        Twin!.Position = position.ToJ();
        Twin.Orientation = rotation.ToJ();
        (m_WrittenPosition, m_WrittenRotation) = (position, rotation);
    }

    private void Steer(RigidBody twin, float delta)
    {
        if (m_TargetPosition is { } target)
        {
            if (Kind == BodyKind3D.Kinematic)
            {
                twin.Velocity = ((target - twin.Position.ToV()) / delta).ToJ();
                m_Steered = true;
            }
            else
                Teleport(target, m_TargetRotation ?? m_WrittenRotation);
        }

        if (m_TargetRotation is { } turn)
        {
            if (Kind == BodyKind3D.Kinematic)
            {
                var change = turn * Quaternion.Conjugate(twin.Orientation.ToQ());
                if (change.W < 0f)
                    change = -change;
                float angle = 2f * MathF.Acos(Math.Clamp(change.W, -1f, 1f));
                var axis = new Vector3(change.X, change.Y, change.Z).Normalized;
                twin.AngularVelocity = (axis * (angle / delta)).ToJ();
                if (!m_Steered)
                    twin.Velocity = JVector.Zero;
                m_Steered = true;
            }
            else
                Teleport(m_WrittenPosition, turn);
        }

        (m_TargetPosition, m_TargetRotation) = (null, null);
    }

    private void Change<T>(ref T member, T value, Changes change)
    {
        if (EqualityComparer<T>.Default.Equals(member, value))
            return;

        member = value;
        m_Changes |= change;
    }
}
