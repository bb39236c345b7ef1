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

    private Action<Color, Texture?>? m_ColorSet;

    protected override void OnChangeValue(bool value)
    {
        if (!value || Menu is null)
            return;

        Menu.SetBrush(brush, alpha, spacing, diameter);
        ShowPaint(Menu.Canvas.GetLastPickedColor());
        if (!Menu.Canvas.IsStandalone)
            SFXManager.Play("sfx_ui_button_b");
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_ColorSet = (color, _) => ShowPaint(color);
        PainterMenu.onColorSetted += m_ColorSet;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        PainterMenu.onColorSetted -= m_ColorSet;
    }

    private void ShowPaint(Color color)
    {
        if (tip is not null)
            tip.Color = color with { A = 1f };
    }
}
