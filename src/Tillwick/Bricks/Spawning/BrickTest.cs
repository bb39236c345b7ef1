namespace Tillwick.Bricks.Spawning;

/// <summary>
/// A keeper's mover for trying the bricks against something in motion: it swings its object from side to side about
/// where it started, by the frame, or by the physics step when it is fixed to the bodies' clock.
/// </summary>
public sealed class BrickTest : Component
{
    private const float Reach = 2f;
    private const float Pace = 4f;

    /// <summary>Whether it moves with the physics steps rather than with the frames.</summary>
    [Authored]
    public bool Fixed;

    public Vector3 initialPos;

    protected override void OnStart() => initialPos = Transform.Position;

    protected override void OnUpdate()
    {
        if (!Fixed)
            Swing();
    }

    protected override void OnPhysicsStep()
    {
        if (Fixed)
            Swing();
    }

    private void Swing() =>
        Transform.Position = initialPos with { X = initialPos.X + Reach * MathF.Sin(Pace * Time.Now) };
}
