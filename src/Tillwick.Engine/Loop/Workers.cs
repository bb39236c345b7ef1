using System.Diagnostics;
using System.Runtime.ExceptionServices;

namespace Tillwick.Engine.Loop;

/// <summary>Work over a run of items that may be done in any order and side by side, a range of items at a time.</summary>
public interface ISplitWork
{
    /// <summary>Does the items from <paramref name="start"/> up to <paramref name="end"/>; it may run on any thread.</summary>
    void Run(int start, int end);
}

/// <summary>
/// Threads that stand ready for work the frame can split: <see cref="Run"/> hands out ranges of items to them and to
/// the calling thread, and returns once every range is done. Handing out allocates nothing, and the threads wait a
/// little before they sleep, so that the several splits of one frame reach them awake.
/// </summary>
/// <remarks>
/// The work decides what is the same whichever thread takes a range: it must write only what its own items own, and
/// read nothing that another range writes. Anything that needs an order is left for the caller once Run returns.
/// </remarks>
public static class Workers
{
    // Past this the ranges of a frame are too small to share out, and the software rasteriser needs the rest.
    private const int MostThreads = 8;

    private static readonly long s_AwakeTicks = Stopwatch.Frequency / 1000;

    private static readonly object s_Gate = new();
    private static readonly SemaphoreSlim s_Wake = new(0);

    private static Thread[] s_Threads = [];
    private static int s_Sleeping;

    // The work in hand. The ticket holds the split's generation above the next item to hand out, and is closed once
    // the split ends, so that a thread that comes late to one split can never take a range of the next.
    private static ISplitWork? s_Work;
    private static int s_Count;
    private static int s_Grain;
    private static long s_Ticket;
    private static int s_Done;
    private static bool s_IsRunning;
    private static bool s_IsStopping;
    private static ExceptionDispatchInfo? s_Failure;

    [ThreadStatic]
    private static bool t_IsWorker;

    static Workers() => UseThreads(Math.Min(Environment.ProcessorCount / 2, MostThreads) - 1);

    /// <summary>The threads that take part in a split, the caller's own included.</summary>
    public static int Count => s_Threads.Length + 1;

    /// <summary>
    /// Does <paramref name="count"/> items, <paramref name="grain"/> at a time. A split inside a split, or one too
    /// small to share, runs here at once. The first exception of any range is thrown here once all have ended.
    /// </summary>
    public static void Run(ISplitWork work, int count, int grain = 1)
    {
        grain = Math.Max(grain, 1);
        if (count <= 0)
            return;

        if (count <= grain || s_IsRunning || t_IsWorker || s_Threads.Length == 0)
        {
            work.Run(0, count);
            return;
        }

        lock (s_Gate)
        {
            s_IsRunning = true;
            (s_Work, s_Count, s_Grain, s_Done, s_Failure) = (work, count, grain, 0, null);
            long generation = (Volatile.Read(ref s_Ticket) >> 32) + 1;
            Volatile.Write(ref s_Ticket, generation << 32);
            int wanted = Math.Min(s_Threads.Length, (count - 1) / grain);
            int asleep = Volatile.Read(ref s_Sleeping) - s_Wake.CurrentCount;
            if (Math.Min(wanted, asleep) > 0)
                s_Wake.Release(Math.Min(wanted, asleep));

            TakeRanges(generation);
            var spinner = new SpinWait();
            while (Volatile.Read(ref s_Done) < count)
                spinner.SpinOnce(sleep1Threshold: -1);

            // Closed, a late thread of this split finds nothing left, whatever it reads of the next one.
            Interlocked.Exchange(ref s_Ticket, (generation << 32) | int.MaxValue);
            s_Work = null;
            s_IsRunning = false;
            ExceptionDispatchInfo? failure = s_Failure;
            s_Failure = null;
            failure?.Throw();
        }
    }

    /// <summary>Sets how many threads besides the caller stand ready; 0 does every split on the caller.</summary>
    internal static void UseThreads(int threads)
    {
        lock (s_Gate)
        {
            threads = Math.Clamp(threads, 0, MostThreads - 1);
            if (threads == s_Threads.Length)
                return;

            s_IsStopping = true;
            if (s_Threads.Length > 0)
                s_Wake.Release(s_Threads.Length);
            foreach (Thread thread in s_Threads)
                thread.Join();

            while (s_Wake.Wait(0)) { }
            s_IsStopping = false;
            s_Threads = [.. Enumerable.Range(1, threads).Select(Start)];
        }
    }

    private static Thread Start(int number)
    {
        var thread = new Thread(Serve) { IsBackground = true, Name = $"Worker {number}" };
        thread.Start();
        return thread;
    }

    private static void Serve()
    {
        t_IsWorker = true;
        long seen = 0;
        while (true)
        {
            Interlocked.Increment(ref s_Sleeping);
            s_Wake.Wait();
            Interlocked.Decrement(ref s_Sleeping);
            for (long awake = Stopwatch.GetTimestamp(); Stopwatch.GetTimestamp() - awake < s_AwakeTicks; )
            {
                if (Volatile.Read(ref s_IsStopping))
                    return;

                long generation = Volatile.Read(ref s_Ticket) >> 32;
                if (generation != seen)
                {
                    seen = generation;
                    TakeRanges(generation);
                    awake = Stopwatch.GetTimestamp();
                }

                Thread.SpinWait(20);
            }
        }
    }

    private static void TakeRanges(long generation)
    {
        // Read before the first claim, which holds only while the split is open and so proves they were its own.
        ISplitWork? work = Volatile.Read(ref s_Work);
        int count = Volatile.Read(ref s_Count),
            grain = Volatile.Read(ref s_Grain);
        while (true)
        {
            long ticket = Volatile.Read(ref s_Ticket);
            int start = (int)ticket;
            if (ticket >> 32 != generation || start >= count)
                return;

            if (Interlocked.CompareExchange(ref s_Ticket, ticket + grain, ticket) != ticket)
                continue;

            int end = Math.Min(start + grain, count);
            try
            {
                work!.Run(start, end);
            }
            catch (Exception exception)
            {
                Interlocked.CompareExchange(ref s_Failure, ExceptionDispatchInfo.Capture(exception), null);
            }

            Interlocked.Add(ref s_Done, end - start);
        }
    }
}
