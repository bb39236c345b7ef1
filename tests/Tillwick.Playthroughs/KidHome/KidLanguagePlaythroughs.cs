using MardoviUtils;
using Tillwick.App.Config;
using Tillwick.KidHome.Carousel;
using Tillwick.KidHome.Controller;
using Tillwick.Toolkit.Dialogs;
using Tillwick.Toolkit.Drawer;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Playthroughs.KidHome;

/// <summary>
/// Every language of the list chosen in the grown-ups' language pop-up: the home opens again speaking it, the sounds
/// follow with the speech they have for it, and the last one chosen is the one the app starts in next time.
/// </summary>
public static class KidLanguagePlaythroughs
{
    /// <summary>The speech the sounds hold: Spanish for Spanish, English for every other language.</summary>
    private static string SpeechFor(string language) => language == "es" ? "Spanish" : "English";

    [Playthrough("kidhome-every-language", Scene = "Home")]
    public static async Task EachLanguageIsChosenInThePopUp(Player play)
    {
        await ReachTheRing(play);
        // Round the list from the second language, so that English is chosen again after the first change, and
        // finish on Spanish, whose speech the sounds hold too, to start again in it.
        var order = new List<string>(ProjectConfig.LANGS[1..]) { "en", "es" };
        foreach (var language in order)
        {
            play.Step($"{language} is chosen in the pop-up");
            var home = Stage.Find<KidSideController>();
            await OpenTheLanguages(play, LocalizationUtility.Language);
            await play.Click($"Languages/{language}");
            await play.Click("language_popup/Close");
            play.Step("the home opens again in it");
            await play.Until(() => Stage.Find<KidSideController>() is { } again && again != home, 30f);
            await ReachTheRing(play);
            await TheHomeSpeaks(play, language);
        }
        play.Restart(TheLastOneIsKept);
    }

    private static async Task TheLastOneIsKept(Player play)
    {
        await ReachTheRing(play);
        await TheHomeSpeaks(play, "es");
        play.Shot("es-again");
    }

    private static async Task TheHomeSpeaks(Player play, string language)
    {
        await play.Until(() =>
            LocalizationUtility.Language == language && LanguageControls.GetCurrentLanguage() == language
        );
        await play.Until(() => Audio.Language == SpeechFor(language));
        await OpenTheLanguages(play, language);
        play.Expect(play.Sees(Texts.Table(language)!["SETTINGS_TITLE"]), $"the settings' title is {language}'s own");
        play.Expect(play.Find($"Languages/{language}/Chosen") is { ActiveSelf: true }, $"{language} is ticked");
        play.Step("the back key closes the list and the settings, the language kept");
        await play.Press(Key.Escape);
        await play.Until(() => Stage.Find<LanguageSettingsPopUp>() is null);
        if (Stage.Find<SettingsPopUp>() is not null)
            await play.Press(Key.Escape);
        await play.Until(() => Stage.Find<SettingsPopUp>() is null);
        play.ExpectEqual(language, LocalizationUtility.Language);
        var drawer = await play.UntilFound<TargetDragger>();
        await play.Until(() => !drawer.IsDrawerOpen && drawer.NormalizedScrollPosition < 0.01f);
        // The backdrop fades a moment longer than the pop-up it lay under, and takes the pointer meanwhile.
        await play.Seconds(0.8f);
    }

    /// <summary>Past the gate to the settings, and from there the language list, by the button naming the language.</summary>
    private static async Task OpenTheLanguages(Player play, string current)
    {
        await ParentBarPlaythroughs.PullOut(play);
        await play.Click("Bar/Parents");
        await play.UntilFound<DadSidePrompt>();
        await play.Seconds(0.5f);
        await play.Drag(play.ScreenPoint(play.Find("Circle")!), play.ScreenPoint(play.Find("gate_drag_circle/Box")!));
        await play.UntilFound<SettingsPopUp>();
        await play.Seconds(0.6f);
        await play.ClickText(LanguageControls.LanguageName(current));
        await play.UntilFound<LanguageSettingsPopUp>();
        await play.Seconds(0.6f);
    }

    private static async Task ReachTheRing(Player play)
    {
        await play.UntilScene("Home", 30f);
        var controller = await play.UntilFound<KidSideController>();
        var ring = await play.UntilFound<KidsideCarousel>();
        await play.Until(
            () => !controller.IsInIntro && controller.IsInCarouselState && ring.FrontElement is not null,
            30f
        );
        await HomePlaythroughs.DismissStartupPopups(play);
    }
}
