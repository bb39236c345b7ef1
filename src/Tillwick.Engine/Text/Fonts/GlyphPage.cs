using Tillwick.Engine.Rendering.Device;

namespace Tillwick.Engine.Text.Fonts;

/// <summary>
/// A texture of glyphs' distance fields whose pixels live on the device only. The glyphs placed since it was last drawn
/// from are written just before it is drawn from again; a device that lost the page, or another one, is given every
/// glyph on it afresh from its font.
/// </summary>
internal sealed class GlyphPage(int side) : Texture(side, side, TextureFormat.Alpha)
{
    /// <summary>
    /// A glyph is written with a clear pixel all round, where it is sampled at its edges, so that it never depends on
    /// what a fresh texture holds.
    /// </summary>
    public const int Border = 1;

    private readonly List<(FontFace Face, ushort Glyph, RectInt Area)> m_Glyphs = [];
    private readonly List<(RectInt Area, byte[] Rows)> m_Unwritten = [];
    private TextureStorage? m_WrittenTo;

    /// <summary>Places a glyph's field, given with its border, in an area with room for that border all round it.</summary>
    public void Place(FontFace face, ushort glyph, RectInt area, byte[] rows)
    {
        m_Glyphs.Add((face, glyph, area));
        m_Unwritten.Add((area, rows));
    }

    private protected override void BeforeDrawing(TextureStorage storage)
    {
        if (m_WrittenTo is not null && storage != m_WrittenTo)
            WriteAfresh(storage);
        m_WrittenTo = storage;

        foreach (var (area, rows) in m_Unwritten)
            Write(storage, area, rows);
        m_Unwritten.Clear();
    }

    /// <summary>Gives a device that has none of the page every glyph on it, their fields worked out side by side.</summary>
    private void WriteAfresh(TextureStorage storage)
    {
        m_Unwritten.Clear();
        var outlines = new SkiaSharp.SKPath[m_Glyphs.Count];
        for (var i = 0; i < m_Glyphs.Count; i++)
            outlines[i] = m_Glyphs[i].Face.Outline(m_Glyphs[i].Glyph)!;

        var fields = new byte[m_Glyphs.Count][];
        Parallel.For(
            0,
            fields.Length,
            i =>
            {
                using var outline = outlines[i];
                fields[i] = DistanceField.Of(outline, DistanceField.BoxOf(outline)).ToPixels(Border);
            }
        );
        for (var i = 0; i < fields.Length; i++)
            Write(storage, m_Glyphs[i].Area, fields[i]);
    }

    private static void Write(TextureStorage storage, RectInt area, byte[] rows)
    {
        var bordered = new RectInt(area.X - Border, area.Y - Border, area.Width + 2 * Border, area.Height + 2 * Border);
        storage.Write(bordered, rows);
    }
}
