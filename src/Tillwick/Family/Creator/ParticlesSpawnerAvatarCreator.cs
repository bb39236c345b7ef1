namespace Tillwick.Family.Creator;

/// <summary>Throws a small burst of sparks wherever the avatar just changed.</summary>
public sealed class ParticlesSpawnerAvatarCreator : Component
{
    [Authored]
    public float scale = 1f;

    [Authored]
    public ObjectTemplate? particlesSparksPrefab;

    /// <summary>The point is a world position of the avatar, used as a position under the spawner, which stands at the origin.</summary>
    public void SpawnParticles(Vector3 point)
    {
        if (particlesSparksPrefab is null)
            return;

        var sparks = particlesSparksPrefab.Spawn(Transform).Transform;
        sparks.LocalRotation = Quaternion.Euler(0f, 0f, Rng.Range(0f, 359f));
        sparks.LocalScale = new Vector3(scale, scale, scale);
        sparks.LocalPosition = point;
    }
}
