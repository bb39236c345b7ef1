using Tillwick.Farming.State.Support;
using Tillwick.Farming.UI.Helpers;
using Tillwick.Farming.UI.Menus;
using Tillwick.Playthroughs.Farming;

namespace Tillwick.Playthroughs.Shell;

/// <summary>The settings chosen on the farm or the slot screen, from the next start's very first screen on.</summary>
internal static class SettingsPlaythroughs
{
    private const string Title = "DoruzovOzadezaravTitleScene";

    [Playthrough("shell-settings-kept")]
    public static async Task SettingsChosenOnTheFarm(Player play)
    {
        await SwitchToFullScreenOnTheFarm(play);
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
    }

    /// <summary>A game killed right after a choice still starts with it: nothing waits for the window to lose the focus.</summary>
    [Playthrough("shell-settings-kept-through-a-crash")]
    public static async Task SettingsChosenJustBeforeACrash(Player play)
    {
        await SwitchToFullScreenOnTheFarm(play);
        // The choice is written by a worker, which answers on the next frame: a kill in the very frame of the click
        // would race it.
        await play.Until(() => Preferences.WasLastSaveWritten == true);
        play.Restart(TheWindowIsFullScreenAndSpanishIsPicked, crash: true);
    }

    private static async Task TheWindowIsFullScreenAndSpanishIsPicked(Player play)
    {
        await play.UntilScene(Title);
        play.Expect(Screen.IsFullScreen, "the window opens in full screen again");
        await Farmer.ReachTheSlots(play);
        await play.ClickText("Language");
        await play.ClickText("Español");
        await play.Press(Key.Backspace);
        await play.UntilText("Jugar");
        play.Restart(TheTitleIsInSpanish, crash: true);
    }

    private static async Task TheTitleIsInSpanish(Player play)
    {
        await play.UntilScene(Title);
        await play.UntilText("Jugar");
    }

    private static async Task SwitchToFullScreenOnTheFarm(Player play)
    {
        DoruzovOzadezaravEditorSettings.SkipTutorial = true;
        await Farmer.OpenTheFirstSlot(play);
        await play.Press(Key.Escape);
        await play.UntilFound<FarmingPauseScreen>();
        await play.ClickText("Settings");
        await play.UntilFound<FarmingSoundScreen>();
        await play.Seconds(0.5f);
        await play.Click("Switches/FullScreen");
        play.Expect(Screen.IsFullScreen);
    }
}
