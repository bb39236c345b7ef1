/*
 * Runs a frame action repeatedly on the calling thread, drops the warm-up runs, and sorts the
 * remaining samples to read the figures by rank.
 */
using System.Diagnostics;

namespace Tillwick.Tools.Benchmarks;

/// <summary>What a frame costs: milliseconds, and the median of the bytes it allocates.</summary>
internal readonly record struct FrameCost(double Median, double P99, double Longest, long Bytes)
{
    public static FrameCost Measure(Action frame, int frames = 300, int warmUp = 120)
    {
        for (var i = 0; i < warmUp; i++)
            frame();

        var times = new double[frames];
        var bytes = new long[frames];
        for (var i = 0; i < frames; i++)
        {
            // Counts this thread's allocations only, so what a frame allocates on other threads is
            // missed.
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - allocated;
        }

        Array.Sort(times);
        Array.Sort(bytes);
        // With 300 frames these are indices 150, 297 and 299; zero frames would throw here.
        return new FrameCost(times[frames / 2], times[frames * 99 / 100], times[^1], bytes[frames / 2]);
    }
}
