namespace Tillwick.Engine.Text;

/// <summary>How laid-out glyphs are coloured. Widths and offsets are multiples of the font size.</summary>
internal readonly record struct TextPaint(
    Color Color,
    float OutlineWidth,
    Color OutlineColor,
    Vector2 ShadowOffset,
    Color ShadowColor,
    int VisibleCharacters
)
{
    public static readonly Color Ink = Color.FromBytes(0x43, 0x30, 0x2e);
}
