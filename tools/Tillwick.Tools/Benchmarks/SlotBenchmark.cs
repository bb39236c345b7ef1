using System.Diagnostics;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Presentation.Streaming;
using Tillwick.Farming.UI.StartScene;
using Tillwick.Playthroughs.Farming;
using Tillwick.Playthroughs.Harness;

namespace Tillwick.Tools.Benchmarks;

/// <summary>
/// From the game's real beginning to the first slot's farm, and twenty times back to the title and in again: how long
/// the player waits from choosing the slot until the farm is drawn, its transitions included, and
/// how much memory the farm takes, at first and after the trips. Frames last at least as long as a window's, so
/// that work done beside the frames has the time that it would have in a window.
/// </summary>
internal sealed class SlotBenchmark : IBenchmark
{
    private const int Trips = 20;
    private const double FrameMilliseconds = GameHost.FixedStep * 1000.0;
    private const double Megabyte = 1 << 20;

    public string Name => "slots";

    public IEnumerable<Figure> Run()
    {
        using var run = FarmRun.Open(scene: null);
        var loads = new List<double>();
        var (resident, kept) = (new List<double>(), new List<double>());
        Player.Drive(
            () =>
            {
                var start = Stopwatch.GetTimestamp();
                run.Host.Step();
                Graphics.Finish();
                var left = FrameMilliseconds - Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                if (left > 0)
                    Thread.Sleep(TimeSpan.FromMilliseconds(left));
            },
            async play =>
            {
                for (var trip = 0; trip <= Trips; trip++)
                {
                    play.Step($"trip {trip}");
                    await play.UntilFound<FarmingSplashScreen>();
                    await play.Seconds(1.1f);
                    await play.ClickText("Play");
                    await play.UntilFound<FarmingFileSelectScreen>();
                    await play.Seconds(1.1f);

                    var chosen = Stopwatch.GetTimestamp();
                    await play.Press(Key.Enter);
                    await play.UntilFound<TillwickCharacterController>(30f);
                    await play.Until(() => Graphics.DrawCalls > 0 && Stage.Find<FarmingLoadingScreen>() is null);
                    loads.Add(Stopwatch.GetElapsedTime(chosen).TotalMilliseconds);

                    await play.Until(() => Farmer.HasControl, 30f);
                    await play.Until(() => !FarmingContentStreamer.AnyLoadPending());
                    await play.Seconds(2f);
                    resident.Add(Resident());
                    kept.Add(Kept());

                    if (trip == Trips)
                        break;
                    await play.Click("Buttons/Pause");
                    await play.ClickText("Exit to title");
                    await play.Click("Answers/Second");
                }
            }
        );

        yield return new Figure("slot_load", loads.Order().ElementAt(loads.Count / 2), "ms");
        yield return new Figure("resident", resident[0], "MB");
        yield return new Figure("resident_growth", kept[^1] / kept[0], "x");
    }

    /// <summary>The memory that the process holds in physical pages, as it plays.</summary>
    private static double Resident()
    {
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64 / Megabyte;
    }

    /// <summary>The same once the collector has let go of all it can, so that what grows is what is kept.</summary>
    private static double Kept()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return Resident();
    }
}
