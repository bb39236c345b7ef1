namespace Tillwick.Engine.Cameras;

/// <summary>Shakes the rig's camera. A shake outlasts its source, and runs in real time.</summary>
public sealed class CameraImpulseSource : Component
{
    private static readonly List<Impulse> s_Impulses = [];

    /// <summary>The direction and reach of the first swing, in units, as the camera sees them.</summary>
    [Authored]
    public Vector3 DefaultVelocity { get; set; } = new(0f, -0.15f, 0f);

    [Authored]
    public float Duration { get; set; } = 0.3f;

    /// <summary>Swings out and back: 1 is a bump, 5 a rumble.</summary>
    [Authored]
    public int Swings { get; set; } = 4;

    public void Generate(float force = 1f) => Generate(DefaultVelocity * force);

    public void Generate(Vector3 velocity) => s_Impulses.Add(new Impulse(velocity, Time.UnscaledNow, Duration, Swings));

    internal static void Reset() => s_Impulses.Clear();

    internal static Vector3 TotalOffset()
    {
        Vector3 offset = Vector3.Zero;
        for (int i = s_Impulses.Count - 1; i >= 0; i--)
        {
            Impulse impulse = s_Impulses[i];
            float progress = (Time.UnscaledNow - impulse.Start) / impulse.Duration;
            if (progress is >= 0f and < 1f)
                offset += impulse.Reach * MathF.Sin(progress * impulse.Swings * MathF.PI) * (1f - progress);
            else
                s_Impulses.RemoveAt(i);
        }

        return offset;
    }

    private readonly record struct Impulse(Vector3 Reach, float Start, float Duration, int Swings);
}
