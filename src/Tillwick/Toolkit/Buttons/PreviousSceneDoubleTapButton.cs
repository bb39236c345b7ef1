/*
 * Asks for a second tap before it invokes overrideGoBack. Taps and the back key share
 * GoBackButton, and backTimer is the state between them: above zero, a first tap is waiting for
 * its second. OnUpdate runs it down in unscaled time and sends Hide when it expires.
 */
using Tillwick.Toolkit.Dialogs;
using Tillwick.Toolkit.Sfx;

namespace Tillwick.Toolkit.Buttons;

/// <summary>Goes back only on a second tap, or press of the back key, soon after the first.</summary>
public sealed class PreviousSceneDoubleTapButton : Component
{
    [Authored]
    private bool AcceptKeyboardInput = true;

    [Authored]
    private float backTime = 2f;

    [Authored]
    private WiredEvent overrideGoBack = new();

    [Authored]
    private string firstTapSfx = "";

    [Authored]
    private string secondTapSfx = "";

    private BackKeyHold? m_BackKey;
    private float backTimer;

    public void GoBackButton()
    {
        bool first = backTimer <= 0f;
        SFXManager.Play(first ? firstTapSfx : secondTapSfx);
        if (!first)
            overrideGoBack.Invoke();
        // The second tap zeroes the timer, so a third counts as a first again.
        Show(first ? "Show" : "Hide", first ? backTime : 0f);
    }

    public void BackKeyHandler()
    {
        if (AcceptKeyboardInput)
            GoBackButton();
    }

    protected override void OnEnable()
    {
        Show("Reset", 0f);
        m_BackKey = new BackKeyHold(BackKeyHandler);
    }

    protected override void OnDisable() => m_BackKey?.Release();

    protected override void OnUpdate()
    {
        // The first test keeps Hide to the one frame in which the timer runs out.
        if (backTimer > 0f && (backTimer -= Time.UnscaledDelta) <= 0f)
            Show("Hide", 0f);
    }

    private void Show(string trigger, float secondsLeft)
    {
        backTimer = secondsLeft;
        Get<Animator>()?.SetTrigger(trigger);
    }
}
