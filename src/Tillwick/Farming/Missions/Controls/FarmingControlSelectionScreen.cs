namespace Tillwick.Farming.Missions.Controls;

/// <summary>Asks how the player wants to play, and applies the answer in one step.</summary>
public sealed class FarmingControlSelectionScreen
    : FarmingScreenBase,
        ICancelHandler,
        IMenuHandler,
        IRestoreSelectionHandler,
        IChildSelectionHandler,
        IPointerDownHandler
{
    [Authored]
    private Button closeButton;

    [Authored]
    private Button backButton;

    [Authored]
    private SceneObject? lastSelectedChild;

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
        var screen = UIManagerBase.CreateScreen<FarmingControlSelectionScreen>();
        screen?.m_OnSelected = callback;
        return screen;
    }

    public void SelectControl(int controlIndex)
    {
        FarmingControlSchemePicker.Apply((CONTROL)controlIndex == CONTROL.MOUSE);
        m_OnSelected?.Invoke();
    }

    public void OnCancel(UIEvent e)
    {
        Audio.Post("sfx_qvm_ui_cancel", SceneObject);
        Dismiss();
    }

    public void OnMenu(UIEvent e) => Close();

    public void OnPointerDown(PointerEvent e) => RestoreSelection();

    public void OnChildSelected(SceneObject child)
    {
        if (child != lastSelectedChild)
            Audio.Post("sfx_qvm_ui_navigate", SceneObject);
        lastSelectedChild = child;
    }

    public void RestoreSelection() => EventSystem.Current?.Select(lastSelectedChild);

    protected override void OnStart()
    {
        base.OnStart();
        closeButton.Clicked.Add(Close);
        backButton.Clicked.Add(Close);
        Audio.Post("sfx_qvm_ui_accept", SceneObject);
        RestoreSelection();
        FarmingUIManager.OnMenuInputOverride += OnMenuInput;
        FarmingInputManager.OnInputDeviceChanged += UpdateButtonVisibility;
        UpdateButtonVisibility(FarmingInputManager.InputDevice);
    }

    protected override void OnDestroy()
    {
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
