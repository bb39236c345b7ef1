using Tillwick.Toolkit.Sfx;

namespace Tillwick.Experiences.Painting;

/// <summary>A kitty that pops onto the canvas, wiggles, and leaves a picture of itself in the colour last picked.</summary>
public sealed class MagicKitty : UIComponent
{
    private const float PopSeconds = 0.35f;
    private const float WiggleSeconds = 0.7f;

    [Authored]
    private Image stamp = null!;

    private MagicToolCommon m_Tool = null!;

    protected override void OnWake() => m_Tool = Require<MagicToolCommon>();

    protected override void OnEnable()
    {
        m_Tool.Source.inhibitEnter = true;
        StartRoutine(Play());
    }

    protected override void OnDisable() => m_Tool.Source.inhibitEnter = false;

    private IEnumerator<Wait> Play()
    {
        SFXManager.Play("sfx_experience_paint_kitty");
        for (var t = 0f; t < 1f; t += Time.UnscaledDelta / PopSeconds)
        {
            var overshoot = 1f + 0.25f * MathF.Sin(t * MathF.PI);
            Transform.LocalScale = new Vector3(t * overshoot);
            yield return Wait.NextFrame;
        }
        for (var t = 0f; t < 1f; t += Time.UnscaledDelta / WiggleSeconds)
        {
            Transform.LocalScale = Vector3.One;
            Transform.LocalRotation = Quaternion.Euler(0f, 0f, 8f * MathF.Sin(t * MathF.Tau * 2f) * (1f - t));
            yield return Wait.NextFrame;
        }
        Transform.LocalRotation = Quaternion.Identity;

        // Every colour but plain white dresses the kitty that stays behind.
        if (m_Tool.Canvas is { } canvas)
        {
            var paint = canvas.GetLastPickedColor();
            stamp.Color = PainterMenu.SameColor(paint, Color.White) ? Color.White : paint with { A = 1f };
            canvas.RecordUndo(false);
            canvas.StampImage(stamp);
        }
        SFXManager.Play("sfx_experience_paint_stamp");
        yield return Wait.NextFrame;
        m_Tool.Deactivate();
    }
}
