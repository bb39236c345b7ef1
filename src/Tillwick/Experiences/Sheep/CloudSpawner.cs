namespace Tillwick.Experiences.Sheep;

/// <summary>Keeps a few clouds drifting across the sky from the left; higher ones are larger and slower or faster by their line.</summary>
public sealed class CloudSpawner : Component
{
    /// <summary>How far beyond the left edge, in half view widths, a new cloud begins.</summary>
    private const float SpawnEdge = -1.25f;

    [Authored]
    public Vector2 scaleRange = new(0.8f, 1.2f);

    [Authored]
    public Vector2 yRange = new(0f, 2f);

    /// <summary>Half the camera's visible height, in units.</summary>
    [Authored]
    public float cameraFinalSize = 5f;

    [Authored]
    public int maxCloudsInScene = 5;

    [Authored]
    public int initialCloudsInScene = 3;

    [Authored]
    public Vector2 spawnPeriod = new(4f, 8f);

    [Authored]
    public CloudMover cloudPrefab = null!;

    public int cloudCount;
    public float nextCloudTime;
    public float screenWorldWidth_2;

    protected override void OnStart()
    {
        screenWorldWidth_2 = cameraFinalSize * Screen.Width / MathF.Max(1f, Screen.Height);
        while (cloudCount < initialCloudsInScene)
            SpawnCloud(true);
        nextCloudTime = Rng.Range(spawnPeriod.X, spawnPeriod.Y);
    }

    protected override void OnUpdate()
    {
        if (cloudCount >= maxCloudsInScene)
            return;
        nextCloudTime -= Time.Delta;
        if (nextCloudTime > 0f)
            return;
        nextCloudTime = Rng.Range(spawnPeriod.X, spawnPeriod.Y);
        SpawnCloud(false);
    }

    public void SpawnCloud(bool spawnOnScreen)
    {
        float r = Rng.Value;
        var position = GetNewPosition(r);
        if (spawnOnScreen)
            position.X = Rng.Range(-screenWorldWidth_2, screenWorldWidth_2);
        var cloud = cloudPrefab.Spawn(position, Transform.Parent, Quaternion.Identity);
        cloud.Transform.LocalScale = new Vector3(Scale(r), Scale(r), 1f);
        cloud.Initialize(this);
        cloudCount++;
    }

    /// <summary>Sends a cloud that has drifted out back to the left, with a new height, size and speed.</summary>
    public void RespawnCloud(CloudMover mover)
    {
        float r = Rng.Value;
        mover.Transform.Position = GetNewPosition(r);
        mover.Transform.LocalScale = new Vector3(Scale(r), Scale(r), 1f);
        mover.Initialize(this);
    }

    /// <summary>One draw sets both height and size, so higher clouds are the larger ones.</summary>
    public Vector3 GetNewPosition(float range)
    {
        var origin = Transform.Position;
        return new Vector3(
            SpawnEdge * screenWorldWidth_2,
            origin.Y + yRange.X + range * (yRange.Y - yRange.X),
            origin.Z
        );
    }

    private float Scale(float r) => scaleRange.X + r * (scaleRange.Y - scaleRange.X);
}
