/*
 * Turns the time since the last restart into a progress up to 1 and writes the curve's value to
 * the graphic's alpha in each late update. Enabling restarts the clock, and the component disables
 * itself once progress reaches 1.
 */
namespace Tillwick.Toolkit.Motion;

/// <summary>Fades one graphic in or out whenever it is enabled.</summary>
public sealed class GraphicFader : Component
{
    [Authored]
    private Graphic m_Graphic;

    [Authored]
    private Curve m_AlphaCurve = Curve.Linear(0f, 0f, 1f, 1f);

    [Authored]
    private float m_Duration = 0.5f;

    [Authored]
    private bool m_FadeOut;

    [Authored]
    private bool m_UseUnscaledTime;

    private float m_StartTime;

    public float Duration
    {
        get => m_Duration;
        set => m_Duration = value;
    }

    public void FadeIn() => Begin(fadeOut: false);

    public void FadeOut() => Begin(fadeOut: true);

    public void Restart() => m_StartTime = GetTime();

    public void ResetFade() => UpdateAlpha(0f);

    /// <summary>
    /// Takes progress, not seconds; fading out reads the same curve backwards, so 0.25 samples it
    /// at 0.75.
    /// </summary>
    public void UpdateAlpha(float time) => m_Graphic.Alpha = m_AlphaCurve.Evaluate(m_FadeOut ? 1f - time : time);

    public float GetTime() => m_UseUnscaledTime ? Time.UnscaledNow : Time.Now;

    protected override void OnEnable() => Restart();

    protected override void OnLateUpdate()
    {
        float progress = m_Duration > 0f ? MathF.Min((GetTime() - m_StartTime) / m_Duration, 1f) : 1f;
        UpdateAlpha(progress);
        Enabled = progress < 1f;
    }

    private void Begin(bool fadeOut)
    {
        (m_FadeOut, Enabled) = (fadeOut, true);
        // Needed for a fade begun while already enabled, when OnEnable does not run.
        Restart();
    }
}
