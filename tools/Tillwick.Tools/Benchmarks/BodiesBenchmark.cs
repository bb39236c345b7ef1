using Tillwick.Playthroughs.Harness;

namespace Tillwick.Tools.Benchmarks;

/// <summary>
/// A heap of dynamic boxes tumbling onto a floor and through a trigger, undrawn, some of them listening for touches:
/// what a 60 Hz physics step costs, and allocates.
/// </summary>
internal sealed class BodiesBenchmark : IBenchmark
{
    private const int Count = 500;
    private const int Side = 10;
    private const float Spacing = 1.3f;

    // A few steps to compile the code; the heap then falls, lands and settles within the frames measured.
    private const int WarmUpFrames = 30;
    private const int Frames = 240;

    public string Name => "bodies3d";

    public IEnumerable<Figure> Run()
    {
        using var host = new GameHost(Demonstrations.Options with { Scene = null });
        Graphics.DrawsFrames = false;
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.Add(new BoxCollider3D { Size = new Vector3(60f, 1f, 60f) });

        // A trigger over a corner of the floor, and a listener on every tenth box, so that touches are counted too.
        var zone = new SceneObject("Zone");
        zone.Transform.Position = new Vector3(-4f, 1f, -4f);
        zone.Add(new BoxCollider3D { IsTrigger = true, Size = new Vector3(6f, 2f, 6f) });
        zone.Add(new TouchCounter());

        var heap = new SceneObject("Heap");
        for (var i = 0; i < Count; i++)
        {
            var box = new SceneObject($"Box {i}", heap.Transform);

            // Each layer turned and shifted a little from the one below, so that the boxes land askew and tumble.
            int layer = i / (Side * Side);
            var cell = new Vector3(i % Side - Side / 2f, 1f + layer * 1.6f, i / Side % Side - Side / 2f);
            box.Transform.Position =
                cell * new Vector3(Spacing, 1f, Spacing) + new Vector3(0.3f * layer, 0f, 0.2f * layer);
            box.Transform.Rotation = Quaternion.Euler(7f * layer, 11f * (i % 7), 5f * (i % 3));
            box.Add(new Body3D());
            box.Add(new BoxCollider3D());
            if (i % 10 == 0)
                box.Add(new TouchCounter());
        }

        var cost = FrameCost.Measure(host.Step, Frames, WarmUpFrames);
        yield return new Figure("bodies3d_step", cost.Median, "ms");
        yield return new Figure("bodies3d_bytes", cost.Bytes, "bytes");
    }

    /// <summary>Counts what it hears, so that the touches are told to someone.</summary>
    private sealed class TouchCounter : Component
    {
        public int Heard { get; private set; }

        protected override void OnCollisionEnter(Collision3D collision) => Heard++;

        protected override void OnCollisionStay(Collision3D collision) => Heard++;

        protected override void OnCollisionExit(Collision3D collision) => Heard++;

        protected override void OnTriggerEnter(Collider3D other) => Heard++;

        protected override void OnTriggerExit(Collider3D other) => Heard++;
    }
}
