using System.Text;
using Tillwick.Engine.Text.Fonts;

namespace Tillwick.Engine.Text;

/// <summary>One weight of the game's typeface; characters that it lacks come from the system's fonts.</summary>
public sealed class Font : DataAsset
{
    /// <summary>The font of every text that names none.</summary>
    public static Font Default { get; } = new();

    // The default weight first, then the one that bold text takes. A glyph made ahead costs a worker's time and a little
    // room on a page; one that is not may show a frame late, or hold up a screenshot.
    private static readonly FontWeight[] s_PreparedWeights =
    [
        FontWeight.Bold,
        FontWeight.ExtraBold,
        FontWeight.SemiBold,
    ];

    [Authored]
    public FontWeight Weight { get; init; } = FontWeight.Bold;

    public string FamilyName => FontLibrary.FamilyName;

    public string StyleName => Weight.ToString();

    /// <summary>
    /// Has the glyphs of these texts made ahead in every weight, over the frames to come, so that a text does not wait for
    /// them when it first shows. The commonest characters come first.
    /// </summary>
    public static void Prepare(IEnumerable<string> texts)
    {
        var counts = new Dictionary<int, int>();
        foreach (var text in texts)
        {
            foreach (var character in text.EnumerateRunes())
            {
                if (!Rune.IsWhiteSpace(character) && !Rune.IsControl(character))
                    counts[character.Value] = counts.GetValueOrDefault(character.Value) + 1;
            }
        }

        int[] commonestFirst = [.. counts.OrderByDescending(count => count.Value).Select(count => count.Key)];
        var bundled = FontLibrary.Bundled(FontWeight.Bold);
        FontFace[] faces =
        [
            .. s_PreparedWeights.Select(FontLibrary.Bundled),
            .. commonestFirst
                .Where(codePoint => !bundled.Has(codePoint))
                .Select(FontLibrary.FindFallback)
                .OfType<FontFace>()
                .Distinct(),
        ];
        GlyphAtlas.Prepare(faces, commonestFirst);
    }

    /// <summary>
    /// Names the font families that draw, ahead of any other font of the system, the characters that the game's
    /// typeface lacks. A language chooses them, since one Han character takes a different form in each of the languages
    /// written with it.
    /// </summary>
    public static void UseScriptFamilies(IReadOnlyList<string> families) => FontLibrary.UseScriptFamilies(families);

    internal FontFace FaceFor(int codePoint, bool bold)
    {
        var face = FontLibrary.Bundled(bold ? FontWeight.ExtraBold : Weight);
        return face.Has(codePoint) ? face : FontLibrary.FindFallback(codePoint) ?? face;
    }
}
