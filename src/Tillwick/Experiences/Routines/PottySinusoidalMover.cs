/*
 * Moves its object each frame by the sum of a sine-driven vertical velocity and a straight push
 * that lasts about linealMovDur seconds; Init sets that push, and OnStart draws the amplitude.
 */
namespace Tillwick.Experiences.Routines;

/// <summary>Carries a bubble along a straight line for a while, bobbing up and down all the time.</summary>
public sealed class PottySinusoidalMover : Component
{
    [Authored]
    public float amplitudeMinRange = 50f;

    [Authored]
    public float amplitudeMaxRange = 100f;

    [Authored]
    public float sineSpeed = 4f;

    [Authored]
    public float velocity = 1f;

    [Authored]
    public Vector3 direction = new(-1f, 0.3f, 0f);

    [Authored]
    public float linealMovDur = 4f;

    public float amplitude = 100f;
    public float angle;
    public float linealMovTimer;

    protected override void OnStart() => amplitude = Rng.Range(amplitudeMinRange, amplitudeMaxRange);

    public void Init(Vector3 newDirection, float flyTime)
    {
        direction = newDirection;
        linealMovDur = flyTime;
    }

    protected override void OnUpdate() => Step(Time.Delta);

    public void Step(float dt)
    {
        angle += sineSpeed * dt;
        // The sine drives speed, not position: summed over time the bob spans about 2 * amplitude
        // / sineSpeed, so 100 at speed 4 rises some 50 units and comes back.
        var move = Vector3.UnitY * (amplitude * MathF.Sin(angle) * dt);
        if (linealMovTimer <= linealMovDur)
        {
            // The direction is not normalised here, so its length scales the speed.
            move += direction * (velocity * dt);
            linealMovTimer += dt;
        }
        Transform.Position += move;
    }
}
