/*
 * Offers a choice of control schemes, applies the chosen one through FarmingControlSchemePicker
 * and then tells the creator through a callback. The cancel, menu and close paths leave without
 * applying anything or calling back.
 */
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.UI.Focus;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.UI.Screens;

namespace Tillwick.Farming.Missions.Controls;

/// <summary>Asks how the player wants to play, and applies the answer in one step.</summary>
public sealed class FarmingControlSelectionScreen : FarmingSelectingScreen, ICancelHandler, IMenuHandler
{
    [Authored]
    private Button closeButton;

    [Authored]
    private Button backButton;

    [Authored]
    private SceneObject m_DefaultSelection;

    private Action? m_OnSelected;

    public enum CONTROL
    {
        KEYBOARD_GAMEPAD,
        MOUSE,
        MOUSE_KEYBOARD,
    }

    public override bool PauseOnAwake => false;

    public static FarmingControlSelectionScreen? Create(Action? callback)
    {
        // The callback is attached after creation, and is dropped if no screen could be made.
        var screen = UIManagerBase.CreateScreen<FarmingControlSelectionScreen>();
        screen?.m_OnSelected = callback;
        return screen;
    }

    public void SelectControl(int controlIndex)
    {
        // Only index 1 turns mouse mode on; 0 and 2 both give the hybrid scheme. Applying comes
        // first so that the callback already sees the new scheme.
        FarmingControlSchemePicker.Apply((CONTROL)controlIndex == CONTROL.MOUSE);
        m_OnSelected?.Invoke();
    }

    public void OnCancel(UIEvent e)
    {
        Audio.Post("sfx_qvm_ui_cancel", SceneObject);
        Dismiss();
    }

    public void OnMenu(UIEvent e) => Close();

    protected override void OnStart()
    {
        base.OnStart();
        closeButton.Clicked.Add(Close);
        backButton.Clicked.Add(Close);
        Audio.Post("sfx_qvm_ui_accept", SceneObject);
        // The default is stored first so that there is an option to restore.
        lastSelectedOption = m_DefaultSelection;
        RestoreSelection();
        FarmingUIManager.OnMenuInputOverride += OnMenuInput;
        FarmingInputManager.OnInputDeviceChanged += UpdateButtonVisibility;
        // The event reports only later changes, so the device already in use is applied by hand.
        UpdateButtonVisibility(FarmingInputManager.InputDevice);
    }

    protected override void OnDestroy()
    {
        // These events are static and would otherwise keep calling a destroyed screen.
        FarmingUIManager.OnMenuInputOverride -= OnMenuInput;
        FarmingInputManager.OnInputDeviceChanged -= UpdateButtonVisibility;
        base.OnDestroy();
    }

    private void OnMenuInput(InputAction action)
    {
        if (FarmingInputManager.InputDevice == FarmingInputDeviceType.Keyboard)
            Close();
    }

    private void UpdateButtonVisibility(FarmingInputDeviceType device) =>
        backButton.SceneObject.SetActive(device == FarmingInputDeviceType.Pointer);
}
