using System.Diagnostics;
using System.Globalization;
using Tillwick.App.Navigation;
using Tillwick.Experiences.Catalogue;
using Tillwick.Family.Creation;
using Tillwick.KidHome.Carousel;
using Tillwick.KidHome.Controller;
using Tillwick.KidHome.Filter;
using Tillwick.Playthroughs.Harness;
using Tillwick.Playthroughs.KidHome;
using Tillwick.Toolkit.Buttons;
using Tillwick.Toolkit.Dialogs;

namespace Tillwick.Tools.Benchmarks;

/// <summary>
/// Every experience of the home's ring, opened twice by a tap on its card's play button and left by the back key: the
/// longest time from the tap to the experience's first drawn frame, less the waits the scene change has by design, and
/// the memory the process holds once it is back in the home. Frames last at least as long as a window's, so that
/// loading done beside the frames has the time it would have in a window.
/// </summary>
internal sealed class ExperienceBenchmark : IBenchmark
{
    private const int Visits = 2;
    private const double FrameMilliseconds = GameHost.FixedStep * 1000.0;
    private const double Megabyte = 1 << 20;

    public string Name => "experiences";

    public IEnumerable<Figure> Run()
    {
        using var run = FarmRun.Open("Home");
        var opens = new List<double>();
        string slowest = "";
        double resident = 0,
            managed = 0,
            nativeHeap = 0;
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
                for (int visit = 0; visit < Visits; visit++)
                {
                    await KidSweep.ReachTheRing(play);
                    var filter = await play.UntilFound<KidsideCarouselFilter>();
                    var swept = new HashSet<string>();
                    for (int tab = 0; tab < filter.FilterElements.Count; tab++)
                    {
                        await KidSweep.ChooseTab(play, tab);
                        var ring = await KidSweep.ReachTheRing(play);
                        foreach (var id in ring.FilteredCarouselElements.Select(card => card.ActivityID).ToList())
                        {
                            if (!swept.Add(id))
                                continue;
                            ring = await KidSweep.ReachTheRing(play);
                            await KidSweep.ChooseTab(play, tab);
                            var card = ring.GetCarouselElement(id)!;
                            if (card.GetKidsideElement() is not Experience experience || !experience.IsSceneBuilt())
                                continue;

                            play.Step($"visit {visit}: {id}");
                            await KidSweep.BringToFront(play, ring, card);
                            var scene = ScenesManager.NameOf(experience.experienceScene);
                            if (await Open(play, card, experience, scene) is { } milliseconds)
                            {
                                if (opens.Count == 0 || milliseconds > opens.Max())
                                    slowest = scene;
                                opens.Add(milliseconds);
                            }
                            await play.Seconds(1f);
                            await KidSweep.Leave(play);
                        }
                    }
                }
                await KidSweep.ReachTheRing(play);
                await play.Seconds(2f);
                GC.Collect();
                GC.WaitForPendingFinalizers();
                GC.Collect();
                using var process = Process.GetCurrentProcess();
                resident = process.WorkingSet64 / Megabyte;
                managed = GC.GetGCMemoryInfo().HeapSizeBytes / Megabyte;
                nativeHeap = NativeHeapMegabytes();
            }
        );

        yield return new Figure("experience_open", opens.Count == 0 ? double.NaN : opens.Max(), "ms");
        yield return new Figure(
            "experience_open_median",
            opens.Count == 0 ? double.NaN : FrameSamples.Quantile(opens, 0.5),
            "ms"
        );
        yield return new Figure("kid_resident", resident, "MB");

        // How much of it the collector holds, the rest being pictures on the device, the runtime and native libraries.
        yield return new Figure("kid_resident_managed", managed, "MB");
        yield return new Figure("kid_resident_native_heap", nativeHeap, "MB");
        Console.Error.WriteLine($"The slowest to open: {slowest}");
    }

    /// <summary>
    /// Taps the card's play button and times until the experience has drawn its first frame; a card wrapped as a
    /// present, or the creator's asking for a kind, adds a tap that is not counted.
    /// </summary>
    private static async Task<double?> Open(
        Player play,
        KidsideCarouselElement card,
        Experience experience,
        string scene
    )
    {
        var button = card.playButton!;
        await play.Until(() => button.IsActive && button.Transform.LocalScale.X > 0.9f);
        var tapped = Stopwatch.GetTimestamp();
        await play.ClickAt(play.ScreenPoint(button));
        if (experience.experienceScene == ScenesManager.Scenes.AVATAR_CREATOR_EDITOR)
        {
            await play.UntilFound<AvatarSelectKindPopUp>();
            await play.Seconds(0.4f);
            tapped = Stopwatch.GetTimestamp();
            await play.Click("Kinds/KID");
        }
        if (!await play.Within(3f, () => Stage.Open.Name == scene) && Stage.Open.Name == "Home")
        {
            await play.Until(() => button.Get<WorldSpaceButton>() is { IsInteractable: true });
            tapped = Stopwatch.GetTimestamp();
            await play.ClickAt(play.ScreenPoint(button));
        }
        await play.Until(() => Stage.Open.Name == scene && Graphics.DrawCalls > 0, 30f);
        var waited = Stopwatch.GetElapsedTime(tapped).TotalMilliseconds;
        return waited - ScenesManager.AuthoredWaitSeconds * 1000.0;
    }

    /// <summary>
    /// What the C heap holds, in megabytes: a software graphics driver keeps its textures there, and Skia its caches,
    /// so that a resident figure far above the managed one is first looked for here. Zero where there is no such map.
    /// </summary>
    private static double NativeHeapMegabytes()
    {
        const string Maps = "/proc/self/smaps";
        if (!File.Exists(Maps))
            return 0;

        long kilobytes = 0;
        bool inHeap = false;
        foreach (var line in File.ReadLines(Maps))
        {
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length == 0)
                continue;
            if (!fields[0].EndsWith(':'))
                inHeap = fields[^1] == "[heap]";
            else if (inHeap && fields[0] == "Rss:")
                kilobytes += long.Parse(fields[1], CultureInfo.InvariantCulture);
        }
        return kilobytes / 1024.0;
    }
}
