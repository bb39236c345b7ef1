namespace Tillwick.Experiences.Diorama;

/// <summary>Sends a bird across the diorama now and then, from one side or the other.</summary>
public sealed class DioramaBirdSpawner : Component
{
    /// <summary>Height above the spawner at which the birds fly.</summary>
    public const float FlightHeight = 20f;

    [Authored]
    public FamilyDioramaGame game = null!;

    [Authored]
    public DioramaBirdMover birdPrefab = null!;

    [Authored]
    public float timePerSpawn = 6f;

    public float timer;

    protected override void OnUpdate()
    {
        if (timer > timePerSpawn)
        {
            Spawn(Rng.Value, Rng.Value);
            timer = 0f;
        }
        timer += Time.Delta;
    }

    public DioramaBirdMover Spawn(float side, float depth)
    {
        var bird = birdPrefab.Spawn(Transform);
        var x = game.GetMapLimitsX();
        var z = game.GetMapLimitsY();
        bird.Transform.LocalPosition = new Vector3(side > 0.5f ? x.X : x.Y, FlightHeight, z.X + depth * (z.Y - z.X));
        if (side <= 0.5f)
        {
            var scale = bird.Transform.LocalScale;
            bird.Transform.LocalScale = scale with { X = -scale.X };
            bird.SetSpeed(-bird.GetSpeed());
        }
        bird.game = game;
        return bird;
    }
}
