/*
 * Keeps an on-screen toggle in step with the virtual state of one input button. The state lives in
 * FarmingInputManager: a user's change is passed there, and the toggle is then redrawn from what
 * the manager answers. Changes from elsewhere come in through the manager's event.
 */
using Tillwick.Farming.Hero.Controls;

namespace Tillwick.Farming.Hud.Icons;

/// <summary>An on-screen switch for one of the hero's buttons.</summary>
public sealed class VirtualButtonToggle : Component
{
    [Authored]
    private Toggle toggle;

    [Authored]
    private FarmingInputButton button = FarmingInputButton.Hoe;

    [Authored]
    private Animator? animator;

    protected override void OnEnable() => ShowState();

    protected override void OnStart()
    {
        FarmingInputManager.OnInputButtonStateChanged += OnButtonStateChanged;
        toggle.Changed.Add(OnToggled);
    }

    protected override void OnDestroy() => FarmingInputManager.OnInputButtonStateChanged -= OnButtonStateChanged;

    private void OnToggled(bool isOn)
    {
        // The manager flips its own state and isn't told isOn; ShowState then corrects the toggle
        // if the two differ.
        FarmingInputManager.ToggleVirtualButton(button);
        ShowState();
    }

    private void OnButtonStateChanged(FarmingInputButton changed)
    {
        // A change that is skipped here is caught up by OnEnable, which reads the state afresh.
        if (changed == button && IsRunning)
            ShowState();
    }

    // Silently, or showing the state would invert it.
    private void ShowState()
    {
        toggle.SetSilently(FarmingInputManager.GetVirtualButton(button));
        animator?.Play(toggle.IsOn ? "On" : "Off");
    }
}
