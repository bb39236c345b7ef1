namespace Tillwick.Engine.Text.Layout;

/// <summary>A shaped glyph with the pen's place on its baseline, in the space of the text's box.</summary>
internal readonly record struct PlacedGlyph(ShapedGlyph Shape, TextCharacter Character, Vector2 Pen);
