/*
 * Opens and closes a tooltip through one animator switch, which a click sets and the start of any
 * press clears.
 */
using Tillwick.Toolkit.Wording;

namespace Tillwick.Farming.Economy.Widgets;

/// <summary>Shows a line of explanation when it is clicked, until the next press anywhere.</summary>
public sealed class FarmingInfoTooltipWidget : Component, IPointerClickHandler
{
    private static readonly int s_ShowTooltip = Animator.Hash("ShowTooltip");

    [Authored]
    private Label? m_textBox;

    public void SetLocalisedText(string key) => SetText(key.Localized());

    public void SetText(string text) => m_textBox?.Text = text;

    public void OnPointerClick(PointerEvent e) => Get<Animator>()?.SetBool(s_ShowTooltip, true);

    protected override void OnUpdate()
    {
        // A click follows its press, so pressing the widget itself closes the tooltip first and
        // the click opens it again.
        if (Devices.Pointer.Press.WasPressed)
            Get<Animator>()?.SetBool(s_ShowTooltip, false);
    }
}
