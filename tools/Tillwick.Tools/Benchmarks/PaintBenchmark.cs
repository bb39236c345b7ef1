using Tillwick.Experiences.Painting;
using Tillwick.Playthroughs.Harness;

namespace Tillwick.Tools.Benchmarks;

/// <summary>
/// The painter with a finger drawing one long stroke, moving every frame in loops over the sheet with the marker.
/// Counts the game's update and draw submission, the painter's own drawing into its canvas included, not the device's
/// filling of pixels.
/// </summary>
internal sealed class PaintBenchmark : IBenchmark
{
    private const string Scene = "PaintExperience";
    private const int Rounds = 3;
    private const float SecondsPerRound = 4f;

    /// <summary>How far the finger goes round its loop in a frame, in turns.</summary>
    private const float TurnsPerFrame = 1f / 90f;

    public string Name => "paint";

    public IEnumerable<Figure> Run()
    {
        using var run = FarmRun.Open(Scene);
        FrameSample[] own = [];
        int stamps = 0;
        run.Play(async play =>
        {
            var flow = await play.UntilFound<PaintNavigationFlow>();
            var canvas = flow.Canvas;
            await play.Until(() => play.Find("Sheet1")?.Get<PaintOverlaySheet>()?.Sprite is not null);
            await play.Click("Sheet1");
            await play.Until(() => flow.state == NavigationState.Drawing && !canvas.ToolUnset);
            await play.Click("Tools/Marker");
            await play.Seconds(0.5f);

            var rect = canvas.UIRect.ScreenRect;
            float turn = 0f;
            Vector2 At(float t) =>
                rect.Center
                + new Vector2(
                    MathF.Cos(t * MathF.Tau) * 0.3f * rect.Width,
                    MathF.Sin(2f * t * MathF.Tau) * 0.25f * rect.Height
                );
            await play.MoveMouse(At(0f));
            play.Down(MouseButton.Left);
            async Task Draw(float seconds)
            {
                for (int frame = 0; frame < seconds / GameHost.FixedStep; frame++)
                {
                    turn += TurnsPerFrame;
                    await play.MoveMouse(At(turn));
                }
            }
            await Draw(1f);
            int before = canvas.StampsDrawn;
            Graphics.RasterisesFrames = false;
            var rounds = new List<FrameSample[]>();
            for (var i = 0; i < Rounds; i++)
                rounds.Add(await run.Time(() => Draw(SecondsPerRound)));
            Graphics.RasterisesFrames = true;
            own = rounds.MinBy(round => round.Select(sample => sample.WithoutDevice).Median())!;
            stamps = canvas.StampsDrawn - before;
            play.Up(MouseButton.Left);
        });

        yield return new Figure("paint_median", own.Select(sample => sample.WithoutDevice).Median(), "ms");
        yield return new Figure("paint_p99", own.Select(sample => sample.WithoutDevice).P99(), "ms");
        yield return new Figure("paint_frame_bytes", own.MedianBytes(), "bytes");
        yield return new Figure("paint_stamps", stamps, "stamps");
    }
}
