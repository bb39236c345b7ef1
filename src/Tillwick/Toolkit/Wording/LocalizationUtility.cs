using System.Diagnostics.CodeAnalysis;

namespace Tillwick.Toolkit.Wording;

/// <summary>The short way to localised texts; before start-up has loaded a table, keys stay as they are.</summary>
public static class LocalizationUtility
{
    public static string Language => Support?.GetCurrentLanguage() ?? I18NSupport.English;

    private static II18NSupport? Support =>
        Services.GetInstance() is { L10NReady: true } services ? services.GetI18NSupport() : null;

    [return: NotNullIfNotNull(nameof(text))]
    public static string? Localize(string? text) => Support?.LocalizeString(text) ?? text;

    [return: NotNullIfNotNull(nameof(text))]
    public static string? Localized(this string? text) => Localize(text);

    /// <summary>Takes the text of every label on and below an object as a key and replaces it.</summary>
    public static void Localize(SceneObject root) => Support?.LocalizeObjectTree(root);
}
