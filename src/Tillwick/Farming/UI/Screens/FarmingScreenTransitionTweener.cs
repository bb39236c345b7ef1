namespace Tillwick.Farming.UI.Screens;

/// <summary>Spins, scales and fades one transform in and out.</summary>
public sealed class FarmingScreenTransitionTweener : SimpleTransitionTweener
{
    [Authored]
    private bool m_HideOnAwake;

    [Authored]
    private Transform m_AnimatedTransform;

    [Authored]
    private float m_InDuration = 0.17f;

    [Authored]
    private float m_OutDuration = 0.17f;

    [Authored]
    private float m_Angle;

    [Authored]
    private float m_Scale = 1f;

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

    public override void AnimateTransitionIn()
    {
        isVisible = true;
        FarmingUITweenUtility.SpinFadeIn(SceneObject, m_AnimatedTransform, m_Scale, m_Angle, m_InDuration);
    }

    public override void AnimateTransitionOut()
    {
        isVisible = false;
        FarmingUITweenUtility.SpinFadeOut(SceneObject, m_AnimatedTransform, m_Scale, m_Angle, m_OutDuration);
    }

    protected override void OnStart()
    {
        if (m_HideOnAwake)
            m_AnimatedTransform.Get<CanvasGroup>()?.Alpha = 0f;
        base.OnStart();
    }
}
