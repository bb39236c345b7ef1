using System.Diagnostics.CodeAnalysis;
using MardoviUtils;

namespace Tillwick.Toolkit.Wording;

/// <summary>The short way to localised texts. Where the services are not running, as in the tools, they are English.</summary>
public static class LocalizationUtility
{
    public static string Language => Support.GetCurrentLanguage();

    private static II18NSupport Support =>
        Services.GetInstance() is { L10NReady: true } services ? services.GetI18NSupport() : English;

    private static I18NSupport English
    {
        get
        {
            if (field == null)
                (field = new I18NSupport(settings: null)).LoadL10NTable(I18NSupport.English);
            return field;
        }
    }

    [return: NotNullIfNotNull(nameof(text))]
    public static string? Localize(string? text) => Support.LocalizeString(text);

    [return: NotNullIfNotNull(nameof(text))]
    public static string? Localized(this string? text) => Localize(text);

    /// <summary>Takes the text of every label on and below an object as a key and replaces it.</summary>
    public static void Localize(SceneObject root) => Support.LocalizeObjectTree(root);
}
