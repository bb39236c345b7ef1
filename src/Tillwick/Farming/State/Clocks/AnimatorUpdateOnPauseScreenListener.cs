using Tillwick.Farming.UI.Managers;

namespace Tillwick.Farming.State.Clocks;

/// <summary>Lets an animator stop with the game only while the pause screen is open.</summary>
public sealed class AnimatorUpdateOnPauseScreenListener : AnimatorPauseListener
{
    protected override void OnStart()
    {
        base.OnStart();
        FarmingUIManager.OnPauseScreenOpened += OnPaused;
        FarmingUIManager.OnPauseScreenClosed += OnResumed;
    }

    protected override void OnDestroy()
    {
        FarmingUIManager.OnPauseScreenOpened -= OnPaused;
        FarmingUIManager.OnPauseScreenClosed -= OnResumed;
    }
}
