namespace Tillwick.Engine.Rendering.Tiles;

/// <summary>A rectangle of cells that content covers or sprinkles with one tile.</summary>
public sealed class TileArea
{
    /// <summary>Unset, the cells are cleared.</summary>
    public Tile? Tile { get; init; }

    public RectInt Cells { get; init; }

    /// <summary>The share of the cells that are painted.</summary>
    public float Density { get; init; } = 1f;
}
