using Tillwick.Engine.Rendering.Meshes;
using Tillwick.Playthroughs.Harness;

namespace Tillwick.Tools.Benchmarks;

/// <summary>
/// A thousand book leaves, each turning through its blend shape every frame, under a perspective camera: the frame's
/// update and draw submission, drawn call for call while the device fills no pixel, what it allocates, and in how
/// many draw calls.
/// </summary>
internal sealed class MeshBenchmark : IBenchmark
{
    private const int Columns = 40;
    private const int Rows = 25;
    private const int Rounds = 5;
    private const int FramesPerRound = 60;
    private const int WarmUpFrames = 60;

    public string Name => "meshes";

    /// <summary>The best round counts, as the machine's other work weighs on the rest.</summary>
    public IEnumerable<Figure> Run()
    {
        using var host = new GameHost(Demonstrations.Options with { Scene = null });
        (Graphics.DrawsFrames, Graphics.RasterisesFrames) = (true, false);
        var shelf = Lay();
        host.Step();

        var rounds = Enumerable
            .Range(0, Rounds)
            .Select(_ => FrameCost.Measure(() => Frame(host), FramesPerRound, WarmUpFrames))
            .ToList();
        var drawCalls = Graphics.DrawCalls;
        shelf.DestroyNow();
        yield return new Figure("meshes_frame", rounds.Min(round => round.Median), "ms");
        yield return new Figure("meshes_bytes", rounds.Max(round => round.Bytes), "bytes");
        yield return new Figure("meshes_draw_calls", drawCalls, "calls");
    }

    private static void Frame(GameHost host)
    {
        host.Step();
        Graphics.Finish();
    }

    private static SceneObject Lay()
    {
        var shelf = new SceneObject("Shelf");
        var camera = new SceneObject("Camera", shelf.Transform).Add<Camera>();
        (camera.FieldOfView, camera.Far) = (50f, 200f);
        camera.Transform.Position = new Vector3(Columns * 0.8f, 60f, Rows * 1.1f - 40f);
        camera.Transform.Angles = new Vector3(55f, 0f, 0f);
        new SceneObject("Light", shelf.Transform).Add<Light>().Transform.Angles = new Vector3(50f, -30f, 0f);

        var mesh = Assets.Require<Mesh>("demo_leaf");
        var (front, back) = (Assets.Require<Material>("demo_page_sun"), Assets.Require<Material>("demo_page_boat"));
        var turner = shelf.Add<Turner>();
        for (var i = 0; i < Columns * Rows; i++)
        {
            var leaf = new SceneObject("Leaf", shelf.Transform).Add(new MeshRenderer { Mesh = mesh });
            leaf.Materials.AddRange([front, back]);
            leaf.Transform.LocalPosition = new Vector3(i % Columns * 1.6f, 0f, i / Columns * 2.2f);
            turner.Leaves.Add(leaf);
        }
        return shelf;
    }

    /// <summary>Sets every leaf's weight afresh each frame, each a little behind the one before.</summary>
    private sealed class Turner : Component
    {
        public List<MeshRenderer> Leaves { get; } = [];

        protected override void OnUpdate()
        {
            var now = (float)Time.Now;
            for (var i = 0; i < Leaves.Count; i++)
                Leaves[i].SetBlendShapeWeight(0, 2f + 2f * MathF.Sin(now + i * 0.05f));
        }
    }
}
