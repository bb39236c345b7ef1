/*
 * Tells the callback given at set-up which answer was chosen: the ad, the stars or a cancel.
 * SetUpWatchAdConfirmDialog has to run before OnStart, which reads the price and whether stars are
 * offered; otherwise the star button is hidden and no callback hears the answer. After that
 * OnUpdate runs the countdown, if there is one, and at its end takes the same path as a press of
 * the ad button.
 */
using System.Globalization;
using Tillwick.Toolkit.Buttons;
using Tillwick.Toolkit.Dialogs;

namespace MardoviUtils;

/// <summary>
/// Asks whether to watch an ad, or to unlock with stars at the price shown; an optional countdown, in real time,
/// answers for the ad by itself.
/// </summary>
public sealed class WatchAdConfirmDialogue : ConfirmDialogue
{
    public const string COUNTDOWN_LOCALIZATION = "WATCH_AD_AUTOPLAY_INTIME";

    [GameDesignParam("Ads")]
    public static int WatchAdCountdownDuration;

    [Authored]
    private SceneObject? m_UnlockWithStarsButton;

    [Authored]
    private SceneObject? m_StarPriceTag;

    [Authored]
    private SceneObject? m_WatchAdButton;

    [Authored]
    private SceneObject? m_CloseButton;

    [Authored]
    private IText? m_CountdownText;

    private bool useTimer;
    private float timer;
    private int timerInt;
    private string localizedCountdownFormat = "";
    private int actionStarCost;
    private bool offersStars;
    private Action<WatchAdConfirmDialogReply>? dialogCallback;

    /// <summary>
    /// Runs before the first instance exists, so the parameters have been processed by the time
    /// StartTimer reads the duration.
    /// </summary>
    static WatchAdConfirmDialogue() => RemoteGameDesign.ProcessStaticParams(typeof(WatchAdConfirmDialogue));

    /// <summary>The whole second the countdown shows now, 0 before it first shows one.</summary>
    public int ShownSecond => timerInt;

    public void SetUpWatchAdConfirmDialog(
        Action<WatchAdConfirmDialogReply>? callback,
        TextGroup textGroup,
        int starCost
    )
    {
        actionStarCost = starCost;
        dialogCallback = callback;
        offersStars = true;
        SetUp(null, textGroup);
    }

    public void OnWatchAdButtonClicked()
    {
        Reply(true);
        dialogCallback?.Invoke(WatchAdConfirmDialogReply.WatchAd);
    }

    public void OnUnlockWithStarsButtonClicked()
    {
        Reply(true);
        dialogCallback?.Invoke(WatchAdConfirmDialogReply.UnlockWithStars);
    }

    public void OnCloseButtonClicked()
    {
        // A cancel does not go through Reply; it closes the dialogue itself and then reports.
        Get<AnimatedBackClose>()?.Close();
        dialogCallback?.Invoke(WatchAdConfirmDialogReply.Cancel);
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartTimer();
        WireButtons();
        ShowPrice();
    }

    protected override void OnUpdate()
    {
        if (!useTimer)
            return;

        if (timer > 0f)
        {
            timer -= Time.UnscaledDelta;
            // Rounded up, so a second stays on show until it has fully passed: 4.98 shows 5 and
            // 4.0 shows 4.
            int second = (int)MathF.Ceiling(timer);
            // Writes the text only when the whole second changes, not each frame. timerInt begins
            // at 0, so the first update of a 5-second countdown already differs and fills the
            // text.
            if (second != timerInt)
            {
                timerInt = second;
                m_CountdownText?.Text = string.Format(CultureInfo.InvariantCulture, localizedCountdownFormat, second);
            }
        }
        // Looks at the timer again after the subtraction, so the answer goes out in the very frame
        // in which time runs out.
        if (timer <= 0f)
        {
            // Cleared before answering, so that a later update cannot answer a second time.
            useTimer = false;
            m_CountdownText?.SceneObject.SetActive(false);
            OnWatchAdButtonClicked();
        }
    }

    private void StartTimer()
    {
        // A duration of 0 or less means no countdown: the text is hidden and the dialogue waits
        // for a press.
        useTimer = WatchAdCountdownDuration > 0;
        timer = WatchAdCountdownDuration;
        localizedCountdownFormat = COUNTDOWN_LOCALIZATION.Localized();
        m_CountdownText?.SceneObject.SetActive(useTimer);
    }

    private void WireButtons()
    {
        m_UnlockWithStarsButton?.SetActive(offersStars);
        m_UnlockWithStarsButton?.Get<FlexibleWidthButton>()?.buttonAction.Add(OnUnlockWithStarsButtonClicked);
        m_WatchAdButton?.Get<FlexibleWidthButton>()?.buttonAction.Add(OnWatchAdButtonClicked);
        m_CloseButton?.Get<Button>()?.Clicked.Add(OnCloseButtonClicked);
    }

    private void ShowPrice()
    {
        if (m_StarPriceTag == null)
            return;

        string price = actionStarCost.ToString(CultureInfo.InvariantCulture);
        foreach (var label in m_StarPriceTag.GetAllInChildren<Label>())
            label.Text = price;
    }
}
