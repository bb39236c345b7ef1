namespace Tillwick.Farming.World.Cells;

/// <summary>The sources that speed up growth on a cell.</summary>
public enum StatMultiplierType
{
    MermaidGrowth,
    GhoulGrowth,
}
