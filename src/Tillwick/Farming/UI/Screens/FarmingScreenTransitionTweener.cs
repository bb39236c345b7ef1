namespace Tillwick.Farming.UI.Screens;

/// <summary>Spins, scales and fades one transform in and out.</summary>
public sealed class FarmingScreenTransitionTweener : ScreenTransitionTweener
{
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

    protected override Transform Animated => m_AnimatedTransform;

    protected override void TransitionIn() =>
        FarmingUITweenUtility.SpinFadeIn(SceneObject, m_AnimatedTransform, m_Scale, m_Angle, m_InDuration);

    protected override void TransitionOut() =>
        FarmingUITweenUtility.SpinFadeOut(SceneObject, m_AnimatedTransform, m_Scale, m_Angle, m_OutDuration);
}
