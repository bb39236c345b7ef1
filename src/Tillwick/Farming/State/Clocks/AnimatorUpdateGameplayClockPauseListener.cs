namespace Tillwick.Farming.State.Clocks;

/// <summary>Lets an animator stop with the game only while the gameplay clock is paused.</summary>
public sealed class AnimatorUpdateGameplayClockPauseListener : AnimatorPauseListener
{
    protected override void OnStart()
    {
        base.OnStart();
        TimeManager.GameplayClock.OnClockPaused += OnPaused;
        TimeManager.GameplayClock.OnClockResumed += OnResumed;
    }

    protected override void OnDestroy()
    {
        TimeManager.GameplayClock.OnClockPaused -= OnPaused;
        TimeManager.GameplayClock.OnClockResumed -= OnResumed;
    }
}
