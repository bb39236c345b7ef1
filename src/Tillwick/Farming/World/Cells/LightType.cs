namespace Tillwick.Farming.World.Cells;

/// <summary>The kinds of light that can fall on a cell.</summary>
public enum LightType
{
    None,
    DayLight,
    NightLight,
}
