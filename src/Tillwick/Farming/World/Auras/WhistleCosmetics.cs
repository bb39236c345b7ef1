/*
 * Shows the whistle's reach by scaling an art pivot and fading its sprite. SetVisibility restarts
 * the fade, which passes each step to OnFadeUpdate; that stores the alpha for the next fade to
 * start from.
 */
namespace Tillwick.Farming.World.Auras;

/// <summary>Draws the reach of the hero's whistle as a circle that fades in and out.</summary>
public sealed class WhistleCosmetics : Component
{
    private const float FadeSeconds = 0.2f;

    [Authored]
    private bool m_AffectsGraphicColor = true;

    [Authored]
    private Color m_MainColor = Color.White;

    [Authored]
    private SceneObject m_ArtPivot;

    private SpriteRenderer? m_Graphic;
    private Routine? m_Fade;
    private float m_Alpha;

    public void SetSize(float size) => m_ArtPivot.Transform.LocalScale = new Vector3(size);

    public void SetVisibility(bool visible) => RestartRoutine(ref m_Fade, FadeTo(visible ? 1f : 0f));

    public void OnFadeUpdate(float alpha)
    {
        m_Alpha = alpha;
        // The fade scales the authored alpha: 0.5 authored at half fade gives 0.25.
        if (m_AffectsGraphicColor)
            m_Graphic?.Color = m_MainColor.WithAlpha(m_MainColor.A * alpha);
        m_ArtPivot.SetActive(alpha > 0f);
    }

    protected override void OnWake() => m_Graphic = m_ArtPivot.GetInChildren<SpriteRenderer>(includeInactive: true);

    private IEnumerator<Wait> FadeTo(float to)
    {
        // Turning round halfway goes on from the present alpha without a jump, though it still
        // takes the full time.
        var from = m_Alpha;
        // Unscaled time keeps the fade going when game time is slowed or stopped.
        for (var elapsed = 0f; elapsed < FadeSeconds; elapsed += Time.UnscaledDelta)
        {
            OnFadeUpdate(float.Lerp(from, to, elapsed / FadeSeconds));
            yield return Wait.NextFrame;
        }
        // The loop stops short of the target, so it is set exactly here; at 0 this also switches
        // the pivot off.
        OnFadeUpdate(to);
    }
}
