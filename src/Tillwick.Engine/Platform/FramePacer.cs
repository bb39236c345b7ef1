using System.Diagnostics;
using SDL;

namespace Tillwick.Engine.Platform;

/// <summary>Holds a window to the target frame rate, and measures each frame.</summary>
internal sealed class FramePacer
{
    // Measured frames this close to the target count as exact, so that timer noise does not show as judder.
    private const double Tolerance = 0.1;

    // When the display already ticks at the target, waking a little early leaves the timing to its vertical sync.
    private const double SyncLead = 0.98;

    private readonly Stopwatch m_Clock = Stopwatch.StartNew();
    private double m_Due;
    private double m_Last;

    /// <summary>Waits until the next frame is due, and answers the seconds since the last.</summary>
    public float AwaitFrame(float syncRate)
    {
        var rate = Application.TargetFrameRate > 0 ? Application.TargetFrameRate : Application.DefaultFrameRate;
        var period = 1.0 / rate;
        var now = m_Clock.Elapsed.TotalSeconds;
        m_Due = Math.Max(now, m_Due + (Math.Abs(syncRate - rate) < 1f ? period * SyncLead : period));
        SDL3.SDL_DelayPrecise((ulong)TimeSpan.FromSeconds(m_Due - now).TotalNanoseconds);

        now = m_Clock.Elapsed.TotalSeconds;
        var elapsed = now - m_Last;
        m_Last = now;
        return (float)(Math.Abs(elapsed - period) < period * Tolerance ? period : elapsed);
    }
}
