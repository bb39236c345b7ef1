namespace Tillwick.Farming.World.Cells;

/// <summary>What a cell is, which decides the actions it allows.</summary>
public enum FarmingWorldCellState
{
    None,
    Clear,
    Obstructed,
    Cluttered,
    Collectable,
    Interactable,
    Tilled,
    Crop,
    Ruined,

    /// <summary>Land that is not bought yet.</summary>
    Unavailable,
    Unworkable,
}
