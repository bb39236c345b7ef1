using System.Diagnostics.CodeAnalysis;
using MardoviUtils;

namespace Tillwick.Toolkit.Wording;

/// <summary>The short way to localised texts. Where the services are not running, as in the tools, they are English.</summary>
public static class LocalizationUtility
{
    public static string Language => Support.GetCurrentLanguage();

    private static II18NSupport Support =>
        Services.GetInstance() is { L10NReady: true } services ? services.GetI18NSupport() : English;

    /// <summary>The content that <see cref="English"/> read its table from.</summary>
    private static IReadOnlyList<ContentFile>? s_EnglishReadFrom;

    /// <summary>Read again whenever the content is opened anew, so that it never speaks from a table of content gone.</summary>
    private static I18NSupport English
    {
        get
        {
            if (field == null || !ReferenceEquals(s_EnglishReadFrom, Assets.Files))
            {
                (field = new I18NSupport(settings: null)).LoadL10NTable(I18NSupport.English);
                s_EnglishReadFrom = Assets.Files;
            }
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
