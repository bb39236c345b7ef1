using System.Collections.Concurrent;

namespace Tillwick.Engine.Loop;

/// <summary>Lets any thread hand work to the start of the next frame.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> s_Queue = [];

    [ThreadStatic]
    private static bool t_IsCurrent;

    public static bool IsCurrent => t_IsCurrent;

    public static void Post(Action work) => s_Queue.Enqueue(work);

    internal static void Claim() => t_IsCurrent = true;

    internal static void RunPosted()
    {
        for (int left = s_Queue.Count; left > 0 && s_Queue.TryDequeue(out var work); left--)
            work.RaiseSafely();
    }
}
