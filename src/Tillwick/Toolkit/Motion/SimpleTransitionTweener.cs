namespace Tillwick.Toolkit.Motion;

/// <summary>The base of tweens that bring a screen or a widget in and take it out.</summary>
public abstract class SimpleTransitionTweener : Component
{
    [Authored]
    protected bool m_PlayOnAwake = true;

    public bool IsPlaying => Tween.IsRunningOn(SceneObject);

    public virtual void AnimateTransitionIn() { }

    public virtual void AnimateTransitionOut() { }

    protected override void OnStart()
    {
        if (m_PlayOnAwake)
            AnimateTransitionIn();
    }
}
