/*
 * Lets the player change the settings, each passed on as soon as its control changes. OnStart
 * loads the current values into the controls; after that the handlers write to the sound manager,
 * the user settings, the input manager, the kids mode manager or the screen. OnUpdate keeps the
 * full-screen toggle in step with the window and plays a sample when the sound slider has settled.
 */
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Missions.Controls;
using Tillwick.Farming.State.Editions;
using Tillwick.Farming.State.Support;
using Tillwick.Farming.UI.Screens;
using RUMBLE_TYPE = Tillwick.Farming.Hero.Controls.FarmingInputManager.RUMBLE_TYPE;

namespace Tillwick.Farming.UI.Menus;

/// <summary>
/// The settings: volumes, vibration, mouse mode, screen shake, full screen and kids mode, and the feedback link when
/// there is a page for it.
/// </summary>
public sealed class FarmingSoundScreen : FarmingSelectingScreen, ICancelHandler
{
    [Authored]
    private SceneObject? m_DefaultSelection;

    [Authored]
    private Button m_CloseButton;

    [Authored]
    private Button m_BackButton;

    [Authored]
    private Slider m_SoundSlider;

    [Authored]
    private Slider m_MusicSlider;

    [Authored]
    private Toggle m_VibrationToggle;

    [Authored]
    private Toggle m_MouseModeToggle;

    [Authored]
    private Toggle m_KidsModeToggle;

    [Authored]
    private Toggle m_EnableScreenShake;

    [Authored]
    private Toggle m_FullscreenToggle;

    [Authored]
    private SceneObject? m_FeedbackButton;

    /// <summary>
    /// The slider value last sampled. At -1 it differs from any volume of zero or more, so the
    /// first update without a press or touch already plays the sample once.
    /// </summary>
    private float oldSoundVolume = -1f;
    private bool skipNextFullscreenUpdate;

    public static void SetSoundVolume(float volume) => FarmingSoundManager.SoundVolume = volume;

    public static void SetMusicVolume(float volume) => FarmingSoundManager.MusicVolume = volume;

    public void OnKidsModeChanged()
    {
        // The setter ignores the change when no memento is loaded.
        FarmingKidsModeManager.KidsModeEnabled = m_KidsModeToggle.IsOn;
        PostSound(UISounds.ButtonRelease);
    }

    public void OnVibrationChanged()
    {
        DoruzovOzadezaravUserSettings.EnableHaptics = m_VibrationToggle.IsOn;
        // Gives a sample of the vibration, and only when it is turned on. The setting is stored
        // first, so a check of it during the rumble already finds it on.
        if (m_VibrationToggle.IsOn)
            FarmingInputManager.Rumble(RUMBLE_TYPE.SMALL);
        PostSound(UISounds.ButtonRelease);
    }

    public void OnMouseModeChanged()
    {
        // For this run only: the stored way of playing stays as the controls guide left it.
        FarmingInputManager.IsMouseMode = m_MouseModeToggle.IsOn;
        FarmingControlSchemePicker.FollowMouseMode(m_MouseModeToggle.IsOn);
        PostSound(UISounds.ButtonRelease);
    }

    public void OnEnableScreenShakeChanged()
    {
        DoruzovOzadezaravUserSettings.EnableScreenShake = m_EnableScreenShake.IsOn;
        PostSound(UISounds.ButtonRelease);
    }

    public void OnFullscreenChanged(bool isFullScreen)
    {
        // Makes OnUpdate skip one sync, so that a Screen.IsFullScreen still reporting the old
        // state cannot flip the toggle back.
        skipNextFullscreenUpdate = true;
        Screen.IsFullScreen = isFullScreen;
        PostSound(UISounds.ButtonRelease);
    }

    public void SendFeedback() => FarmingUserFeedback.TryOpenUserFeedbackURL();

    public void OnCancel(UIEvent e) => GoBack();

    protected override void OnStart()
    {
        (SFXEventUIOpen, SFXEventUIClose) = (UISounds.Accept, UISounds.Cancel);
        base.OnStart();
        EventSystem.Current?.Select(m_DefaultSelection);
        m_CloseButton.Clicked.Add(Close);
        m_BackButton.Clicked.Add(GoBack);

        // Loaded before the listener is added, so opening the screen does not write the volume
        // back through SetSoundVolume.
        m_SoundSlider.SetSilently(FarmingSoundManager.SoundVolume);
        m_SoundSlider.Changed.Add(SetSoundVolume);
        m_MusicSlider.SetSilently(FarmingSoundManager.MusicVolume);
        m_MusicSlider.Changed.Add(SetMusicVolume);

        // Only this behaviour brings up the toggle. Under a forced one the setter would drop the
        // change anyway, and under OPTIONAL_ON the toggle stays as it was authored.
        if (GameVersionSettings.KidsModeBehaviour == KidsModeSettingBehaviour.OPTIONAL_OFF)
        {
            m_KidsModeToggle.SceneObject.SetActive(true);
            m_KidsModeToggle.SetSilently(FarmingKidsModeManager.KidsModeEnabled);
        }
        m_VibrationToggle.SetSilently(DoruzovOzadezaravUserSettings.EnableHaptics);
        m_MouseModeToggle.SetSilently(FarmingInputManager.IsMouseMode);
        m_EnableScreenShake.SetSilently(DoruzovOzadezaravUserSettings.EnableScreenShake);
        m_FullscreenToggle.SetSilently(Screen.IsFullScreen);
        m_FeedbackButton?.SetActive(FarmingUserFeedback.HasPage);
    }

    protected override void OnUpdate()
    {
        SampleSoundVolume();
        // Full screen can also change outside this screen, so the toggle is read back on each
        // update except the one right after the player's own change.
        if (skipNextFullscreenUpdate)
            skipNextFullscreenUpdate = false;
        else
            m_FullscreenToggle.SetSilently(Screen.IsFullScreen);
    }

    /// <summary>
    /// Cancel and the back button return to the previous screen, while the close button calls
    /// Close.
    /// </summary>
    private void GoBack() => this.TransitionToScreen(FarmingMenuScreenType.PreviousScreen);

    // The new loudness sounds once, when a drag lets go or a key step lands.
    private void SampleSoundVolume()
    {
        // Dragging from 7 to 5 stays silent while the button is held. On the first update after
        // the release 5 differs from 7, so the sound plays once and 5 is remembered; later updates
        // find them equal and return.
        if (
            Devices.Touchscreen.Touches.Length > 0
            || Devices.Mouse.Left.IsHeld
            || m_SoundSlider.Value == oldSoundVolume
        )
            return;

        PostSound(UISounds.Navigate);
        oldSoundVolume = m_SoundSlider.Value;
    }
}
