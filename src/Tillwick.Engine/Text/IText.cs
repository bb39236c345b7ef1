using System.Diagnostics.CodeAnalysis;

namespace Tillwick.Engine.Text;

/// <summary>A component that shows rich text, in the world or in the interface.</summary>
public interface IText
{
    SceneObject SceneObject { get; }

    Transform Transform { get; }

    string Name { get; }

    bool Enabled { get; set; }

    [AllowNull]
    string Text { get; set; }

    Font Font { get; set; }

    float FontSize { get; set; }

    Color Color { get; set; }

    float Alpha { get; set; }

    TextAlignment Alignment { get; set; }

    /// <summary>The sheet that is asked first for the names in sprite tags.</summary>
    InlineSpriteSheet? Sprites { get; set; }

    /// <summary>How many characters are drawn; the hidden ones keep their room.</summary>
    int VisibleCharacters { get; set; }

    /// <summary>The number of characters and inline sprites, not counting tags.</summary>
    int CharacterCount { get; }
}
