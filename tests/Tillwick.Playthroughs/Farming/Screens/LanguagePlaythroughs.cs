using MardoviUtils;
using Tillwick.App.Config;
using Tillwick.Farming.UI.Menus;
using Tillwick.Farming.UI.StartScene;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Playthroughs.Farming.Screens;

/// <summary>Every language of the list, chosen on the title by its own name, and still chosen after a restart.</summary>
public static class LanguagePlaythroughs
{
    /// <summary>Each language's name as its list shows it, in the app's order of languages.</summary>
    private static readonly string[] s_Names =
    [
        "English",
        "Español",
        "Português (Brasil)",
        "Deutsch",
        "Italiano",
        "Français",
        "日本語",
        "简体中文",
        "繁體中文",
        "한국어",
        "Русский",
        "Português (Portugal)",
        "العربية",
    ];

    [Playthrough("title-every-language")]
    public static async Task EachLanguageIsChosenByItsOwnName(Player play)
    {
        await play.UntilFound<FarmingSplashScreen>();
        await play.Seconds(1.1f);
        // Round the list from the second language, so that English is chosen again after the first change.
        for (var step = 1; step <= ProjectConfig.LANGS.Length; step++)
        {
            var index = step % ProjectConfig.LANGS.Length;
            var code = ProjectConfig.LANGS[index];
            play.Step($"{s_Names[index]} is chosen");
            await play.Press(Key.LeftShift, Key.L);
            await play.UntilFound<FarmingLanguageSelectionScreen>();
            await play.Seconds(0.6f);
            if (step == 1)
                play.Shot("list");
            await play.ClickText(s_Names[index]);
            await play.Press(Key.Backspace);
            await play.UntilText(Texts.Table(code)!["QVM_TITLE_PLAY"]);
            await play.UntilFound<FarmingSplashScreen>();
            await play.Seconds(1.1f);
            play.ExpectEqual(code, LocalizationUtility.Language);
            // The sounds hold speech in English and Spanish, and speak English for every other language.
            await play.Until(() => Audio.Language == (code == "es" ? "Spanish" : "English"));
            play.Shot($"title-{code}");
        }

        play.Step("Arabic is chosen last, and kept when the game starts again");
        await play.Press(Key.LeftShift, Key.L);
        await play.UntilFound<FarmingLanguageSelectionScreen>();
        await play.ClickText("العربية");
        await play.Press(Key.Backspace);
        await play.UntilText(Texts.Table("ar")!["QVM_TITLE_PLAY"]);
        play.Restart(TheLanguageIsKept);
    }

    private static async Task TheLanguageIsKept(Player play)
    {
        await play.UntilFound<FarmingSplashScreen>();
        await play.Seconds(1.1f);
        play.ExpectEqual("ar", LocalizationUtility.Language);
        play.Expect(play.Sees(Texts.Table("ar")!["QVM_TITLE_PLAY"]), "the title speaks Arabic after the restart");
        play.Shot("title-ar-again");
        await play.Press(Key.Enter);
        await play.UntilFound<FarmingFileSelectScreen>();
        await play.Seconds(1.1f);
        play.Shot("slots-ar");
    }
}
