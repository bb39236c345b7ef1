using MardoviUtils;
using Tillwick.App.Config;
using Tillwick.App.Seasons;

namespace Tillwick.FaceCam.Themes;

/// <summary>Every camera filter, and the one a season starts the screen with.</summary>
public sealed class ThemeCollection : DataAsset
{
    /// <summary>The everyday theme, whose filter the capture button stands in for.</summary>
    public const string DefaultThemeId = "ThemeDefault";

    [Authored]
    public List<Theme> themes = [];

    [Authored]
    public Theme defaultTheme = null!;

    /// <summary>The season's theme: Halloween's, Christmas's or space's in theirs, else the everyday one.</summary>
    public Theme DefaultTheme
    {
        get => ForSeason(ZibboSeasonManager.GetInstance()?.CurrentSeason ?? SeasonCategory.Standard);
        set => defaultTheme = value;
    }

    public Theme ForSeason(SeasonCategory season) =>
        season switch
        {
            SeasonCategory.Halloween => FindTheme("ThemeHalloween") ?? defaultTheme,
            SeasonCategory.Christmas => FindTheme("ThemeXmas") ?? defaultTheme,
            SeasonCategory.Space => FindTheme("ThemeSpace") ?? defaultTheme,
            _ => defaultTheme,
        };

    public Theme? FindTheme(string? id)
    {
        foreach (var theme in themes)
        {
            if (theme.Id == id)
                return theme;
        }
        return null;
    }
}
