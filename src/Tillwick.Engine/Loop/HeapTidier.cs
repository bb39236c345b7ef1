using System.Runtime;
using System.Runtime.InteropServices;

namespace Tillwick.Engine.Loop;

/// <summary>
/// Gathers the survivors of a burst of allocation, such as a load or a crowd spawned at once, at the end of the frame.
/// On a machine that reports a large cache the collector may not run for hundreds of megabytes, and until it does the
/// objects made together lie far apart among the garbage made with them: every frame then pays to reach them.
/// Frames that allocate nothing never collect. A light frame gathers a burst that is half made, so that the heavy
/// frame that would have completed it, as when a screen or a cutscene opens, is not also the one that pauses for it.
/// </summary>
internal static partial class HeapTidier
{
    /// <summary>Allocation since the last tidying that makes another worth its pause.</summary>
    internal const long Burst = 8L << 20;

    /// <summary>Allocation that a light frame gathers already.</summary>
    internal const long HalfBurst = Burst / 2;

    /// <summary>A frame that has taken no longer than this so far has room for the pause of a tidying.</summary>
    internal static readonly TimeSpan LightFrame = TimeSpan.FromMilliseconds(10);

    private static long s_TidiedAt;
    private static bool s_CanTrimNativeHeap = OperatingSystem.IsLinux();

    /// <param name="frameTime">How long the frame that ends has taken so far.</param>
    public static void AfterFrame(TimeSpan frameTime)
    {
        if (!IsDue(GC.GetTotalAllocatedBytes() - s_TidiedAt, frameTime))
            return;

        // The young generations hold what the burst made; older objects stay where they are.
        GC.Collect(1, GCCollectionMode.Forced, blocking: true, compacting: true);
        s_TidiedAt = GC.GetTotalAllocatedBytes();
    }

    /// <summary>Whether a frame ends with a tidying: any frame once a burst is made, a light one once half of it is.</summary>
    internal static bool IsDue(long allocatedSinceTidied, TimeSpan frameTime) =>
        allocatedSinceTidied >= Burst || (allocatedSinceTidied >= HalfBurst && frameTime <= LightFrame);

    /// <summary>
    /// Gathers every survivor, large ones too, and gives the pages that the heap no longer needs back to the system.
    /// A full collection only sweeps: what a scene left behind stays as holes in the pages it grew, and each trip to
    /// another scene and back grows them further. Call it where the pause is hidden, as when a transition covers the
    /// screen between two scenes.
    /// </summary>
    public static void GiveBack()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        s_TidiedAt = GC.GetTotalAllocatedBytes();
        GiveBackNativePages();
    }

    /// <summary>
    /// Has the C heap give its free pages back too. A software graphics driver keeps textures there: once one has
    /// been freed, the allocator serves the next large ones from its heap rather than from pages of their own, and the
    /// holes that a scene's textures leave behind would stay with the process.
    /// </summary>
    internal static void GiveBackNativePages()
    {
        if (!s_CanTrimNativeHeap)
            return;

        try
        {
            TrimNativeHeap(0);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, which keeps no such heap or trims it itself.
            s_CanTrimNativeHeap = false;
            EngineLog.Info($"The C heap is left to itself: {exception.Message}");
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int TrimNativeHeap(nuint pad);
}
