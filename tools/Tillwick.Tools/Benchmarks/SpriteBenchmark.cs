/*
 * Measures what a frame costs when each sprite is a scene object, beside a bare draw of quads at
 * the same places. One host serves the whole run: Compare builds a stage for each size, times the
 * two in turn and destroys the stage, and MeasureStillObjects then times a stage empty and full.
 * Swarm holds the shared positions, which its own update moves in host frames and a direct call
 * moves in bare frames. The figures are yielded as they are measured, so the host lives until the
 * caller has read the last.
 */
using Tillwick.Engine.Rendering.Device;
using Tillwick.Playthroughs.Harness;

namespace Tillwick.Tools.Benchmarks;

/// <summary>Moving sprites, each a scene object, against a bare draw of the same quads; and the cost of still ones.</summary>
internal sealed class SpriteBenchmark : IBenchmark
{
    private const int Rounds = 9;
    private const int FramesPerRound = 20;
    private const int WarmUpFrames = 100;
    /// <summary>
    /// Enough objects that their cost, got by subtracting one median from another, stands out from
    /// the noise between frames.
    /// </summary>
    private const int StillObjects = 20_000;

    private static readonly Color s_Tint = new(1f, 1f, 1f, 0.8f);

    public string Name => "sprites";

    public IEnumerable<Figure> Run()
    {
        using var host = new GameHost(Demonstrations.Options with { Scene = null });
        Graphics.DrawsFrames = true;
        host.Step();

        // The larger of the two sizes' allocations is reported, so a rise in either one shows.
        var bytes = 0L;
        foreach (var (name, count, side) in new[] { ("large", 2_000, 64f), ("small", 20_000, 8f) })
        {
            var (frame, bare, ratio) = Compare(host, count, side);
            bytes = Math.Max(bytes, frame.Bytes);
            yield return new Figure($"sprites_{name}_frame", frame.Median, "ms");
            yield return new Figure($"sprites_{name}_bare", bare.Median, "ms");
            yield return new Figure($"sprites_{name}_ratio", ratio, "x");
        }
        yield return new Figure("sprites_bytes", bytes, "bytes");
        yield return new Figure("sprites_still_cost", MeasureStillObjects(host), "ms");
    }

    /// <summary>The two take turns, so that whatever else the machine is doing weighs on both alike.</summary>
    private static (FrameCost Frame, FrameCost Bare, double Ratio) Compare(GameHost host, int count, float side)
    {
        // The stage holds nothing but the camera and the swarm, and both sides use that camera,
        // sprite, tint and array of places.
        var (root, camera) = OpenStage();
        var sprite = Disc();
        var swarm = root.Add(new Swarm(count));
        // Members are added in the order of Places, which OnUpdate relies on to pair them by
        // index. Dividing by the sprite's own width makes each one side units wide: a sprite 2
        // units wide gets a scale of 32 for a side of 64.
        foreach (var place in swarm.Places)
            swarm.Members.Add(Place(root, sprite, place, side / sprite.Size.X));

        var yardstick = new BareQuads(camera, sprite, count);
        // No host step runs here, so the swarm's update does not either; it is advanced by hand to
        // put the cost of moving the places on both sides.
        void BareFrame()
        {
            swarm.Advance();
            yardstick.Draw(swarm.Places, side, s_Tint);
        }

        // The results of these two are thrown away; they only run each path often enough to settle
        // before the rounds begin.
        FrameCost.Measure(() => Frame(host), frames: 1, WarmUpFrames);
        FrameCost.Measure(BareFrame, frames: 1, WarmUpFrames);
        var rounds = new List<(FrameCost Frame, FrameCost Bare, double Ratio)>();
        while (rounds.Count < Rounds)
        {
            var frame = FrameCost.Measure(() => Frame(host), FramesPerRound, warmUp: 2);
            var bare = FrameCost.Measure(BareFrame, FramesPerRound, warmUp: 2);
            rounds.Add((frame, bare, frame.Median / bare.Median));
        }

        // Without this the large sprites would still be drawn while the small ones are measured.
        root.DestroyNow();
        // The fifth of nine rounds in order of ratio. Both costs come from that same round, so the
        // printed ratio is exactly the one divided by the other.
        return rounds.OrderBy(round => round.Ratio).ElementAt(Rounds / 2);
    }

    /// <summary>What resting sprites outside the view add to a frame.</summary>
    private static double MeasureStillObjects(GameHost host)
    {
        var (root, _) = OpenStage();
        var sprite = Disc();
        var empty = FrameCost.Measure(() => Frame(host));
        // The view reaches from 0 up to the screen's height, so a row at minus that height lies a
        // whole screen below its lower edge.
        for (var i = 0; i < StillObjects; i++)
            Place(root, sprite, new Vector2(i, -Screen.Height), 1f);
        return FrameCost.Measure(() => Frame(host)).Median - empty.Median;
    }

    private static Sprite Disc() => Sprite.Get("demo-swatches.svg#disc");

    private static void Frame(GameHost host)
    {
        host.Step();
        Graphics.Finish();
    }

    private static (SceneObject Root, Camera Camera) OpenStage()
    {
        var root = new SceneObject("Bench");
        var camera = new SceneObject("Camera", root.Transform).Add<Camera>();
        (camera.Orthographic, camera.OrthographicSize) = (true, Screen.Height / 2f);
        // With half the screen's height as its size and its centre at mid-screen, the camera shows
        // one unit to the pixel: at 1280 x 720 it sees x from 0 to 1280 and y from 0 to 720.
        camera.Transform.Position = new Vector3(Screen.Width / 2f, Screen.Height / 2f, -10f);
        return (root, camera);
    }

    private static Transform Place(SceneObject root, Sprite sprite, Vector2 position, float scale)
    {
        var placed = new SceneObject("Sprite", root.Transform).Add(
            new SpriteRenderer { Sprite = sprite, Color = s_Tint }
        );
        placed.Transform.LocalPosition = position.XY0;
        placed.Transform.LocalScale = new Vector3(scale);
        return placed.Transform;
    }

    private sealed class Swarm(int count) : Component
    {
        private readonly Vector2 m_Area = new(Screen.Width, Screen.Height);

        public Vector2[] Places { get; } =
        [
            .. Enumerable
                .Range(0, count)
                .Select(_ => new Vector2(Rng.Range(0f, Screen.Width), Rng.Range(0f, Screen.Height))),
        ];

        public List<Transform> Members { get; } = [];

        public void Advance()
        {
            // The places are changed inside the array itself, so the bare draw, which is handed
            // the same array, sees the move.
            foreach (ref var place in Places.AsSpan())
            {
                place += Vector2.One;
                // The comparison gives a mask for each axis, so only an axis past the edge is
                // wrapped, without a branch. In an area of 1280 x 720, (1280.5, 300) loses (1280,
                // 0) and becomes (0.5, 300).
                place -= Vector2.GreaterThan(place, m_Area) & m_Area;
            }
        }

        protected override void OnUpdate()
        {
            Advance();
            for (var i = 0; i < Members.Count; i++)
                Members[i].LocalPosition = Places[i].XY0;
        }
    }
}
