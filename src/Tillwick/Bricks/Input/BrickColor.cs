namespace Tillwick.Bricks.Input;

/// <summary>A colour swatch on the creator's panel, on a toggle of the colours' group: new bricks take its colour.</summary>
public sealed class BrickColor : Component
{
    /// <summary>The colour's place in the toy's palette, which the swatch is painted with.</summary>
    [Authored]
    public int colour;

    /// <summary>The swatch, whose colour is the one chosen.</summary>
    [Authored]
    public Image image = null!;

    [Authored]
    public Toggle Toggle = null!;

    public Color Color => image.Color;

    public bool IsChosen => Toggle.IsOn;

    public void Paint(Color colour) => image.Color = colour;
}
