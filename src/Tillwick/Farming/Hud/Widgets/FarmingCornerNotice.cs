using MardoviUtils;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.State.Days;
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
        FarmingTimeOfDay.OnDayBegin += OnDayBegin;
    }

    protected override void OnDestroy()
    {
        m_Saves?.OnSavingChanged -= Show;
        FarmingTimeOfDay.OnDayBegin -= OnDayBegin;
    }

    // Words waiting for the farm to be in view: kept by the class, since the night between may build the interface anew.
    private static (string Words, float Seconds)? s_Pending;
    private static bool s_WaitsForMorning;

    /// <summary>
    /// Says the words in the corner for a while, once no screen or cutscene stands over the farm and the hero is in the
    /// player's hands; with <paramref name="afterTheNight"/>, not before the next morning.
    /// </summary>
    public static void Tell(string words, float seconds, bool afterTheNight = false) =>
        (s_Pending, s_WaitsForMorning) = ((words, seconds), afterTheNight);

    private static void OnDayBegin() => s_WaitsForMorning = false;

    protected override void OnUpdate()
    {
        if (s_Pending is not { } pending || s_WaitsForMorning || !IsFarmInView)
            return;

        s_Pending = null;
        Say(pending.Words, pending.Seconds);
    }

    private void Show(bool isSaving) =>
        Say(isSaving ? m_SavedAgainKey.Text : m_FailedKey.Text, isSaving ? m_SavedAgainSeconds : m_FailedSeconds);

    private void Say(string words, float seconds)
    {
        m_Showing?.Stop();
        m_Showing = StartRoutine(Showing(words, seconds));
    }

    // The hero in the player's hands again: not fainting, asleep or carried off to bed.
    private static bool IsFarmInView =>
        !UIManagerBase.HasAnyScreen
        && !CutsceneManager.IsPlayingCutscene
        && FarmingInputManager.GetCharacterInputEnabled()
        && TillwickCharacterController.Instance is { } hero
        && hero.CurrentState == hero.IdleState;

    private IEnumerator<Wait> Showing(string words, float seconds)
    {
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
