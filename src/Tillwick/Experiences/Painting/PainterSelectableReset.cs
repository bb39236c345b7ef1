using Tillwick.Toolkit.Sfx;

namespace Tillwick.Experiences.Painting;

/// <summary>The bin: a first tap arms it, a second within a moment empties the canvas, else it disarms itself.</summary>
public sealed class PainterSelectableReset : PainterSelectableElement
{
    [Authored]
    private float resetTime = 1.5f;

    /// <summary>The bin's picture, which opens its lid while armed.</summary>
    [Authored]
    private Image? icon;

    [Authored]
    private Sprite? closedSprite;

    [Authored]
    private Sprite? openSprite;

    private float m_ClickTime = -1f;
    private bool m_Clearing;

    /// <summary>Armed: one more tap clears.</summary>
    public bool IsArmed => IsSelected();

    protected override void OnChangeValue(bool value)
    {
        if (icon is not null)
            icon.Sprite = value ? openSprite : closedSprite;
        if (m_Clearing)
            return;

        if (value)
        {
            m_ClickTime = Time.UnscaledNow;
            SFXManager.GetInstance()?.Stop("sfx_experience_paint_trash_2", false);
            SFXManager.Play("sfx_experience_paint_trash_1");
            return;
        }

        if (Time.UnscaledNow - m_ClickTime < resetTime)
        {
            Menu?.SetClear();
            m_ClickTime = -resetTime;
            SFXManager.GetInstance()?.Stop("sfx_experience_paint_trash_1", false);
            SFXManager.Play("sfx_experience_paint_trash_2");
        }
    }

    protected override void OnUpdate()
    {
        if (IsSelected() && Time.UnscaledNow - m_ClickTime >= resetTime && GetToggle() is { } toggle)
        {
            m_Clearing = true;
            toggle.IsOn = false;
            m_Clearing = false;
        }
    }
}
