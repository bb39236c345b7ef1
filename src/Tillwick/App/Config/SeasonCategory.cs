namespace Tillwick.App.Config;

/// <summary>The festive looks of the kid side.</summary>
public enum SeasonCategory
{
    Standard,
    Halloween,
    Christmas,
    Sports,
    Dinos,
    WorldCup,
    Space,
}
