namespace Tillwick.Farming.State.Clocks;

/// <summary>A span of time on a clock or, without one, in real time. A new timer is complete.</summary>
public sealed class FarmingTimer(Clock? clock = null)
{
    private float m_EndTime;

    public bool UsesClock => clock is not null;

    private float Now => clock?.GetTotalElapsedTime() ?? Time.UnscaledNow;

    public void SetStart(float duration) => m_EndTime = Now + duration;

    public bool IsComplete() => m_EndTime <= Now;
}
