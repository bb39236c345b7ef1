using System.Text.RegularExpressions;

namespace Tillwick.Toolkit.Wording;

/// <summary>Words that names must not contain, as text files for each language.</summary>
public sealed class ProfanityListAsset : DataAsset
{
    [Authored]
    private Dictionary<string, ContentFile[]> profanityLists = [];

    [Authored]
    private string[] seperators = ["\n"];

    /// <summary>A pattern that matches any whole forbidden word, and nothing when there are none.</summary>
    public string GetForbiddenWordsString(string language)
    {
        var words = profanityLists
            .GetValueOrDefault(language, [])
            .SelectMany(list =>
                list.ReadText()
                    .Split(seperators, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            )
            .Select(Regex.Escape);
        return $@"\b(?:{string.Join('|', words.DefaultIfEmpty("(?!)"))})\b";
    }
}
