using System.Diagnostics;
using SDL;

namespace Tillwick.Engine.Platform;

/// <summary>Holds a window to the target frame rate, or to a slow rest while nobody can see it, and measures each frame.</summary>
internal sealed class FramePacer
{
    /// <summary>Frames a second while the window is minimised: enough to notice it coming back, and to cost little.</summary>
    public const int RestingFrameRate = 10;

    // Measured frames this close to the target count as exact, so that timer noise does not show as judder.
    private const double Tolerance = 0.1;

    // When the display already ticks at the target, waking a little early leaves the timing to its vertical sync.
    private const double SyncLead = 0.98;

    private readonly Func<double> m_Now;
    private readonly Action<double> m_Wait;
    private double m_Due;
    private double m_Last;

    public FramePacer()
    {
        var clock = Stopwatch.StartNew();
        m_Now = () => clock.Elapsed.TotalSeconds;
        m_Wait = static seconds => SDL3.SDL_DelayPrecise((ulong)TimeSpan.FromSeconds(seconds).TotalNanoseconds);
    }

    /// <summary>Paces by a clock and a wait of the caller's, both in seconds.</summary>
    internal FramePacer(Func<double> now, Action<double> wait) => (m_Now, m_Wait) = (now, wait);

    /// <summary>Waits until the next frame is due, and answers the seconds since the last.</summary>
    public float AwaitFrame(float syncRate, bool isResting = false)
    {
        var rate =
            isResting ? RestingFrameRate
            : Application.TargetFrameRate > 0 ? Application.TargetFrameRate
            : Application.DefaultFrameRate;
        var period = 1.0 / rate;
        var now = m_Now();
        var lead = !isResting && Math.Abs(syncRate - rate) < 1f ? SyncLead : 1.0;
        m_Due = Math.Max(now, m_Due + period * lead);
        m_Wait(m_Due - now);

        now = m_Now();
        var elapsed = now - m_Last;
        m_Last = now;
        return (float)(Math.Abs(elapsed - period) < period * Tolerance ? period : elapsed);
    }
}
