/*
 * Counts a random interval down and, each time it runs out, spawns one random prop under this
 * object and draws the next interval.
 */
using Tillwick.Toolkit.Motion;

namespace Tillwick.Experiences.Routines;

/// <summary>Now and then sends a food prop drifting past the table, at its own height and pace.</summary>
public sealed class VideoToolEatPropSpawner : Component
{
    [Authored]
    public float minFrequenceSeconds = 5f;

    [Authored]
    public float maxFrequenceSeconds = 8f;

    [Authored]
    public float minSpeed = -1f;

    [Authored]
    public float maxSpeed = -3f;

    [Authored]
    public List<HorizontalMover> spawnables = [];

    [Authored]
    public float yOffset = 1f;

    public float frequence;
    public float timer;

    protected override void OnStart() => ResetFrequence();

    public void ResetFrequence() => timer = frequence = Rng.Range(minFrequenceSeconds, maxFrequenceSeconds);

    protected override void OnUpdate()
    {
        if (timer > 0f)
        {
            timer -= Time.Delta;
            return;
        }
        // With no spawnables the interval is still drawn again, so nothing appears and the cycle
        // goes on.
        if (spawnables.Count > 0)
        {
            var prop = spawnables[Rng.Range(0, spawnables.Count)].Spawn(Transform);
            prop.Transform.LocalPosition = new Vector3(0f, Rng.Range(-yOffset, yOffset), 0f);
            // Speeds are negative, so maxSpeed is the lower bound: the defaults give a value
            // between -3 and -1.
            prop.speed = Rng.Range(maxSpeed, minSpeed);
        }
        ResetFrequence();
    }
}
