/*
 * Moves a HUD widget between two authored anchored positions, either eased over a duration or at
 * once. Each move first kills the tweens of this object, so the latest request wins. A slide
 * starts from wherever the widget stands, even halfway through the one before. Running in real
 * time, it also finishes while the game is paused.
 */
using Tillwick.Toolkit.Motion;

namespace Tillwick.Farming.Hud.Meters;

/// <summary>Slides a HUD widget between its place and a spot off the screen, in real time.</summary>
public sealed class FarmingHUDWidgetTweener : SimpleTransitionTweener
{
    [Authored]
    private UIRect m_AnimatedTransform;

    [Authored]
    private float m_InDuration = 0.4f;

    [Authored]
    private float m_OutDuration = 0.4f;

    [Authored]
    private Vector2 m_InPosition;

    [Authored]
    private Vector2 m_OutPosition;

    public override void AnimateTransitionIn() => SlideTo(m_InPosition, m_InDuration);

    public override void AnimateTransitionOut() => SlideTo(m_OutPosition, m_OutDuration);

    public void SetVisibility(bool visible, bool instant)
    {
        if (!instant)
        {
            SlideTo(visible ? m_InPosition : m_OutPosition, visible ? m_InDuration : m_OutDuration);
            return;
        }

        // A slide still under way would otherwise go on and overwrite the position set below.
        Tween.KillAll(SceneObject);
        m_AnimatedTransform.AnchoredPosition = visible ? m_InPosition : m_OutPosition;
    }

    private void SlideTo(Vector2 position, float duration)
    {
        Tween.KillAll(SceneObject);
        // Ownership by SceneObject is what lets the KillAll calls find this tween later.
        m_AnimatedTransform
            .TweenAnchoredPosition(position, duration)
            .WithEase(Ease.InOutCubic)
            .InRealTime()
            .OwnedBy(SceneObject);
    }
}
