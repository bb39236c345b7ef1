using MardoviUtils;
using Tillwick.App.Config;
using Tillwick.Family.Members;

namespace Tillwick.Toolkit.Wording;

/// <summary>Names the family's language, and makes the texts speak it.</summary>
public sealed class LanguageControls : Component
{
    [Authored]
    public IText? languageText;

    /// <summary>The code of the family's language, or none while the family has not chosen one.</summary>
    public static string? GetCurrentLanguage()
    {
        int index = FamilyInfoManager.GetInstance()?.GetLanguage() ?? -1;
        return index >= 0 && index < ProjectConfig.LANGS.Length ? ProjectConfig.LANGS[index] : null;
    }

    /// <summary>Makes the family's language the one texts are shown in; no choice yet changes nothing.</summary>
    public static void LoadLanguage()
    {
        if (GetCurrentLanguage() is { } code && Services.GetInstance() is { L10NReady: true } services)
            services.GetI18NSupport().SetCurrentLanguage(code);
    }

    protected override void OnEnable()
    {
        if (languageText is not null)
            languageText.Text = LanguageName(GetCurrentLanguage() ?? LocalizationUtility.Language);
    }

    /// <summary>A language is named in its own words, so that a parent finds it whatever is shown now.</summary>
    public static string LanguageName(string code) => ("LANGUAGE_NAME_" + code).Localized() ?? code;
}
