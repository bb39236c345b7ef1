using Tillwick.App.Config;

namespace MardoviUtils;

/// <summary>
/// One topic's share of the language tables: each key with its English and Spanish side by side. Every other language
/// keeps the topic's texts in a <see cref="Translation"/> of its own beside it.
/// </summary>
public sealed class Texts : DataAsset, IOpenContent
{
    private readonly List<(ContentEntry Entry, string[] Translations)> m_Lines = [];
    private Dictionary<string, string>? m_English;

    /// <summary>The languages that a line lists its texts in, in that order.</summary>
    public static IReadOnlyList<string> Columns { get; } = ["en", "es"];

    /// <summary>The codes of the shipped languages: those of the two columns and of every translation, in the app's order.</summary>
    public static IReadOnlyList<string> Languages =>
        [
            .. ProjectConfig.LANGS.Where(code =>
                Columns.Contains(code) || Assets.All<Translation>().Any(translation => translation.Language == code)
            ),
        ];

    /// <summary>A language's table: the loose file "l10n_CODE.json" if there is one, or else all topics together.</summary>
    public static Dictionary<string, string>? Table(string lang)
    {
        if (Assets.FindFile($"l10n_{lang}.json") is { } file)
            return Json.ParseObject(file.ReadText())?.ToDictionary(line => line.Key, line => Json.Text(line.Value));

        int column = Columns.ToList().IndexOf(lang);
        if (column < 0 && !Languages.Contains(lang))
            return null;

        var table = new Dictionary<string, string>();
        foreach (var (entry, translations) in AllLines())
            table.TryAdd(entry.Key, translations[Math.Max(column, 0)]);
        if (column < 0)
            Overlay(table, lang);
        return table;
    }

    /// <summary>The keys of every topic that a language's translations leave in English, by topic.</summary>
    public static ILookup<string, string> Untranslated(string lang)
    {
        if (Columns.Contains(lang))
            return Array.Empty<(string, string)>().ToLookup(line => line.Item1, line => line.Item2);

        var translated = new HashSet<string>(
            Assets
                .All<Translation>()
                .Where(only => only.Language == lang)
                .SelectMany(only => only.Lines.Select(line => line.Key))
        );
        return Assets
            .All<Texts>()
            .SelectMany(topic => topic.m_Lines.Select(line => (topic.Name, line.Entry.Key)))
            .Where(line => !translated.Contains(line.Key))
            .ToLookup(line => line.Name, line => line.Key);
    }

    /// <summary>Every line of every topic by key. Only a check asks, and content does not change during one.</summary>
    internal static ILookup<string, ContentLocation> Definitions =>
        field ??= AllLines().ToLookup(line => line.Entry.Key, line => line.Entry.Location);

    /// <summary>The digits of the {0} placeholders that a text holds, in order.</summary>
    internal static string Placeholders(string text) =>
        string.Concat("0123456789".Where(digit => text.Contains("{" + digit)));

    /// <summary>This topic's English for a key, or null when the key is not this topic's.</summary>
    public string? English(string key) =>
        (m_English ??= m_Lines.ToDictionary(line => line.Entry.Key, line => line.Translations[0])).GetValueOrDefault(
            key
        );

    public void Take(ContentEntry entry, ContentReader reader)
    {
        if (entry.Value is not ContentList texts || texts.Count != Columns.Count || texts.Any(text => text.IsNull))
            throw entry.Value.Error(
                $"{entry.Key} needs one text for each of [{string.Join(", ", Columns)}]; quote a text that has a comma"
            );
        m_Lines.Add((entry, [.. texts.Select(text => text.Text)]));
    }

    protected override void OnCheck(ContentCheck check)
    {
        foreach (var (entry, translations) in m_Lines)
        {
            var first = Definitions[entry.Key].First();
            if (first != entry.Location)
                check.Report(new ContentException(entry.Location, $"{entry.Key} is already defined at {first}"));
            if (translations.Select(Placeholders).Distinct().Count() > 1)
                check.Report(
                    new ContentException(entry.Location, $"the texts of {entry.Key} differ in their {{0}} placeholders")
                );
        }
    }

    private static void Overlay(Dictionary<string, string> table, string lang)
    {
        foreach (var translation in Assets.All<Translation>())
        {
            if (translation.Language != lang)
                continue;
            foreach (var (key, text) in translation.Lines)
                table[key] = text;
        }
    }

    private static IEnumerable<(ContentEntry Entry, string[] Translations)> AllLines() =>
        Assets.All<Texts>().SelectMany(topic => topic.m_Lines);
}
