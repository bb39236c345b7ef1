/*
 * Listens to the LogicalCollisionReceiver on the same object and turns each reported collision
 * velocity into a fresh kick. OnCollision stops the ball, bounds the speed with KickVelocity, then
 * applies a horizontal impulse, a spin and a sound.
 */
using Tillwick.Experiences.Diorama.Collision;
using Tillwick.Toolkit.Sfx;

namespace Tillwick.Experiences.Diorama.Props;

/// <summary>A ball that anything dragged into it kicks away, at a speed between a gentle nudge and a hard shot.</summary>
public sealed class DioramaBall : DioramaProp
{
    private const string KickSound = "sfx_experience_diorama_grab";
    private const float SpinShare = 10f;

    [Authored]
    public Body3D body = null!;

    [Authored]
    public float ballPower = 10f;

    [Authored]
    public float minimalVel = 5f;

    [Authored]
    public float maxVel = 20f;

    private LogicalCollisionReceiver? m_Receiver;

    protected override void OnStart()
    {
        m_Receiver = Get<LogicalCollisionReceiver>();
        if (m_Receiver is not null)
            m_Receiver.onCollideEnter += OnCollision;
    }

    protected override void OnDestroy()
    {
        // Removing the last handler from a delegate yields null, so an empty handler takes its
        // place and the receiver's field stays non-null.
        if (m_Receiver is not null)
            m_Receiver.onCollideEnter = (m_Receiver.onCollideEnter - OnCollision) ?? (static (_, _) => { });
    }

    public void OnCollision(SceneObject other, Vector3 velocity)
    {
        // Clears earlier motion first, so repeated hits do not add up and each kick depends on its
        // own velocity.
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        var kick = KickVelocity(velocity, minimalVel, maxVel);
        body.AddImpulse(new Vector3(kick.X * ballPower, 0f, kick.Z * ballPower));
        // The lower bound on mass avoids dividing by zero.
        body.AngularVelocity += new Vector3(0f, 0f, kick.Z * ballPower * SpinShare) / MathF.Max(body.Mass, 0.001f);
        body.WakeUp();
        SFXManager.GetInstance()?.PlayInLayer(KickSound);
    }

    /// <summary>A slow nudge is raised to the least speed, a fast one capped in the horizontal plane.</summary>
    public static Vector3 KickVelocity(Vector3 velocity, float least, float most)
    {
        // With bounds of 5 and 20, (0.6, 0, 0.8) becomes (3, 0, 4) and (30, 0, 40) becomes (12, 0,
        // 16). A zero velocity has no direction and stays zero.
        float length = velocity.Length();
        if (length < least)
            velocity = length > 0f ? velocity / length * least : Vector3.Zero;
        length = velocity.Length();
        if (length > most)
        {
            var unit = velocity / length;
            velocity = new Vector3(unit.X * most, velocity.Y, unit.Z * most);
        }
        return velocity;
    }
}
