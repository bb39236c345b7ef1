/*
 * Runs the title on top of MenuScreen: advancing leads to the next screen or straight to loading,
 * and going back opens the quit dialog. Input arrives as UI events, whose meaning depends on
 * whether a gamepad is in use, and through the m_Quit action, which is hooked up in OnFocus and
 * released in OnDisable.
 */
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.UI.Menus;
using Tillwick.Farming.UI.Screens;
using RUMBLE_TYPE = Tillwick.Farming.Hero.Controls.FarmingInputManager.RUMBLE_TYPE;

namespace Tillwick.Farming.UI.StartScene;

/// <summary>The title: one button goes on, and the way back asks whether to quit.</summary>
public sealed class FarmingSplashScreen : MenuScreen
{
    [Authored]
    private SceneObject? pressButtonLabel;

    [Authored]
    private InputAction m_Quit;

    private FarmingDialogBox? exitDialogInstance;

    private static bool IsGamepadInUse => FarmingInputManager.InputDevice == FarmingInputDeviceType.Gamepad;

    public override void AdvanceScreen()
    {
        // Without file select the authored next screen is bypassed.
        if (startSceneUIManager.UseFileSelect)
            base.AdvanceScreen();
        else
            startSceneUIManager.SwitchScreen(MenuScreenType.LOADING_SCREEN);
    }

    public override void GoBack()
    {
        // One dialog at a time, and none while the manager is leaving this screen.
        if (exitDialogInstance.IsAlive || IgnoreInput)
            return;

        exitDialogInstance = FarmingDialogBox.Ask(
            "QVM_ASK_QUITGAME",
            "QVM_ASK_QUITGAME_NO",
            "QVM_ASK_QUITGAME_YES",
            Application.Quit
        );
        FarmingInputManager.Rumble(RUMBLE_TYPE.SMALL);
    }

    public override void OnFocus()
    {
        base.OnFocus();
        pressButtonLabel?.SetActive(true);
        // Set only while the manager reveals this screen, when it opens the circle; the base call
        // has already made the screen active by then.
        OnScreenReady?.Invoke();
        Audio.Post("ambient_qvm_loadscreen_stop", startSceneUIManager.SceneObject);
        Audio.Post("music_qvm_titlescreen_play", startSceneUIManager.SceneObject);
        m_Quit.Performed += OnQuitInput;
        m_Quit.Enable();
    }

    public override void OnLoseFocus()
    {
        base.OnLoseFocus();
        pressButtonLabel?.SetActive(false);
    }

    public override void OnMenu(UIEvent e)
    {
        if (IsGamepadInUse)
            AdvanceScreen();
        else
            GoBack();
    }

    public override void OnCancel(UIEvent e)
    {
        // With other devices cancel does nothing, in place of the base class's step back.
        if (IsGamepadInUse)
            GoBack();
    }

    protected override void OnStart() => (defaultSelection as Button).AddOnClickListener(AdvanceScreen);

    protected override void OnDisable()
    {
        m_Quit.Performed -= OnQuitInput;
        m_Quit.Disable();
    }

    // The same key closes a pop-up that lies over the title.
    private void OnQuitInput(InputAction action)
    {
        // A missing layer counts as an empty one, since null is not greater than 0.
        if (startSceneUIManager.GetLayer(FarmingScreenLayerType.Popup)?.ChildCount is not > 0)
            GoBack();
    }
}
