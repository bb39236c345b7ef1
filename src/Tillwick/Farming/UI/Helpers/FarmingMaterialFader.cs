/*
 * Animates the alpha of a material's colour along a curve, then disables itself so that no further
 * updates run. FadeIn and FadeOut set the direction, restart the clock and enable the component
 * again. Enabling it by other means also restarts the fade, in the direction last set.
 */
namespace Tillwick.Farming.UI.Helpers;

/// <summary>Fades the colour of one renderer's material in or out, in game time.</summary>
public sealed class FarmingMaterialFader : Component
{
    [Authored]
    private Renderer renderer;

    [Authored]
    private Material? solidImage;

    [Authored]
    private Color color = Color.White;

    [Authored]
    private Curve alphaCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);

    [Authored]
    private float fadeDuration = 0.5f;

    [Authored]
    private bool fadeOut;

    private float m_StartTime;

    public void FadeIn() => Begin(false);

    public void FadeOut() => Begin(true);

    public void ResetFade() => SetFade(0f);

    public void ResetTarget()
    {
        m_StartTime = Time.Now;
        SetColor(color);
    }

    public void SetFade(float t) => solidImage?.Color = color.WithAlpha(alphaCurve.Evaluate(t));

    public void SetColor(Color value)
    {
        color = value;
        // Keeps the material's present alpha, so a colour change does not make it jump.
        solidImage?.Color = value.WithAlpha(solidImage.Color.A);
    }

    protected override void OnWake() => solidImage ??= renderer.Material ??= new Material();

    protected override void OnEnable() => ResetTarget();

    protected override void OnLateUpdate()
    {
        // With a duration of 0.5, progress is 0.4 after 0.2 seconds; a fade out then evaluates the
        // curve at 0.6.
        var progress = MathF.Min((Time.Now - m_StartTime) / fadeDuration, 1f);
        SetFade(fadeOut ? 1f - progress : progress);
        Enabled = progress < 1f;
    }

    private void Begin(bool isOut)
    {
        fadeOut = isOut;
        ResetTarget();
        Enabled = true;
    }
}
