using Tillwick.Toolkit.Motion;

namespace Tillwick.Farming.UI.Screens;

/// <summary>Brings a menu screen in and takes it out, knows which it last did, and can hide the screen until it comes.</summary>
public abstract class ScreenTransitionTweener : SimpleTransitionTweener
{
    [Authored]
    private bool m_HideOnAwake;

    private bool isVisible;

    public bool IsVisible
    {
        get => isVisible;
        set
        {
            if (value && !isVisible)
                AnimateTransitionIn();
            else if (!value && isVisible)
                AnimateTransitionOut();
        }
    }

    /// <summary>What the transitions move, whose group is hidden on start when asked.</summary>
    protected abstract Transform Animated { get; }

    public sealed override void AnimateTransitionIn()
    {
        isVisible = true;
        TransitionIn();
    }

    public sealed override void AnimateTransitionOut()
    {
        isVisible = false;
        TransitionOut();
    }

    protected abstract void TransitionIn();

    protected abstract void TransitionOut();

    protected override void OnStart()
    {
        if (m_HideOnAwake)
            Animated.Get<CanvasGroup>()?.Alpha = 0f;
        base.OnStart();
    }
}
