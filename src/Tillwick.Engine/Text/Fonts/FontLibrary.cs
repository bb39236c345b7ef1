using SkiaSharp;

namespace Tillwick.Engine.Text.Fonts;

/// <summary>Opens the bundled font files, and finds system fonts for the characters that they lack.</summary>
internal static class FontLibrary
{
    public const string FamilyName = "Open Sans";

    private static readonly FontFace?[] s_Bundled = new FontFace?[Enum.GetValues<FontWeight>().Length];
    private static readonly List<FontFace> s_SystemFaces = [];
    private static readonly List<FontFace> s_ScriptFaces = [];
    private static readonly Dictionary<int, FontFace?> s_Fallbacks = [];

    public static FontFace Bundled(FontWeight weight) => s_Bundled[(int)weight] ??= Open(weight);

    /// <summary>
    /// Puts these families ahead of every other system font for the characters that the bundled typeface lacks. One Han
    /// character is drawn differently in Japanese, in either Chinese and in Korean, so the language chooses its family.
    /// </summary>
    public static void UseScriptFamilies(IReadOnlyList<string> families)
    {
        s_ScriptFaces.Clear();
        s_Fallbacks.Clear();
        foreach (var family in families)
        {
            if (SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold) is { } typeface)
                s_ScriptFaces.Add(FaceOf(typeface));
            else
                EngineLog.WarningOnce($"There is no font of the family '{family}' on this system.");
        }
    }

    public static FontFace? FindFallback(int codePoint)
    {
        if (s_Fallbacks.TryGetValue(codePoint, out var face))
            return face;

        face = s_ScriptFaces.Find(known => known.Has(codePoint)) ?? s_SystemFaces.Find(known => known.Has(codePoint));
        if (face is null && FindSystemTypeface(codePoint) is { } typeface)
            face = FaceOf(typeface);
        return s_Fallbacks[codePoint] = face;
    }

    /// <summary>One face for each file and index, so that glyphs of the same face are not made twice.</summary>
    private static FontFace FaceOf(SKTypeface typeface)
    {
        var known = s_SystemFaces.Find(face => face.IsOf(typeface));
        if (known is not null)
            return known;

        var face = new FontFace(typeface);
        s_SystemFaces.Add(face);
        return face;
    }

    private static FontFace Open(FontWeight weight)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "fonts", $"OpenSans-{weight}.ttf");
        return new FontFace(SKTypeface.FromFile(path) ?? throw new FileNotFoundException("A font is missing.", path));
    }

    private static SKTypeface? FindSystemTypeface(int codePoint)
    {
        var manager = SKFontManager.Default;
        if (manager.MatchCharacter(null, SKFontStyle.Bold, null, codePoint) is { } match)
            return match;

        // Without a font configuration service, as on Linux, the manager can only list what it has.
        foreach (var family in manager.FontFamilies.OrderBy(name => !name.EndsWith("Sans", StringComparison.Ordinal)))
        {
            if (manager.MatchFamily(family, SKFontStyle.Bold) is not { } typeface)
                continue;

            using var font = new SKFont(typeface);
            if (font.ContainsGlyph(codePoint))
                return typeface;
        }
        return null;
    }
}
