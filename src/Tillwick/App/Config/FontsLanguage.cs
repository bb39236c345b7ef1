namespace Tillwick.App.Config;

/// <summary>One language's fonts; every set lists the same faces in the same order.</summary>
public sealed class FontsLanguage : Component
{
    [Authored]
    public string langName;

    [Authored]
    public Font[] fonts = [];

    /// <summary>The system's font families that draw the letters the game's own typeface lacks, first choice first.</summary>
    [Authored]
    public string[] families = [];
}
