using Tillwick.Engine.Rendering.Device;

namespace Tillwick.Engine.Text.Fonts;

/// <summary>
/// A texture of glyphs' distance fields whose pixels live on the device only. The glyphs placed since it was last drawn
/// from are written just before it is drawn from again; a device that lost the page, or another one, is given every
/// glyph on it afresh from its font.
/// </summary>
internal sealed class GlyphPage(int side) : Texture(side, side, TextureFormat.Alpha)
{
    // A glyph is written with a clear pixel all round, where it is sampled at its edges, so that it never depends on
    // what a fresh texture holds.
    private const int Border = 1;

    private readonly List<(FontFace Face, ushort Glyph, RectInt Area)> m_Glyphs = [];
    private readonly List<(RectInt Area, byte[] Rows)> m_Unwritten = [];
    private TextureStorage? m_WrittenTo;

    /// <summary>Places a glyph's field in an area with room for a pixel all round it.</summary>
    public void Place(FontFace face, ushort glyph, RectInt area, DistanceField field)
    {
        m_Glyphs.Add((face, glyph, area));
        m_Unwritten.Add((area, field.ToPixels(Border)));
    }

    private protected override void BeforeDrawing(TextureStorage storage)
    {
        if (m_WrittenTo is not null && storage != m_WrittenTo)
        {
            m_Unwritten.Clear();
            foreach (var (face, glyph, area) in m_Glyphs)
                Write(storage, area, DistanceField.Of(face, glyph)!.ToPixels(Border));
        }
        m_WrittenTo = storage;

        foreach (var (area, rows) in m_Unwritten)
            Write(storage, area, rows);
        m_Unwritten.Clear();
    }

    private static void Write(TextureStorage storage, RectInt area, byte[] rows)
    {
        var bordered = new RectInt(area.X - Border, area.Y - Border, area.Width + 2 * Border, area.Height + 2 * Border);
        storage.Write(bordered, rows);
    }
}
