using System.Text.RegularExpressions;
using MardoviUtils;
using Tillwick.App.Config;
using Tillwick.Tests.Farming.Economy;

namespace Tillwick.Tests.Farming.Presentation;

/// <summary>Every text of the game, read in every language beside its English.</summary>
[Collection(nameof(ShippedContent))]
#pragma warning disable CS9113 // the fixture only has to be there
public sealed partial class WordingTests(ShippedContent content)
#pragma warning restore CS9113
{
    public static TheoryData<string> Rules =>
        ["in every language", "never empty", "translated", "same placeholders", "formats", "same markup"];

    /// <summary>Every language but English, each against English.</summary>
    public static TheoryData<string> Languages => [.. ProjectConfig.LANGS.Skip(1)];

    [Theory]
    [MemberData(nameof(Rules))]
    public void EachTextKeepsTheRule(string rule)
    {
        var english = Texts.Table("en")!;
        Assert.True(english.Count > 500, $"{english.Count} English texts");
        Assert.True(
            Texts.Languages.Count == ProjectConfig.LANGS.Length,
            $"tables for {string.Join(", ", Texts.Languages)}"
        );

        // A key that a language still lacks reads in English, and is named by the test below rather than here.
        var broken =
            from language in Texts.Languages.Skip(1)
            let table = Texts.Table(language)!
            let lacking = Texts.Untranslated(language).SelectMany(topic => topic).ToHashSet()
            from key in english.Keys.Union(table.Keys)
            where !lacking.Contains(key)
            where !Keeps(rule, english.GetValueOrDefault(key), table.GetValueOrDefault(key))
            select $"{language} {key}";
        Assert.Empty(broken);
    }

    /// <summary>A translation names each key it still lacks, by topic, for whoever writes them next.</summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void EachLanguageHasEveryText(string language)
    {
        var missing = Texts.Untranslated(language);
        Assert.True(
            missing.Count == 0,
            $"{language} lacks {missing.Sum(topic => topic.Count())} texts:\n"
                + string.Join("\n", missing.Select(topic => $"  {topic.Key}: {string.Join(", ", topic)}"))
        );
    }

    [Theory]
    [InlineData("translated", "Hazel", "Hazel", true)]
    [InlineData("translated", "Chef Bramwell", "Chef Bramwell", true)]
    [InlineData(
        "translated",
        "http://127.0.0.1:47811/videos/ball_hop.webm",
        "http://127.0.0.1:47811/videos/ball_hop.webm",
        true
    )]
    [InlineData("translated", "{0} h {1} min", "{0} h {1} min", true)]
    [InlineData("translated", "Sleep now?", "Sleep now?", false)]
    [InlineData("translated", "Water the seeds", "Water the seeds", false)]
    [InlineData("same placeholders", "{0} of {1}", "{1} de {0}", true)]
    [InlineData("same placeholders", "{0} of {1}", "{0} de {0}", false)]
    [InlineData("same placeholders", "{0:N0} coins", "{0} monedas", false)]
    [InlineData("formats", "{0} coins", "{0 monedas", false)]
    [InlineData("same markup", "<sprite name=\"coin\"> {0}", "{0} <sprite name=\"coin\">", true)]
    [InlineData("same markup", "<b>Go</b>", "<b>Ve", false)]
    [InlineData("same markup", "Hold |BTN-Fly| to swim", "Mantén |BTN-Jump| para nadar", false)]
    [InlineData("translated", "|PTR-Down| |ICO-Stone|", "|PTR-Down| |ICO-Stone|", true)]
    public void TheRulesTellAMistakeFromAName(string rule, string english, string other, bool keeps) =>
        Assert.Equal(keeps, Keeps(rule, english, other));

    /// <summary>
    /// The game's things go by one name: wherever an English text names one, its Spanish names it the same way. A
    /// word given no Spanish is one that the game does not use, in favour of another.
    /// </summary>
    [Theory]
    [InlineData("melon", "sandía")]
    [InlineData("weed", "hierbajo")]
    [InlineData("crag", "risco")]
    [InlineData("boulder", "roca")]
    [InlineData("stump", "toc(ón|ones)")]
    [InlineData("gem", "gema")]
    [InlineData("ghoul", "fantasma")]
    [InlineData("ghost", null)]
    [InlineData("dew lil", null)]
    [InlineData("dewlil", "lirios? de rocío")]
    [InlineData("crop eater", "comecultivos")]
    [InlineData("energy", "energía")]
    [InlineData("hoe", "azada")]
    [InlineData("sickle", "ho(z|ces)")]
    [InlineData("watering can", "regadera")]
    [InlineData("umbrella", "paraguas")]
    [InlineData("snorkel", "gafas de buceo")]
    [InlineData("fever", "fiebre")]
    [InlineData("night (shop|market)", "mercadillo")]
    [InlineData("Time Cave", "Cueva del Tiempo", false)]
    [InlineData("Spring", "[Pp]rimavera", false)]
    [InlineData("Ember", "[Aa]scuas?", false)]
    [InlineData("Glowfall", "Fulgor", false)]
    [InlineData("Frost", "[Ee]scarcha", false)]
    [InlineData("High Tide", "[Mm]area", false)]
    [InlineData("Tick-Tock", "[Tt]ictac", false)]
    public void EachThingHasOneName(string english, string? spanish, bool anyCase = true)
    {
        var options = anyCase ? RegexOptions.IgnoreCase : RegexOptions.None;
        var named = new Regex($@"\b{english}", options);
        var spanishTexts = Texts.Table("es")!;
        var misnamed = Texts
            .Table("en")!
            .Where(text => named.IsMatch(Plain(text.Value)))
            .Where(text =>
                spanish is null
                || !Regex.IsMatch(Plain(spanishTexts.GetValueOrDefault(text.Key) ?? ""), spanish, options)
            )
            .Select(text => text.Key)
            .ToList();
        Assert.True(misnamed.Count == 0, $"\"{english}\" named otherwise in: {string.Join(", ", misnamed)}");
    }

    private static bool Keeps(string rule, string? english, string? other) =>
        english is not null
        && other is not null
        && rule switch
        {
            "in every language" => true,
            "never empty" => !string.IsNullOrWhiteSpace(english) && !string.IsNullOrWhiteSpace(other),
            // Names, units and words such as "Total" are the same in every language; a sentence is not.
            "translated" => english != other || !Sentence().IsMatch(Plain(english)) || IsAddress(english),
            "same placeholders" => Marks(Placeholder(), english) == Marks(Placeholder(), other),
            "formats" => Formats(english) && Formats(other),
            "same markup" => Marks(Tag(), english) == Marks(Tag(), other),
            _ => throw new ArgumentException(rule),
        };

    /// <summary>A web address is the same in every language unless a language has a page or a clip of its own.</summary>
    private static bool IsAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https";

    private static string Plain(string text) => Placeholder().Replace(Tag().Replace(text, " "), " ");

    private static string Marks(Regex pattern, string text) =>
        string.Join(' ', pattern.Matches(text).Select(match => match.Value).Order(StringComparer.Ordinal));

    private static bool Formats(string text)
    {
        if (!text.Contains('{') && !text.Contains('}'))
            return true;
        try
        {
            _ = string.Format(text, [.. Enumerable.Range(0, 10).Cast<object>()]);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    [GeneratedRegex(@"\{\d+(:[^}]*)?\}")]
    private static partial Regex Placeholder();

    /// <summary>Rich-text tags, and the tokens that hints turn into a control's glyph or an icon.</summary>
    [GeneratedRegex(@"<[^>]+>|\|(BTN|ICO|DIR|PTR)-[^|\s]+\|")]
    private static partial Regex Tag();

    [GeneratedRegex(@"\b\p{Ll}{4,}\b|[.,!?]")]
    private static partial Regex Sentence();
}
