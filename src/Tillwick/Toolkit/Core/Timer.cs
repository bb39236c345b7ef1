namespace Tillwick.Toolkit.Core;

/// <summary>A countdown on real time; a new one is already complete.</summary>
public sealed class Timer
{
    private float endTime;

    public void SetStart(float seconds) => endTime = Time.UnscaledNow + seconds;

    public bool IsComplete() => endTime <= Time.UnscaledNow;
}
