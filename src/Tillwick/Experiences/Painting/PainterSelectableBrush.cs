using Tillwick.Toolkit.Sfx;

namespace Tillwick.Experiences.Painting;

/// <summary>A brush of the tool bar; its tip shows the paint it will lay down.</summary>
public sealed class PainterSelectableBrush : PainterSelectableElement
{
    [Authored]
    private Sprite brush = null!;

    [Authored]
    private float alpha = 0.1f;

    [Authored]
    private float spacing = 0.25f;

    [Authored]
    private float diameter = 10f;

    /// <summary>The part of the button's drawing that takes the paint's colour.</summary>
    [Authored]
    private Image? tip;

    /// <summary>How long the tip waits to take a colour picked while the brush is in hand.</summary>
    [Authored]
    private float onColorSettedDelay = 0.2f;

    /// <summary>How long the tip waits to take the paint when the brush is picked up.</summary>
    [Authored]
    private float onSetToolDelay = 0.2f;

    private static readonly AnimatorKey ChangeTrigger = "Change";

    /// <summary>Shifts the paint's hue (in turns), saturation and value as the tip shows it, so it reads on the button.</summary>
    [Authored]
    private float hueOffset;

    [Authored]
    private float saturationOffset;

    [Authored]
    private float valueOffset;

    private const float ChangePopSeconds = 0.3f;
    private const float ChangePopDepth = 0.25f;

    private Action<Color, Texture?>? m_ColorSet;
    private Routine? m_Update;
    private Color lastColor = Color.White;
    private Texture? lastPattern;
    private bool m_HasShown;

    /// <summary>The colour the tip shows: the paint of the last time this brush was in hand.</summary>
    public Color TipColor => tip?.Color ?? Color.White;

    protected override void OnChangeValue(bool value)
    {
        if (!value || Menu is null)
            return;

        Menu.SetBrush(brush, alpha, spacing, diameter);
        UpdateColor(onSetToolDelay, withAnimation: false);
        if (!Menu.Canvas.IsStandalone)
            SFXManager.Play("sfx_ui_button_b");
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_ColorSet = OnColorSetted;
        PainterMenu.onColorSetted += m_ColorSet;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        PainterMenu.onColorSetted -= m_ColorSet;
    }

    // Only the brush in hand takes a new paint; the others keep showing what they last painted with.
    private void OnColorSetted(Color color, Texture? pattern)
    {
        if (IsSelected())
            UpdateColor(onColorSettedDelay, withAnimation: true);
    }

    /// <summary>The tip takes the canvas's paint after a moment, with a little pop when asked, unless it shows it already.</summary>
    public void UpdateColor(float delay, bool withAnimation)
    {
        var canvas = Menu?.Canvas;
        var color = canvas?.GetLastPickedColor() ?? Color.White;
        var pattern = canvas?.GetLastPickedPattern();
        if (m_HasShown && PainterMenu.SameColor(color, lastColor) && pattern == lastPattern)
            return;

        (lastColor, lastPattern, m_HasShown) = (color, pattern, true);
        // The look's own pop of being chosen plays out before it is asked to show the change.
        if (
            withAnimation
            && Look is { } look
            && !(look.CurrentState().Is(SelectState) && look.CurrentState().NormalizedTime < 1f)
        )
            look.SetTrigger(ChangeTrigger);
        RestartRoutine(ref m_Update, ShowPaint(delay, withAnimation));
    }

    private Color Offset(Color color)
    {
        if (hueOffset == 0f && saturationOffset == 0f && valueOffset == 0f)
            return color;
        // Unclamped, as a tip a little brighter than its paint may be.
        var (hue, saturation, value) = color.ToHsv();
        return Color.FromHsv(hue + hueOffset, saturation + saturationOffset, value + valueOffset);
    }

    private IEnumerator<Wait> ShowPaint(float delay, bool withAnimation)
    {
        if (delay > 0f)
            yield return Wait.RealSeconds(delay);
        if (tip is null)
            yield break;

        tip.Color = Offset(lastColor) with { A = 1f };
        if (!withAnimation)
            yield break;
        for (var t = 0f; t < 1f; t += Time.UnscaledDelta / ChangePopSeconds)
        {
            var pop = 1f + ChangePopDepth * MathF.Sin(t * MathF.PI);
            tip.Transform.LocalScale = new Vector3(pop, pop, 1f);
            yield return Wait.NextFrame;
        }
        tip.Transform.LocalScale = Vector3.One;
    }
}
