namespace Tillwick.Engine.Loop;

/// <summary>
/// Waits for a worker's work to end, in slices that each say so in the log when they run out, so that a stuck worker
/// shows itself rather than freezing the game without a word.
/// </summary>
internal static class WorkerWait
{
    private static readonly TimeSpan s_Slice = TimeSpan.FromSeconds(5);

    public static void For(ManualResetEventSlim done, string work)
    {
        var slices = 0;
        while (!done.Wait(s_Slice))
            EngineLog.Warning($"Still waiting for {work} after {++slices * s_Slice.TotalSeconds:0} s");
    }
}
