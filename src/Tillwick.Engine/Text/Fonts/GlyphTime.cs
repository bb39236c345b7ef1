using System.Diagnostics;

namespace Tillwick.Engine.Text.Fonts;

/// <summary>Keeps count of the time that the game's thread spends on glyphs, which workers are meant to spare it.</summary>
internal static class GlyphTime
{
    private static int s_Awaited;
    private static long s_Ticks;
    private static long s_TicksThisFrame;
    private static long s_MostTicksInAFrame;
    private static int s_Frame = -1;

    /// <summary>
    /// How many glyphs the game's thread has had to wait for, and how long it spent on glyphs all told and in its worst
    /// frame: reading outlines, waiting for fields and handing them over.
    /// </summary>
    public static string Summary =>
        $"{s_Awaited} glyphs awaited, and the game's thread busy with glyphs for {Milliseconds(s_Ticks):0.0} ms, "
        + $"at most {Milliseconds(s_MostTicksInAFrame):0.0} ms in a frame";

    /// <summary>Counts the time since <paramref name="start"/>, a timestamp, in which some glyphs were waited for.</summary>
    public static void Note(long start, int awaited)
    {
        var ticks = Stopwatch.GetTimestamp() - start;
        if (s_Frame != Time.Frame)
            (s_Frame, s_TicksThisFrame) = (Time.Frame, 0);
        s_TicksThisFrame += ticks;
        s_MostTicksInAFrame = Math.Max(s_MostTicksInAFrame, s_TicksThisFrame);
        s_Ticks += ticks;
        s_Awaited += awaited;
    }

    private static double Milliseconds(long ticks) => Stopwatch.GetElapsedTime(0, ticks).TotalMilliseconds;
}
