namespace Tillwick.Engine.Rendering.Tiles;

/// <summary>What a cell of a tilemap shows. Its sprites are drawn around the middle of the cell.</summary>
/// <remarks>
/// A tile with an <see cref="Alone"/> sprite joins up with its neighbours: each quarter of a cell is cut from the
/// drawing that suits the three cells around that corner.
/// </remarks>
public sealed class Tile : DataAsset
{
    /// <summary>The whole cell; for a joining tile, a cell with neighbours all round.</summary>
    [Authored]
    public Sprite? Sprite { get; init; }

    /// <summary>Variants in place of <see cref="Sprite"/>, picked by the cell's position; repeat one to favour it.</summary>
    [Authored]
    public Sprite[] Sprites { get; init; } = [];

    /// <summary>An island, with four outer corners.</summary>
    [Authored]
    public Sprite? Alone { get; init; }

    /// <summary>A strip that runs from left to right.</summary>
    [Authored]
    public Sprite? Row { get; init; }

    /// <summary>A strip that runs from top to bottom.</summary>
    [Authored]
    public Sprite? Column { get; init; }

    /// <summary>A crossing of two strips, with four inner corners.</summary>
    [Authored]
    public Sprite? Cross { get; init; }

    /// <summary>Other tiles that count as neighbours.</summary>
    [Authored]
    public Tile[] JoinsWith { get; init; } = [];

    /// <summary>Stretches the sprite over exactly its cell, so that no seams show.</summary>
    [Authored]
    public bool Fill { get; init; }

    /// <summary>How far, in units, a loose sprite such as a tuft may stray from the middle.</summary>
    [Authored]
    public Vector2 Jitter { get; init; }

    [Authored]
    public Color Color { get; init; } = Color.White;

    internal bool Joins(Tile? other) => other == this || Array.IndexOf(JoinsWith, other) >= 0;

    internal Sprite? Variant(float chance) => Sprites.Length == 0 ? Sprite : Sprites[(int)(chance * Sprites.Length)];

    /// <summary>The drawing for a corner, or null where the cell's own variant serves.</summary>
    internal Sprite? Corner(bool beside, bool aboveOrBelow, bool diagonal) =>
        (beside, aboveOrBelow) switch
        {
            (false, false) => Alone,
            (true, false) => Row,
            (false, true) => Column,
            _ => diagonal ? null : Cross,
        };
}
