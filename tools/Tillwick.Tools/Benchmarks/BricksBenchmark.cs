using Tillwick.Bricks;
using Tillwick.Bricks.Pieces;
using Tillwick.Bricks.Ropes;
using Tillwick.Playthroughs.Harness;

namespace Tillwick.Tools.Benchmarks;

/// <summary>
/// The bricks toy with its worlds built up, 200 bricks and then four times as many, while a finger holds the first
/// world's rope pulled open and bricks pour from it. Counts the game's update and draw submission, not the device's
/// filling of pixels.
/// </summary>
internal sealed class BricksBenchmark : IBenchmark
{
    private const string Scene = "BricksExperience";
    private const int Bricks = 200;
    private const int Rounds = 3;
    private const float SecondsPerRound = 4f;

    public string Name => "bricks";

    public IEnumerable<Figure> Run()
    {
        using var run = FarmRun.Open(Scene);
        FrameSample[] own = [],
            larger = [];
        run.Play(async play =>
        {
            var experience = await play.UntilFound<BricksExperience>();
            await play.Until(() => experience.IsBuilding, 60f);
            Build(experience, Bricks);
            await play.Seconds(1f);
            await HoldTheRopeOpen(play, experience);

            Graphics.RasterisesFrames = false;
            own = await Measure(play, run, experience);
            Build(experience, 4 * Bricks);
            larger = await Measure(play, run, experience);
            Graphics.RasterisesFrames = true;
            play.Up(MouseButton.Left);
        });

        var median = own.Select(sample => sample.WithoutDevice).Median();
        yield return new Figure("bricks_median", median, "ms");
        yield return new Figure("bricks_p99", own.Select(sample => sample.WithoutDevice).P99(), "ms");
        yield return new Figure(
            "bricks_growth_4x",
            larger.Select(sample => sample.WithoutDevice).Median() / median,
            "x"
        );
        yield return new Figure("bricks_frame_bytes", own.Concat(larger).MedianBytes(), "bytes");
    }

    /// <summary>Presses the first world's ring and pulls it down past the opening, and keeps holding it there.</summary>
    private static async Task HoldTheRopeOpen(Player play, BricksExperience experience)
    {
        var rope = experience.RopeOf(0)!;
        var start = rope.endModule.Transform.Position.XY;
        await play.MoveMouse(play.ScreenPoint(start));
        play.Down(MouseButton.Left);
        for (int frame = 1; frame <= 20; frame++)
            await play.MoveMouse(play.ScreenPoint(start - new Vector2(0.4f, 5f) * (frame / 20f)));
        await play.Until(() => rope.ropeBase.opened);
    }

    /// <summary>
    /// The round with the lowest median counts, whole: the machine is shared. Each round starts with the first world
    /// back to its layout, so that what the rope pours has somewhere to fall.
    /// </summary>
    private static async Task<FrameSample[]> Measure(Player play, FarmRun run, BricksExperience experience)
    {
        await play.Seconds(1f);
        var rounds = new List<FrameSample[]>();
        for (var i = 0; i < Rounds; i++)
        {
            experience.LoadCurrentDefaultWorld();
            await play.Frames(2);
            rounds.Add(await run.Time(() => play.Seconds(SecondsPerRound)));
        }
        return rounds.MinBy(round => round.Select(sample => sample.WithoutDevice).Median())!;
    }

    /// <summary>
    /// Rests bricks row by row in the other worlds, on their bases and on each other, until the toy holds
    /// <paramref name="total"/> movable bricks. The first world, where the rope pours, is left to what it pours.
    /// </summary>
    private static void Build(BricksExperience experience, int total)
    {
        const int Bottom = -3;
        const int Rows = 20;
        var worlds = experience.Worlds;
        int placed = 0;
        foreach (var brick in experience.Bricks)
            if (brick.movable && brick.World != worlds[0])
                placed++;
        for (int w = 1; w < worlds.Count && placed < total; w++)
        {
            var world = worlds[w];
            int left = (int)(world.Left - world.Place.X);
            int right = (int)(world.Right - world.Place.X);
            int share = (total - placed + worlds.Count - w - 1) / (worlds.Count - w);
            int here = 0;
            for (int row = Bottom; row + 2 <= Bottom + Rows && here < share; row += 2)
            for (int column = left; column < right && here < share && placed < total; )
            {
                var kind = (column + row) % 3 == 0 ? BrickId.B_2x2 : BrickId.B_1x2;
                int width = kind == BrickId.B_2x2 ? 2 : 1;
                if (column + width <= right)
                {
                    experience.Spawn(kind, world.Place + new Vector2(column, row), placed, resting: true);
                    placed++;
                    here++;
                }
                column += width;
            }
        }
    }
}
