namespace Tillwick.Engine.Text.Fonts;

/// <summary>A glyph's place in the atlas, and the rectangle it covers in multiples of the font size.</summary>
internal sealed record GlyphImage(Texture Page, Rect Uv, Rect Rect);
