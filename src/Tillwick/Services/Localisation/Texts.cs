namespace MardoviUtils;

/// <summary>One topic's share of the language tables: each key with its text in every shipped language.</summary>
public sealed class Texts : DataAsset, IOpenContent
{
    private readonly List<(ContentEntry Entry, string[] Translations)> m_Lines = [];

    /// <summary>The codes of the shipped languages, in the order in which a line lists its texts.</summary>
    public static IReadOnlyList<string> Languages { get; } = ["en", "es"];

    /// <summary>A language's table: the loose file "l10n_CODE.json" if there is one, or else all topics together.</summary>
    public static Dictionary<string, string>? Table(string lang)
    {
        if (Assets.FindFile($"l10n_{lang}.json") is { } file)
            return Json.ParseObject(file.ReadText())?.ToDictionary(line => line.Key, line => Json.Text(line.Value));

        int column = Languages.ToList().IndexOf(lang);
        if (column < 0)
            return null;

        var table = new Dictionary<string, string>();
        foreach (var (entry, translations) in AllLines())
            table.TryAdd(entry.Key, translations[column]);
        return table;
    }

    /// <summary>Every line of every topic by key. Only a check asks, and content does not change during one.</summary>
    internal static ILookup<string, ContentLocation> Definitions =>
        field ??= AllLines().ToLookup(line => line.Entry.Key, line => line.Entry.Location);

    public void Take(ContentEntry entry, ContentReader reader)
    {
        if (entry.Value is not ContentList texts || texts.Count != Languages.Count || texts.Any(text => text.IsNull))
            throw entry.Value.Error(
                $"{entry.Key} needs one text for each of [{string.Join(", ", Languages)}]; quote a text that has a comma"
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

    private static IEnumerable<(ContentEntry Entry, string[] Translations)> AllLines() =>
        Assets.All<Texts>().SelectMany(topic => topic.m_Lines);

    private static string Placeholders(string text) =>
        string.Concat("0123456789".Where(digit => text.Contains("{" + digit)));
}
