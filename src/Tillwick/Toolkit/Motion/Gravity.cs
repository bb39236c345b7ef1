namespace Tillwick.Toolkit.Motion;

/// <summary>
/// Pulls its 3D body down at 9.81 units a second squared times <see cref="gravityScale"/>, in place of the world's
/// own pull, so that a toy can float while held and fall again when let go.
/// </summary>
public sealed class Gravity : Component
{
    public const float Acceleration = 9.81f;

    [Authored]
    public float gravityScale = 1f;

    private Body3D? body;

    protected override void OnWake()
    {
        body = Get<Body3D>();
        if (body is not null)
            body.UseGravity = false;
    }

    protected override void OnPhysicsStep()
    {
        if (body is { Kind: BodyKind3D.Dynamic } && gravityScale != 0f)
            body.AddForce(new Vector3(0f, -Acceleration * gravityScale * body.Mass, 0f));
    }
}
