/*
 * Shows a key and its action in labels, and hands its visibility to the animator. Each hint enters
 * a shared static list on waking and leaves it when destroyed, so that callers can find one
 * without a reference.
 */
namespace Tillwick.Farming.Hud.Widgets;

/// <summary>A hint that names a key and what pressing it would do.</summary>
public sealed class FarmingUIContextAwareTap : Component
{
    private static readonly int IsVisibleHash = Animator.Hash("IsVisible");
    private static readonly List<FarmingUIContextAwareTap> TapHints = [];

    [Authored]
    private Label m_BoundKeyText;

    [Authored]
    private Label m_ActionText;

    [Authored]
    private Label? m_ActionDescriptionLabel;

    /// <summary>
    /// The latest to wake of those not destroyed, even if hidden by SetVisible; null when there are
    /// none.
    /// </summary>
    public static FarmingUIContextAwareTap? GetTopMostTapHint() => TapHints.LastOrDefault();

    public void SetTapConfig(string key, string action) => (m_BoundKeyText.Text, m_ActionText.Text) = (key, action);

    public void SetActionText(string text) => m_ActionDescriptionLabel?.Text = text;

    public void SetVisible(bool visible) => Require<Animator>().SetBool(IsVisibleHash, visible);

    protected override void OnWake() => TapHints.Add(this);

    protected override void OnDestroy() => TapHints.Remove(this);
}
