using Tillwick.App.Config;
using Tillwick.App.Navigation;
using Tillwick.Family.Members;
using Tillwick.KidHome.News;
using Tillwick.Toolkit.Dialogs;
using Tillwick.Toolkit.Drawer;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Playthroughs.KidHome;

/// <summary>
/// The kid side in each language of the list, on the wide and the squarer window: the home, the grown-ups' settings
/// and their language list, and every kid-side scene, each pictured once every text on it is seen to read whole. The
/// faults of a language are gathered and told together, so that one run names them all. English, Spanish, Japanese
/// and Arabic, one of each kind of script and direction, run with the short playthroughs; the rest with the long.
/// </summary>
public static class KidLanguageSweep
{
    [Playthrough("sweep-kid-screens", Scene = "Home")]
    public static Task InEnglish(Player play) => EveryScreen(play);

    [Playthrough("sweep-kid-screens-es", Scene = "Home")]
    public static Task InSpanish(Player play) => RestartIn(play, "es");

    [Playthrough("sweep-kid-screens-pt", Scene = "Home", IsLong = true)]
    public static Task InBrazilianPortuguese(Player play) => RestartIn(play, "pt");

    [Playthrough("sweep-kid-screens-de", Scene = "Home", IsLong = true)]
    public static Task InGerman(Player play) => RestartIn(play, "de");

    [Playthrough("sweep-kid-screens-it", Scene = "Home", IsLong = true)]
    public static Task InItalian(Player play) => RestartIn(play, "it");

    [Playthrough("sweep-kid-screens-fr", Scene = "Home", IsLong = true)]
    public static Task InFrench(Player play) => RestartIn(play, "fr");

    [Playthrough("sweep-kid-screens-ja", Scene = "Home")]
    public static Task InJapanese(Player play) => RestartIn(play, "ja");

    [Playthrough("sweep-kid-screens-zh-Hans", Scene = "Home", IsLong = true)]
    public static Task InSimplifiedChinese(Player play) => RestartIn(play, "zh-Hans");

    [Playthrough("sweep-kid-screens-zh-Hant", Scene = "Home", IsLong = true)]
    public static Task InTraditionalChinese(Player play) => RestartIn(play, "zh-Hant");

    [Playthrough("sweep-kid-screens-ko", Scene = "Home", IsLong = true)]
    public static Task InKorean(Player play) => RestartIn(play, "ko");

    [Playthrough("sweep-kid-screens-ru", Scene = "Home", IsLong = true)]
    public static Task InRussian(Player play) => RestartIn(play, "ru");

    [Playthrough("sweep-kid-screens-pt_port", Scene = "Home", IsLong = true)]
    public static Task InEuropeanPortuguese(Player play) => RestartIn(play, "pt_port");

    [Playthrough("sweep-kid-screens-ar", Scene = "Home")]
    public static Task InArabic(Player play) => RestartIn(play, "ar");

    /// <summary>The windows the pictures are taken on: a wide one and a squarer one.</summary>
    private static readonly (int Width, int Height, string Shape)[] s_Windows =
    [
        (1280, 720, "16x9"),
        (1024, 768, "4x3"),
    ];

    /// <summary>The family chooses the language, as the grown-ups' list does, and the app starts again in it.</summary>
    private static async Task RestartIn(Player play, string language)
    {
        await KidSweep.ReachTheRing(play);
        int index = Array.IndexOf(ProjectConfig.LANGS, language);
        play.Expect(index >= 0, $"{language} is a language of the list");
        FamilyInfoManager.GetInstance()!.SetLanguage(index);
        MardoviUtils.Services.GetInstance().GetI18NSupport().SetCurrentLanguage(language);
        await play.Frames(2);
        play.Restart(EveryScreen);
    }

    private static async Task EveryScreen(Player play)
    {
        await KidSweep.ReachTheRing(play);
        var language = LocalizationUtility.Language;
        var faults = new List<string>();
        play.ExpectEqual(language, LanguageControls.GetCurrentLanguage());
        await Shoot(play, "home", faults);

        play.Step("the grown-ups' settings and their language list");
        await ParentBarPlaythroughs.PullOut(play);
        await play.Click("Bar/Parents");
        await play.UntilFound<DadSidePrompt>();
        await play.Seconds(0.5f);
        await play.Drag(play.ScreenPoint(play.Find("Circle")!), play.ScreenPoint(play.Find("gate_drag_circle/Box")!));
        await play.UntilFound<SettingsPopUp>();
        await play.Seconds(0.6f);
        await Shoot(play, "settings", faults);
        await play.ClickText(LanguageControls.LanguageName(language));
        var languages = await play.UntilFound<LanguageSettingsPopUp>();
        await play.Seconds(0.6f);
        await Shoot(play, "languages", faults);
        await play.Click("language_popup/Close");
        await play.Until(() => !languages.IsAlive);
        await play.Press(Key.Escape);
        await play.Until(() => Stage.Find<SettingsPopUp>() is null);

        play.Step("the news, from the drawer's news button");
        await play.Until(() => UIWidgetManager.GetInstance() is not { IsShowingAnyPopups: true });
        var drawer = await play.UntilFound<TargetDragger>();
        await play.Until(() => !drawer.IsDrawerOpen && drawer.NormalizedScrollPosition < 0.01f);
        // The backdrop fades a moment longer than the pop-up it lay under, and takes the pointer meanwhile.
        await play.Seconds(0.8f);
        await ParentBarPlaythroughs.PullOut(play);
        await play.Click("Bar/News");
        await play.Click("Bar/News");
        await play.Until(() => NewsSystem.NewsScreen is { IsActive: true });
        await play.Seconds(0.8f);
        await Shoot(play, "news", faults);
        await HomePlaythroughs.CloseNews(play);

        foreach (var scene in KidSweep.KidSideScenes())
        {
            var name = ScenesManager.NameOf(scene);
            play.Step($"{name} in {language}");
            ScenesManager.GetInstance()!.LoadScene(scene);
            await play.UntilScene(name, 30f);
            await play.Seconds(1.5f);
            await Shoot(play, name, faults);
            await KidSweep.Leave(play);
            await KidSweep.ReachTheRing(play);
        }

        play.Expect(faults.Count == 0, $"every kid-side screen reads whole in {language}: {string.Join("; ", faults)}");
    }

    /// <summary>Pictures the screen on both windows and keeps what keeps a text from reading whole on either.</summary>
    private static async Task Shoot(Player play, string name, List<string> faults)
    {
        foreach (var (width, height, shape) in s_Windows)
        {
            if (Screen.Width != width || Screen.Height != height)
                await play.Resize(width, height);
            await play.Seconds(0.3f);
            foreach (var fault in play.Illegible)
                faults.Add($"{name} at {shape}: {fault}");
            play.Shot($"{name}-{shape}");
        }
        await play.Resize(s_Windows[0].Width, s_Windows[0].Height);
        await play.Frames(3);
    }
}
