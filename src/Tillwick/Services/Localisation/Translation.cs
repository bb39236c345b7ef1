using Tillwick.App.Config;

namespace MardoviUtils;

/// <summary>
/// One topic's texts in one more language, kept in a file beside the topic's own: "crops.de" holds the German of the
/// topic "crops", one text a key. A key it lacks reads in English.
/// </summary>
public sealed class Translation : DataAsset, IOpenContent
{
    private readonly List<(ContentEntry Entry, string Text)> m_Lines = [];

    /// <summary>The topic whose keys these are: the name up to its last dot.</summary>
    public string Topic => Name[..Math.Max(0, Name.LastIndexOf('.'))];

    /// <summary>The language code: the name after its last dot.</summary>
    public string Language => Name[(Name.LastIndexOf('.') + 1)..];

    public IEnumerable<(string Key, string Text)> Lines => m_Lines.Select(line => (line.Entry.Key, line.Text));

    public void Take(ContentEntry entry, ContentReader reader)
    {
        if (entry.Value is not ContentScalar { IsNull: false } text)
            throw entry.Value.Error($"{entry.Key} needs one text; quote a text that has a comma");
        m_Lines.Add((entry, text.Text));
    }

    protected override void OnCheck(ContentCheck check)
    {
        if (!ProjectConfig.LANGS.Contains(Language) || Language == I18NSupport.English)
            check.Report(Error($"'{Language}' is not one of the languages [{string.Join(", ", ProjectConfig.LANGS)}]"));
        if (Assets.Find<Texts>(Topic) is not { } topic)
        {
            check.Report(Error($"there is no topic of texts called '{Topic}'"));
            return;
        }

        var seen = new HashSet<string>();
        foreach (var (entry, text) in m_Lines)
        {
            if (!seen.Add(entry.Key))
                check.Report(new ContentException(entry.Location, $"{entry.Key} is given twice"));
            if (topic.English(entry.Key) is not { } english)
                check.Report(new ContentException(entry.Location, $"{entry.Key} is not a text of the topic '{Topic}'"));
            else if (Texts.Placeholders(english) != Texts.Placeholders(text))
                check.Report(
                    new ContentException(
                        entry.Location,
                        $"{entry.Key} differs from its English in its {{0}} placeholders"
                    )
                );
        }
    }

    private ContentException Error(string message) => new(Origin, message);
}
