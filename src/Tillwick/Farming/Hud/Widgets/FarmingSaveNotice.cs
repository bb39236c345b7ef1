using MardoviUtils;
using Tillwick.Farming.State.Saves;

namespace Tillwick.Farming.Hud.Widgets;

/// <summary>The corner notice that tells the player that the farm could not be saved, and then that it is saved again.</summary>
public sealed class FarmingSaveNotice : Component
{
    [Authored]
    private Label m_Label;

    [Authored]
    private TextKey m_FailedKey = "QVM_SAVE_FAILED";

    [Authored]
    private TextKey m_SavedAgainKey = "QVM_SAVE_AGAIN";

    // Long enough to be read, once, by a slow reader: it is said only when saves begin to fail.
    [Authored]
    private float m_FailedSeconds = 8f;

    [Authored]
    private float m_SavedAgainSeconds = 4f;

    private FarmingSaveManager? m_Saves;
    private Routine? m_Showing;

    /// <summary>Whether the notice is shown, and what it says.</summary>
    public string? Shown { get; private set; }

    protected override void OnWake()
    {
        Hide();
        m_Saves = FarmingSaveManager.GetInstance();
        m_Saves?.OnSavingChanged += Show;
    }

    protected override void OnDestroy() => m_Saves?.OnSavingChanged -= Show;

    private void Show(bool isSaving)
    {
        m_Showing?.Stop();
        m_Showing = StartRoutine(Showing(isSaving));
    }

    private IEnumerator<Wait> Showing(bool isSaving)
    {
        Shown = m_Label.Text = isSaving ? m_SavedAgainKey.Text : m_FailedKey.Text;
        Get<CanvasGroup>()?.Alpha = 1f;
        yield return Wait.RealSeconds(isSaving ? m_SavedAgainSeconds : m_FailedSeconds);
        Hide();
    }

    private void Hide()
    {
        Shown = null;
        Get<CanvasGroup>()?.Alpha = 0f;
    }
}
