using MardoviUtils;
using Tillwick.Toolkit.Core;

namespace Tillwick.Farming.UI.Helpers;

/// <summary>The sheet of colour that cutscenes fade through, in real time.</summary>
public sealed class FarmingFader : Singleton<FarmingFader>
{
    [Authored]
    private Image m_SolidImage;

    [Authored]
    private Color m_Color = Color.Black;

    [Authored]
    private Curve m_AlphaCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);

    [Authored]
    private float m_FadeDuration = 0.5f;

    private Routine? m_Fade;

    /// <summary>Covers the screen.</summary>
    public void FadeIn() => Fade(SetAlpha);

    /// <summary>Shows the scene again.</summary>
    public void FadeOut() => Fade(SetAlphaInverse);

    public void ResetFade()
    {
        m_Fade?.Stop();
        SetAlpha(0f);
    }

    public void ResetTarget() => m_SolidImage.Color = m_Color.WithAlpha(m_SolidImage.Color.A);

    public void SetColor(Color color)
    {
        m_Color = color;
        ResetTarget();
    }

    // A clear sheet would still cost a whole screen of pixels.
    public void SetAlpha(float t)
    {
        m_SolidImage.Alpha = m_AlphaCurve.Evaluate(t);
        m_SolidImage.Enabled = m_SolidImage.Alpha > 0f;
    }

    public void SetAlphaInverse(float t) => SetAlpha(1f - t);

    protected override void OnEnable() => ResetTarget();

    private void Fade(Action<float> show)
    {
        ResetTarget();
        RestartRoutine(ref m_Fade, EasingUtil.AnimateEase(m_FadeDuration, m_AlphaCurve, show, unscaledTime: true));
    }
}
