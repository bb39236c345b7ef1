/*
 * Sets a screen's title, either as given or looked up from a localization key, and switches the
 * whole object on or off.
 */
using Tillwick.Toolkit.Wording;

namespace Tillwick.Farming.Hud.Widgets;

/// <summary>A screen's title.</summary>
public sealed class ScreenTitleWidget : Component
{
    [Authored]
    private Label? m_Label;

    public void SetText(string text) => m_Label?.Text = text;

    public void SetTextAndLocalize(string key) => SetText(key.Localized());

    public void Activate() => SceneObject.SetActive(true);

    public void Deactivate() => SceneObject.SetActive(false);
}
