/*
 * Counts frame time in OnUpdate while the pointer is over the button; at holdTime it starts
 * buttonAction through a routine and ends the press without waiting for the release. Crossing the
 * edge either way sets the count back to zero. An earlier release goes through Cancel, which picks
 * the closing animation.
 */
using Tillwick.App.Widgets;

namespace Tillwick.Toolkit.Buttons;

/// <summary>Acts once it has been held for long enough; leaving it starts the hold again.</summary>
public sealed class HoldButton : PressTrackingButton
{
    [Authored]
    private float holdTime = 1.5f;

    [Authored]
    private float tapTime;

    [Authored]
    private bool hasTapEffect;

    private bool actionInvoked;
    private bool tap;
    private float timer;

    public void ResetAction() => actionInvoked = false;

    protected override void OnCrossed(bool inside) => timer = 0f;

    /// <summary>
    /// Worked out before Cancel zeroes the timer. With hasTapEffect on and tapTime at 0.3, a
    /// release over the button at 0.2 counts as a tap and one at 0.4 does not.
    /// </summary>
    protected override void OnRelease() => Cancel(tapCancel: pressed && hasTapEffect && timer < tapTime);

    protected override void OnUpdate()
    {
        if (!pressed)
            return;

        timer += Time.Delta;
        if (hasTapEffect && !tap && timer >= tapTime)
        {
            tap = true;
            Look?.SetTrigger("TapTimer");
        }
        if (timer < holdTime)
            return;

        actionInvoked = true;
        StartRoutine(GeneralTools.WaitAndDo(buttonPressedDelay, buttonAction.Invoke));
        Cancel(tapCancel: false);
    }

    private void Cancel(bool tapCancel)
    {
        (timer, tap) = (0f, false);
        Look?.ResetTrigger("TapTimer");
        Look?.ResetTrigger("Tap");
        EndPress(
            actionInvoked ? "Idle"
            : tapCancel ? "Tap"
            : "Cancel"
        );
    }
}
