namespace Tillwick.Engine.Text;

/// <summary>Everything besides the words and the box that decides where a text's glyphs go.</summary>
public readonly record struct TextStyle(float Size)
{
    public Font? Font { get; init; }

    /// <summary>When above zero, the text shrinks as far as this to fit its box.</summary>
    public float MinSize { get; init; }

    public TextAlignment Alignment { get; init; } = TextAlignment.Center;

    public bool Wrap { get; init; } = true;

    public bool RichText { get; init; } = true;

    public float LineSpacing { get; init; } = 1f;

    public InlineSpriteSheet? Sprites { get; init; }
}
