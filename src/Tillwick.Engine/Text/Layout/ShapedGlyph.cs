using Tillwick.Engine.Text.Fonts;

namespace Tillwick.Engine.Text.Layout;

/// <summary>A glyph or inline sprite in reading order, measured in multiples of the text's font size.</summary>
internal readonly record struct ShapedGlyph(int Character, float Advance, bool RightToLeft)
{
    public FontFace? Face { get; init; }

    public ushort Id { get; init; }

    /// <summary>From the pen to the glyph's origin, or to a sprite's lower left corner.</summary>
    public Vector2 Offset { get; init; }

    public Sprite? Sprite { get; init; }

    public Vector2 SpriteSize { get; init; }

    public bool SpriteIsTinted { get; init; }
}
