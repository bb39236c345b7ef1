/*
 * Shows one hint at a time in its slot. The strip calls SetVisible first and then
 * SetDisplayedHint, and both compare with the last state so that repeated calls neither restart
 * the fade nor rebuild the glyph.
 */
using Tillwick.Farming.UI.Screens;

namespace Tillwick.Farming.Missions.Hints;

/// <summary>One slot of the hint strip: a button's glyph and what it does.</summary>
public sealed class FarmingControlHintItem : Component
{
    [Authored]
    private Label? m_ActionDescriptionLabel;

    [Authored]
    private Image? m_ButtonIcon;

    [Authored]
    private Label? m_FallbackLabel;

    private bool m_IsVisible;
    private string? m_ShownGlyph;

    public void SetVisible(bool value)
    {
        if (m_IsVisible == value)
            return;

        m_IsVisible = value;
        if (value)
            FarmingUITweenUtility.SpinFadeIn(Transform);
        else
            FarmingUITweenUtility.SpinFadeOut(Transform);
    }

    public void SetDisplayedHint(ControlHintData hint)
    {
        // Set before the early return, because two hints can share a button and differ in their
        // words.
        m_ActionDescriptionLabel?.Text = hint.LocalizedActionName;

        // The hero's hints come every frame, and naming a glyph builds a text.
        var binding = ControlHintUtility.GetCurrentBinding(hint.InputAction);
        // An icon name for a hint without an action, otherwise the key's path, which is empty for
        // an unbound action.
        string glyph = hint.InputAction is null ? hint.IconName : binding.EffectivePath;
        if (glyph == m_ShownGlyph)
            return;

        m_ShownGlyph = glyph;
        if (hint.InputAction is null)
            ControlHintUtility.SetHintGraphics(hint.IconName, "", m_ButtonIcon, m_FallbackLabel);
        else
            ControlHintUtility.SetHintGraphics(binding, m_ButtonIcon, m_FallbackLabel);
    }

    /// <summary>
    /// Matches m_IsVisible, which starts false: a first SetVisible(false) returns early and would
    /// not hide the slot.
    /// </summary>
    protected override void OnWake() => Require<CanvasGroup>().Alpha = 0f;
}
