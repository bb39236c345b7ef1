using Tillwick.Playthroughs.Harness;

namespace Tillwick.Tools.Benchmarks;

/// <summary>Walking figures and moving triggers, undrawn: what they allocate, and how their cost grows with their number.</summary>
internal sealed class ActorBenchmark : IBenchmark
{
    private const int Crowd = 1_000;
    private const int Rounds = 5;
    private const int FramesPerRound = 40;

    // A whole lap, in which each trigger meets its neighbours for the first time.
    private const int WarmUpFrames = 130;
    private const float Spacing = 1.5f;

    public string Name => "actors";

    /// <summary>Each crowd's best round counts: other programs push the larger one out of the processor's cache.</summary>
    public IEnumerable<Figure> Run()
    {
        using var host = new GameHost(Demonstrations.Options with { Scene = null });
        Graphics.DrawsFrames = false;
        var (small, large) = (Gather(Crowd), Gather(4 * Crowd));
        var rounds = Enumerable
            .Range(0, Rounds)
            .Select(_ => (Small: Measure(host, small), Large: Measure(host, large)))
            .ToList();

        var few = rounds.Min(round => round.Small.Median);
        var many = rounds.Min(round => round.Large.Median);
        var bytes = rounds.Max(round => Math.Max(round.Small.Bytes, round.Large.Bytes));
        yield return new Figure("actors_frame", few, "ms");
        yield return new Figure("actors_bytes", bytes, "bytes");
        yield return new Figure("actors_growth_4x", many / few, "x");
    }

    private static FrameCost Measure(GameHost host, SceneObject crowd)
    {
        crowd.SetActive(true);
        var cost = FrameCost.Measure(host.Step, FramesPerRound, WarmUpFrames);
        crowd.SetActive(false);
        return cost;
    }

    private static SceneObject Gather(int count)
    {
        var crowd = new SceneObject("Crowd");
        var columns = (int)MathF.Sqrt(count);
        for (var i = 0; i < count; i++)
        {
            var place = new Vector3(i % columns, i / columns, 0f) * Spacing;
            Assets.Require<SceneObject>("demo_roamer").Spawn(place, crowd.Transform);
        }

        crowd.SetActive(false);
        return crowd;
    }
}
