/*
 * Runs buttonAction after a press is let go over the button, buttonPressedDelay seconds later in
 * real time. The base class tracks the pointer and calls OnCrossed and OnRelease; OnRelease ends
 * the press and starts ActAfterDelay, which also times the cooldown. A disabled button takes no
 * new press, and SetButtonEnabled cancels one under way.
 */
namespace Tillwick.Toolkit.Buttons;

/// <summary>Acts a moment after its release, in real time, with an optional cooldown.</summary>
public class FlexibleWidthButton : PressTrackingButton
{
    [Authored]
    public WiredEvent buttonPressAction = new();

    [Authored]
    public WiredEvent buttonReleaseAction = new();

    [Authored]
    private bool cooldownEnabled;

    [Authored]
    private float cooldownSeconds = 1f;

    private bool coolingDown;
    private bool disabled;

    protected override bool AcceptsPresses => !disabled;

    public bool IsButtonEnabled() => !disabled;

    public void SetButtonEnabled(bool enabled)
    {
        disabled = !enabled;
        Look?.SetBool("Disabled", disabled);
        if (disabled && pressStartedInButton)
            EndPress("Cancel");
    }

    /// <summary>Presses and releases the button, as a gamepad binding does.</summary>
    public void SimulateClick()
    {
        var click = new PointerEvent();
        OnPointerDown(click);
        OnPointerUp(click);
    }

    public override void OnPointerDown(PointerEvent e)
    {
        Look?.ResetTrigger("Up");
        base.OnPointerDown(e);
    }

    protected override void OnCrossed(bool inside) => (inside ? buttonPressAction : buttonReleaseAction).Invoke();

    protected override void OnRelease()
    {
        // Read before EndPress, which clears pressed. During a cooldown the button still animates
        // as Up, but does not act.
        bool acts = pressed && !(cooldownEnabled && coolingDown);
        EndPress(pressed ? "Up" : "Cancel");
        if (acts)
            StartRoutine(ActAfterDelay());
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        coolingDown = false;
    }

    private IEnumerator<Wait> ActAfterDelay()
    {
        coolingDown = true;
        if (buttonPressedDelay > 0f)
            yield return Wait.RealSeconds(buttonPressedDelay);
        buttonAction.Invoke();
        // With cooldownEnabled, a delay of 0.5 and a cooldown of 1 keep the button from acting for
        // 1.5 seconds after the release.
        yield return Wait.RealSeconds(cooldownSeconds);
        coolingDown = false;
    }
}
