/*
 * Picks the player's language, loads its table and writes the texts into labels. Init merely
 * chooses the code, so LoadL10NTable must follow before lookups find anything; SetCurrentLanguage
 * does both. LocalizeObjectTree remembers each label's key, which lets RelocalizeAllObjects
 * rewrite the labels after a change of language.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Tillwick.App.Config;
using Tillwick.Toolkit.Wording;

namespace MardoviUtils;

/// <summary>Chooses the language, holds its table, and localises labels in place.</summary>
public sealed class I18NSupport(IGameSettings? settings) : II18NSupport
{
    public const string English = "en";
    private const string LanguageSetting = "lang";

    private static readonly string[] l10nCodes =
        "af ar eu be bg ca cs da nl en et fo fi fr de el he is id it ja ko lv lt no pl pt ro ru sr sk sl es sv th tr uk vi hu".Split(
            ' '
        );

    /// <summary>
    /// Holds labels weakly, so remembering one does not keep it alive. The key is stored because
    /// the label's own text has been overwritten.
    /// </summary>
    private readonly ConditionalWeakTable<IText, string> localizedTexts = [];
    private Dictionary<string, string> l10nTable = [];
    private string currentLang = English;

    /// <summary>The language code for a locale such as "es-MX" or "zh-TW".</summary>
    public static string GetDefaultLanguage(string locale)
    {
        switch (locale.Split('-', '_'))
        {
            // Must come before the general "zh" case. "zh-TW" ends in "TW" and gives "zh-Hant",
            // while "zh-CN" and a bare "zh" fall through to "zh-Hans".
            case ["zh", .., "TW" or "HK" or "MO" or "Hant"]:
                return "zh-Hant";
            case ["zh", ..]:
                return "zh-Hans";
            case ["nb" or "nn", ..]:
                return "no";
            // These locales name no language, so they give English without an error in the log.
            case ["" or "C" or "POSIX"]:
                return English;
            case [var code, ..] when l10nCodes.Contains(code):
                return code;
            default:
                Log.e("Unmapped language '{0}', falling back to en.", locale);
                return English;
        }
    }

    /// <summary>
    /// An empty setting counts as no choice, and the system's locale decides, as it does without
    /// settings.
    /// </summary>
    public void Init() =>
        currentLang = settings?.GetString(LanguageSetting, "") is { Length: > 0 } chosen
            ? chosen
            : GetDefaultLanguage(Application.Locale);

    public void SetCurrentLanguage(string lang)
    {
        currentLang = lang;
        // Stored before loading, so the setting keeps the requested code even if the table is
        // missing and currentLang falls back to English.
        settings?.SetString(LanguageSetting, lang);
        LoadL10NTable(null);
    }

    public string GetCurrentLanguage() => currentLang;

    /// <summary>
    /// A given language replaces the table but not currentLang, unless its table is missing.
    /// </summary>
    public Dictionary<string, string> LoadL10NTable(string? lang)
    {
        lang ??= currentLang;
        EngineLog.Info($"Loading table for {lang}");
        if (Texts.Table(lang) is { } table)
        {
            l10nTable = table;
        }
        else
        {
            EngineLog.Info($"L10N table for {lang} not found: default to English");
            currentLang = English;
            l10nTable = Texts.Table(English) ?? [];
        }

        // The language's letters are drawn ahead, so that its first screens of text do not wait for them.
        Font.Prepare(l10nTable.Values);
        return l10nTable;
    }

    public bool HasKey(string id) => l10nTable.ContainsKey(id);

    [return: NotNullIfNotNull(nameof(id))]
    public string? LocalizeString(string? id)
    {
        if (TryLocalizeString(id, out string localized))
            return localized;

        // Plain text also passes through here, so a warning is due just for what is spelt like a
        // key.
        if (id != null && TextKey.LooksLikeKey(id))
            EngineLog.WarningOnce($"There is no text '{id}' in the language '{currentLang}'.");
        return id;
    }

    public bool TryLocalizeString(string? id, out string localized)
    {
        string? text = id == null ? null : l10nTable.GetValueOrDefault(id);
        localized = text ?? "";
        return text != null;
    }

    public void LocalizeObjectTree(SceneObject obj)
    {
        foreach (var label in obj.GetAllInChildren<IText>(includeInactive: true))
        {
            string key = label.SceneObject.Get<LocalizationKeyOverride>() is { l10nKey.IsEmpty: false } named
                ? named.l10nKey
                : label.Text;
            label.Text = LocalizeString(key);
            // A label whose text is no key keeps that text and font, and is not remembered.
            if (!HasKey(key))
                continue;

            localizedTexts.TryAdd(label, key);
            FontsManager.ApplyLanguageFont(label);
        }
    }

    public void RelocalizeAllObjects()
    {
        // Walks a copy, because ended labels are removed on the way.
        foreach (var (label, id) in localizedTexts.ToArray())
        {
            if (label.IsAlive)
                label.Text = LocalizeString(id);
            else
                localizedTexts.Remove(label);
        }
    }
}
