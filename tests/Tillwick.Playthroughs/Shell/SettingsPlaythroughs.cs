using Tillwick.Playthroughs.Farming;

namespace Tillwick.Playthroughs.Shell;

/// <summary>The settings chosen on the farm, from the next start's very first screen on.</summary>
internal static class SettingsPlaythroughs
{
    private const string Title = "DoruzovOzadezaravTitleScene";

    [Playthrough("shell-settings-kept")]
    public static async Task SettingsChosenOnTheFarm(Player play)
    {
        await OpenTheFirstSlot(play);
        await play.Press(Key.Escape);
        await play.UntilFound<FarmingPauseScreen>();
        await play.ClickText("Settings");
        await play.UntilFound<FarmingSoundScreen>();
        await play.Seconds(0.5f);
        await play.Click("Switches/FullScreen");
        await play.Click("Switches/Mouse");
        play.Expect(Screen.IsFullScreen && !FarmingInputManager.IsMouseMode);
        FarmingSoundManager.MusicVolume = 2f;
        FarmingSoundManager.SoundVolume = 0f;
        play.Restart(TheTitleStartsWithThem);
    }

    private static async Task TheTitleStartsWithThem(Player play)
    {
        await play.UntilScene(Title);
        await play.Until(() => Audio.IsPlaying("music_title"));
        play.ExpectEqual(2f, Audio.GetParameter(Audio.MusicVolumeParameter));
        play.ExpectEqual(0f, Audio.GetParameter(Audio.EffectsVolumeParameter));
        play.Expect(Screen.IsFullScreen, "the window opens in full screen again");

        await OpenTheFirstSlot(play);
        play.Expect(!FarmingInputManager.IsMouseMode, "mouse mode stays off");
        play.Expect(Farmer.Hero.IsUsingDirectInput);
        await play.Press(Key.Escape);
        await play.UntilFound<FarmingPauseScreen>();
        await play.ClickText("Settings");
        await play.UntilFound<FarmingSoundScreen>();
        await play.Seconds(0.5f);
        play.Expect(!play.Find("Switches/Mouse")!.Require<Toggle>().IsOn, "the settings show it off");
        await play.Click("Switches/Mouse");
        play.Expect(FarmingInputManager.IsMouseMode);
    }

    private static async Task OpenTheFirstSlot(Player play)
    {
        DoruzovOzadezaravEditorSettings.SkipTutorial = true;
        await play.UntilFound<FarmingSplashScreen>();
        await play.Seconds(1.1f);
        await play.ClickText("Play");
        await play.UntilFound<FarmingFileSelectScreen>();
        await play.Seconds(1.1f);
        await play.Press(Key.Enter);
        await Farmer.Arrive(play);
    }
}
