/*
 * Runs the slot screen: fits it to the input device in use, refreshes the slots and plays the
 * screen's ambience. Device changes arrive through CheckInput, focus changes through
 * OnFileSelectionChanged, which the slots call when selected. Both end in UpdateSaveSlot on each
 * slot, which sets its delete button and sorting order. Loading and deleting are left to the
 * slots.
 */
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.UI.Menus;
using Tillwick.Farming.UI.Screens;

namespace Tillwick.Farming.UI.StartScene;

/// <summary>The screen of the three save slots.</summary>
public sealed class FarmingFileSelectScreen : MenuScreen
{
    [Authored]
    private FarmingSaveFileSlot[] saveSlots = [];

    [Authored]
    private FarmingButton backButton;

    [Authored]
    private FarmingButton languageButton;

    [Authored]
    private Transform popUpLayer;

    public void CheckInput(FarmingInputDeviceType device)
    {
        var isPointer = device == FarmingInputDeviceType.Pointer;
        // The flags are set before the refresh below, because UpdateSaveSlot reads them. A pointer
        // can reach any delete button without first giving its slot the focus.
        foreach (var slot in saveSlots)
            slot.ForceDeleteButtonActive = isPointer;
        OnFileSelectionChanged();
        // The keyboard, with no cursor to reach it, is still shown the way back that its cancel key takes; a gamepad
        // has its own back button in hand.
        backButton.SceneObject.SetActive(device != FarmingInputDeviceType.Gamepad);
    }

    public void OnFileSelectionChanged()
    {
        foreach (var slot in saveSlots)
            slot.UpdateSaveSlot();
    }

    public void LockScreen() => Get<FarmingScreenChoiceLock>()?.IsLocked = true;

    // Always the title, also when the screen before was the name entry.
    public override void GoBack() => startSceneUIManager.SwitchScreen(MenuScreenType.SPLASH_SCREEN);

    public override void OnFocus()
    {
        base.OnFocus();
        OnScreenReady?.Invoke();
        defaultSelection?.Select();
        // The event reports only later changes, so the present device has to be read here.
        CheckInput(FarmingInputManager.InputDevice);
    }

    public override void OnMenu(UIEvent e)
    {
        // On a gamepad this button starts the focused slot, or does nothing if no slot has the
        // focus. On other devices it goes back, unless a pop-up is open.
        if (FarmingInputManager.InputDevice == FarmingInputDeviceType.Gamepad)
            Array.Find(saveSlots, slot => slot.HasFocus)?.LoadSaveSlot();
        else if (popUpLayer.ChildCount == 0)
            GoBack();
    }

    protected override void OnStart()
    {
        backButton.Clicked.Add(GoBack);
        languageButton.Clicked.Add(startSceneUIManager.OpenLanguageSelection);
    }

    protected override void OnEnable()
    {
        // These events are static and would keep calling a disabled screen if OnDisable did not
        // take the handlers off.
        FarmingLanguageChange.OnLanguageChangeBegin += LockScreen;
        FarmingInputManager.OnInputDeviceChanged += CheckInput;
        Audio.Post("music_qvm_titlescreen_stop", startSceneUIManager.SceneObject);
        Audio.Post("ambient_qvm_loadscreen_play", startSceneUIManager.SceneObject);
    }

    protected override void OnDisable()
    {
        FarmingLanguageChange.OnLanguageChangeBegin -= LockScreen;
        FarmingInputManager.OnInputDeviceChanged -= CheckInput;
        // Looks the manager up again and allows for null, since it may already be gone when the
        // scene is torn down.
        Audio.Post("ambient_qvm_loadscreen_stop", StartSceneUIManager.GetInstance()?.SceneObject);
    }
}
