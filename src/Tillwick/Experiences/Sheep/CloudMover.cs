namespace Tillwick.Experiences.Sheep;

/// <summary>Drifts a cloud to the right at a speed that depends on its height, and hands it back once out of view.</summary>
public sealed class CloudMover : Component
{
    private const float SlowestSpeed = 0.1f;

    /// <summary>Viewport x below the first or above the second is out of view.</summary>
    [Authored]
    public Vector2 deSpawnViewportPos = new(-0.25f, 1.25f);

    [Authored]
    public Vector2 speed = new(0.2f, 0.5f);

    /// <summary>x: factor per unit of height; y: base.</summary>
    [Authored]
    public Vector2 yMultiplier = new(0f, 1f);

    public float finalSpeed;
    public CloudSpawner? spawner;

    public void Initialize(CloudSpawner owner)
    {
        spawner = owner;
        finalSpeed = MathF.Max(
            Rng.Range(speed.X, speed.Y) * (yMultiplier.Y + yMultiplier.X * Transform.LocalPosition.Y),
            SlowestSpeed
        );
    }

    protected override void OnUpdate()
    {
        Transform.Position += new Vector3(finalSpeed * Time.Delta, 0f, 0f);
        if (Camera.Main is not { } camera || spawner is null)
            return;
        float x = camera.WorldToViewport(Transform.Position).X;
        if (x > deSpawnViewportPos.Y || x < deSpawnViewportPos.X)
            spawner.RespawnCloud(this);
    }
}
