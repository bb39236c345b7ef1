using System.Diagnostics;
using Tillwick.Engine.Video;
using Tillwick.Playthroughs.Harness;

namespace Tillwick.Tools.Benchmarks;

/// <summary>
/// The game thread's time a frame while a 1280 x 720 clip of our own plays over the whole window, frames paced at
/// 60 a second as a window's are, so that every other frame brings a new picture to the device.
/// </summary>
internal sealed class VideoBenchmark : IBenchmark
{
    private const int Frames = 600;
    private const double FrameMilliseconds = 1000.0 / 60.0;

    public string Name => "video";

    public IEnumerable<Figure> Run()
    {
        if (!VideoPlayer.IsSupported)
        {
            Console.Error.WriteLine("The video library is not installed, so no clip can be measured.");
            yield break;
        }

        using var host = new GameHost(Demonstrations.Options with { Scene = "VideoBench" });
        Graphics.DrawsFrames = true;
        host.Step();
        var player = Stage.Find<VideoPlayer>()!;
        var clock = Stopwatch.StartNew();
        while (!player.IsPrepared && clock.Elapsed.TotalSeconds < 20)
            Paced(host);

        var times = new double[Frames];
        var bytes = new long[Frames];
        for (var i = 0; i < Frames; i++)
            (times[i], bytes[i]) = Paced(host);

        Array.Sort(times);
        Array.Sort(bytes);
        yield return new Figure("video_frame", times[Frames / 2], "ms");
        yield return new Figure("video_frame_p75", times[Frames * 3 / 4], "ms");
        yield return new Figure("video_frame_p99", times[Frames * 99 / 100], "ms");
        yield return new Figure("video_bytes", bytes[Frames / 2], "bytes");
        if (player.Texture.Size != new Vector2Int(1280, 720))
            Console.Error.WriteLine($"The clip played at {player.Texture.Size}, not at 1280 x 720.");
    }

    /// <summary>One frame, drawn and finished, then the rest of its sixtieth of a second waited out.</summary>
    private static (double Milliseconds, long Bytes) Paced(GameHost host)
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        host.Step();
        Graphics.Finish();
        var spent = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        var made = GC.GetAllocatedBytesForCurrentThread() - allocated;
        SpinWait.SpinUntil(() => Stopwatch.GetElapsedTime(start).TotalMilliseconds >= FrameMilliseconds);
        return (spent, made);
    }
}
