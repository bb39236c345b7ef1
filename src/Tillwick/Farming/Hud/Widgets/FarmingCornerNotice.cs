using MardoviUtils;
using Tillwick.Farming.State.Playback;
using Tillwick.Farming.State.Saves;
using Tillwick.Farming.UI.Managers;

namespace Tillwick.Farming.Hud.Widgets;

/// <summary>
/// The corner notice that tells the player of what happens unseen: that the farm could not be saved, and then that it
/// is saved again, and what a new season's tax took.
/// </summary>
public sealed class FarmingCornerNotice : Component
{
    private static FarmingCornerNotice? s_Current;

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
        s_Current = this;
        Hide();
        m_Saves = FarmingSaveManager.GetInstance();
        m_Saves?.OnSavingChanged += Show;
    }

    protected override void OnDestroy()
    {
        if (s_Current == this)
            s_Current = null;
        m_Saves?.OnSavingChanged -= Show;
    }

    /// <summary>Says the words in the corner for a while, once no screen or cutscene stands over the farm.</summary>
    public static void Tell(string words, float seconds)
    {
        if (s_Current is { IsAlive: true } notice)
            notice.Say(words, seconds, waitsForPlay: true);
    }

    private void Show(bool isSaving) =>
        Say(
            isSaving ? m_SavedAgainKey.Text : m_FailedKey.Text,
            isSaving ? m_SavedAgainSeconds : m_FailedSeconds,
            waitsForPlay: false
        );

    private void Say(string words, float seconds, bool waitsForPlay)
    {
        m_Showing?.Stop();
        m_Showing = StartRoutine(Showing(words, seconds, waitsForPlay));
    }

    private static bool IsFarmInView => !UIManagerBase.HasAnyScreen && !CutsceneManager.IsPlayingCutscene;

    private IEnumerator<Wait> Showing(string words, float seconds, bool waitsForPlay)
    {
        Hide();
        if (waitsForPlay)
            yield return Wait.Until(static () => IsFarmInView);
        Shown = m_Label.Text = words;
        Get<CanvasGroup>()?.Alpha = 1f;
        yield return Wait.RealSeconds(seconds);
        Hide();
    }

    private void Hide()
    {
        Shown = null;
        Get<CanvasGroup>()?.Alpha = 0f;
    }
}
