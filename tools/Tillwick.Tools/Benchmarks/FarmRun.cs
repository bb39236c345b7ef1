using System.Diagnostics;
using Tillwick.Farming.UI.Helpers;
using Tillwick.Playthroughs.Farming;
using Tillwick.Playthroughs.Harness;

namespace Tillwick.Tools.Benchmarks;

/// <summary>
/// What one frame of the game cost, how much of its time was spent inside the device's draw calls, and how long it then
/// waited for the device to finish drawing, where that wait counts.
/// </summary>
internal readonly record struct FrameSample(
    double Milliseconds,
    long Bytes,
    int DrawCalls,
    int FullCollections,
    double DeviceMilliseconds,
    double FinishMilliseconds = 0
)
{
    /// <summary>The frame less the time the device kept it waiting in its draw calls.</summary>
    public FrameSample WithoutDevice => this with { Milliseconds = Milliseconds - DeviceMilliseconds };

    /// <summary>The game's own part of the frame: updating, building what is drawn and handing it over.</summary>
    public double WorkMilliseconds => Milliseconds - DeviceMilliseconds - FinishMilliseconds;
}

/// <summary>
/// The real game on a data folder of its own, stepped one frame at a time and played through real input, which times
/// the frames it is asked to. The device is drawn to and waited on after each frame, so that one frame's pixels never
/// weigh on the next; whether that wait counts is the caller's choice.
/// </summary>
internal sealed class FarmRun : IDisposable
{
    /// <summary>The wall-clock date every run starts on.</summary>
    public static readonly DateTime StartDate = new(2026, 4, 6, 10, 0, 0);

    private readonly string m_Folder;
    private List<FrameSample>? m_Samples;
    private bool m_CountsDevice;

    private FarmRun(string folder, LaunchOptions options)
    {
        m_Folder = folder;
        Host = new GameHost(options);
        Graphics.DrawsFrames = true;
    }

    public GameHost Host { get; }

    /// <summary>Starts the game in <paramref name="scene"/>, or at its real beginning when that is null.</summary>
    public static FarmRun Open(string? scene = Farmer.Farm, string? folder = null)
    {
        folder ??= Directory.CreateTempSubdirectory("tillwick-bench-").FullName;
        DoruzovOzadezaravEditorSettings.SkipTutorial = true;
        return new FarmRun(
            folder,
            Demonstrations.Options with
            {
                Scene = scene ?? GameLaunch.FirstScene,
                DataFolder = Path.Combine(folder, "data"),
                StartDate = StartDate,
            }
        );
    }

    public void Play(Func<Player, Task> scenario) => Player.Drive(Step, scenario);

    /// <summary>Times the frames that pass while <paramref name="playing"/> runs.</summary>
    /// <param name="countsDevice">Whether the time the device takes to draw the frame counts.</param>
    public async Task<FrameSample[]> Time(Func<Task> playing, bool countsDevice = false)
    {
        (m_Samples, m_CountsDevice) = ([], countsDevice);
        await playing();
        var samples = m_Samples.ToArray();
        m_Samples = null;
        return samples;
    }

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            Directory.Delete(m_Folder, recursive: true);
        }
        catch (IOException) { }
    }

    private void Step()
    {
        if (m_Samples is not { } samples)
        {
            Host.Step();
            Graphics.Finish();
            return;
        }

        var collections = GC.CollectionCount(2);
        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        var start = Stopwatch.GetTimestamp();
        Host.Step();
        var stepped = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (m_CountsDevice)
            Graphics.Finish();
        var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        var bytes = GC.GetTotalAllocatedBytes(precise: true) - allocated;
        Graphics.Finish();
        var device = Graphics.DrawCallTime.TotalMilliseconds;
        samples.Add(
            new FrameSample(
                elapsed,
                bytes,
                Graphics.DrawCalls,
                GC.CollectionCount(2) - collections,
                device,
                elapsed - stepped
            )
        );
    }
}

/// <summary>Order statistics of a run of frames.</summary>
internal static class FrameSamples
{
    public static double Median(this IEnumerable<FrameSample> samples) =>
        Quantile(samples.Select(sample => sample.Milliseconds), 0.5);

    public static double P99(this IEnumerable<FrameSample> samples) =>
        Quantile(samples.Select(sample => sample.Milliseconds), 0.99);

    public static double DeviceMedian(this IEnumerable<FrameSample> samples) =>
        Quantile(samples.Select(sample => sample.DeviceMilliseconds), 0.5);

    public static double MedianBytes(this IEnumerable<FrameSample> samples) =>
        Quantile(samples.Select(sample => (double)sample.Bytes), 0.5);

    public static double Quantile(IEnumerable<double> values, double fraction)
    {
        var sorted = values.Order().ToArray();
        return sorted[Math.Min(sorted.Length - 1, (int)(fraction * sorted.Length))];
    }
}
