using SkiaSharp;

namespace Tillwick.Engine.Text.Fonts;

/// <summary>Opens the bundled font files, and finds system fonts for the characters that they lack.</summary>
internal static class FontLibrary
{
    public const string FamilyName = "Open Sans";

    private static readonly FontFace?[] s_Bundled = new FontFace?[Enum.GetValues<FontWeight>().Length];
    private static readonly List<FontFace> s_SystemFaces = [];
    private static readonly Dictionary<int, FontFace?> s_Fallbacks = [];

    public static FontFace Bundled(FontWeight weight) => s_Bundled[(int)weight] ??= Open(weight);

    public static FontFace? FindFallback(int codePoint)
    {
        if (s_Fallbacks.TryGetValue(codePoint, out var face))
            return face;

        face = s_SystemFaces.Find(known => known.Has(codePoint));
        if (face is null && FindSystemTypeface(codePoint) is { } typeface)
            s_SystemFaces.Add(face = new FontFace(typeface));
        return s_Fallbacks[codePoint] = face;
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
