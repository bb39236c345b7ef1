using MardoviUtils;
using Tillwick.Toolkit.Wording;

namespace Tillwick.App.Config;

/// <summary>One filter of the home's carousel: the activities that it shows, and its title in each language.</summary>
public sealed record ExperienceFilterRemoteData(
    int Id,
    List<string> ActivitysIncluded,
    Dictionary<string, object?> LanguageDictionary
)
{
    public string Title => TitleIn(LocalizationUtility.Language) ?? AnalyticsTitle;

    public string AnalyticsTitle => TitleIn(I18NSupport.English) ?? "NOL10NKEYFOUNDED";

    private string? TitleIn(string language) => LanguageDictionary.GetValueOrDefault("title_" + language) as string;
}
