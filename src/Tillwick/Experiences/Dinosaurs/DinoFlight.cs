namespace Tillwick.Experiences.Dinosaurs;

/// <summary>
/// Carries a thrown toy of the landscape under gravity in its parent's space until it rests on the ground, bouncing
/// a little each time it lands; <see cref="Landed"/> tells how fast it came down.
/// </summary>
public sealed class DinoFlight : Component
{
    private const float RestSpeed = 1.2f;
    private const float GroundFriction = 0.6f;

    [Authored]
    public float gravity = 18f;

    [Authored]
    public float gravityScale = 1f;

    /// <summary>The ground's local y under the toy's origin.</summary>
    [Authored]
    public float floorY;

    [Authored]
    public float bounce = 0.35f;

    [Authored]
    public float spin = 220f;

    public Vector2 velocity;
    public bool held;
    public bool resting = true;

    public event Action<float>? Landed;

    public void Throw(Vector2 v)
    {
        velocity = v;
        resting = false;
    }

    public void Stop()
    {
        velocity = Vector2.Zero;
        resting = true;
    }

    protected override void OnUpdate()
    {
        if (!held && !resting)
            Step(Time.Delta);
    }

    public void Step(float dt)
    {
        velocity.Y -= gravity * gravityScale * dt;
        var p = Transform.LocalPosition;
        p.X += velocity.X * dt;
        p.Y += velocity.Y * dt;
        Transform.LocalAngles = new Vector3(0f, 0f, Transform.LocalAngles.Z - velocity.X * spin * dt / 10f);
        if (p.Y > floorY)
        {
            Transform.LocalPosition = p;
            return;
        }
        p.Y = floorY;
        Transform.LocalPosition = p;
        float speed = velocity.Length();
        if (-velocity.Y * bounce < RestSpeed)
        {
            Stop();
            Transform.LocalAngles = Vector3.Zero;
        }
        else
        {
            velocity = new Vector2(velocity.X * GroundFriction, -velocity.Y * bounce);
        }
        Landed?.Invoke(speed);
    }
}
