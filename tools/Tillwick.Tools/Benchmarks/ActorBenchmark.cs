using Tillwick.Playthroughs.Harness;

namespace Tillwick.Tools.Benchmarks;

/// <summary>Walking figures and moving triggers, undrawn: what they allocate, and how their cost grows with their number.</summary>
internal sealed class ActorBenchmark : IBenchmark
{
    private const int Crowd = 1_000;
    private const int Rounds = 5;
    private const int FramesPerRound = 40;
    private const int WarmUpFrames = 40;
    private const float Spacing = 1.5f;

    public string Name => "actors";

    /// <summary>The crowds take turns, so that whatever else the machine is doing weighs on both alike.</summary>
    public IEnumerable<Figure> Run()
    {
        using var host = new GameHost(Demonstrations.Options with { Scene = null });
        Graphics.DrawsFrames = false;
        var (small, large) = (Gather(Crowd), Gather(4 * Crowd));
        var rounds = Enumerable
            .Range(0, Rounds)
            .Select(_ => (Small: Measure(host, small), Large: Measure(host, large)))
            .OrderBy(round => round.Large.Median / round.Small.Median)
            .ToList();

        var (few, many) = rounds[Rounds / 2];
        yield return new Figure("actors_frame", few.Median, "ms");
        yield return new Figure("actors_bytes", Math.Max(few.Bytes, many.Bytes), "bytes");
        yield return new Figure("actors_growth_4x", many.Median / few.Median, "x");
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
