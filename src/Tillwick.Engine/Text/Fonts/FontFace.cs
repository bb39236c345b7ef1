using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Tillwick.Engine.Text.Fonts;

/// <summary>An open font file, which shapes runs of characters and gives the outlines of its glyphs.</summary>
internal sealed class FontFace
{
    // A ligature would be one glyph for two characters, which neither a caret nor a typewriter can divide.
    private static readonly Feature[] s_Features = [Feature.Parse("-liga")];

    private readonly HarfBuzzSharp.Font m_Shaper;
    private readonly SKFont m_Outlines;
    private readonly (int Weight, int Width, SKFontStyleSlant Slant) m_Style;

    public FontFace(SKTypeface typeface)
    {
        using var blob = typeface.OpenStream(out var index).ToHarfBuzzBlob();
        using var face = new Face(blob, index);
        m_Shaper = new HarfBuzzSharp.Font(face);
        m_Shaper.SetFunctionsOpenType();
        m_Outlines = new SKFont(typeface, DistanceField.PixelsPerEm) { Hinting = SKFontHinting.None };
        EmsPerUnit = 1f / face.UnitsPerEm;
        Name = typeface.FamilyName;
        m_Style = (typeface.FontWeight, typeface.FontWidth, typeface.FontSlant);
    }

    public string Name { get; }

    /// <summary>Whether a typeface that the system handed out again is this face.</summary>
    public bool IsOf(SKTypeface typeface) =>
        typeface.FamilyName == Name && (typeface.FontWeight, typeface.FontWidth, typeface.FontSlant) == m_Style;

    /// <summary>Turns the positions that <see cref="Shape"/> gives into multiples of the font size.</summary>
    public float EmsPerUnit { get; }

    public bool Has(int codePoint) => m_Shaper.TryGetNominalGlyph(codePoint, out _);

    /// <summary>The glyph that a character is drawn with when nothing around it changes that.</summary>
    public ushort? GlyphFor(int codePoint) =>
        m_Shaper.TryGetNominalGlyph(codePoint, out var glyph) && glyph != 0 ? (ushort)glyph : null;

    public void Shape(HarfBuzzSharp.Buffer run) => m_Shaper.Shape(run, s_Features);

    public SKPath? Outline(ushort glyph) => m_Outlines.GetGlyphPath(glyph);
}
