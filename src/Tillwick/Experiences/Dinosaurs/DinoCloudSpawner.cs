/*
 * Fills the sky once, at start, with copies of one cloud under this object, and hands each the
 * spawn rectangle's sides through SetLimits, so it wraps over the same stretch it was scattered
 * in.
 */
namespace Tillwick.Experiences.Dinosaurs;

/// <summary>Scatters drifting clouds over a stretch of sky, each at its own depth, size and pace.</summary>
public sealed class DinoCloudSpawner : Component
{
    [Authored]
    public Rect spawnRect = new(new Vector2(-10f, 1f), new Vector2(20f, 3f));

    [Authored]
    public DinoCloud cloud = null!;

    [Authored]
    public int numberOfClouds = 5;

    [Authored]
    public Vector2 cloudZRange = new(0f, 5f);

    /// <summary>
    /// Minimum in X, maximum in Y. Speeds need to be positive, since DinoCloud wraps a cloud past
    /// its right limit and not past the left.
    /// </summary>
    [Authored]
    public Vector2 cloudSpeedsMinMax = new(0.2f, 0.6f);

    [Authored]
    public Vector2 cloudScaleMinMaxMultiplier = new(0.7f, 1.3f);

    /// <summary>Far clouds move slower, as their depth says.</summary>
    [Authored]
    public bool correlateSpeedWithZ;

    protected override void OnStart()
    {
        for (int i = 0; i < numberOfClouds; i++)
        {
            var copy = cloud.Spawn(Transform);
            float z = Rng.Range(cloudZRange.X, cloudZRange.Y);
            // The speed pair goes in reversed, so speed falls with depth: with the defaults, z 0
            // gives 0.6, z 2.5 gives 0.4 and z 5 gives 0.2.
            float speed = correlateSpeedWithZ
                ? Scalar.Lerp(
                    cloudSpeedsMinMax.Y,
                    cloudSpeedsMinMax.X,
                    Scalar.InverseLerp(cloudZRange.X, cloudZRange.Y, z)
                )
                : Rng.Range(cloudSpeedsMinMax.X, cloudSpeedsMinMax.Y);
            copy.Transform.LocalPosition = new Vector3(
                Rng.Range(spawnRect.X, spawnRect.XMax),
                Rng.Range(spawnRect.Y, spawnRect.YMax),
                z
            );
            copy.Transform.LocalScale *= Rng.Range(cloudScaleMinMaxMultiplier.X, cloudScaleMinMaxMultiplier.Y);
            copy.SetLimits(spawnRect.XMax, spawnRect.X, speed);
        }
    }
}
