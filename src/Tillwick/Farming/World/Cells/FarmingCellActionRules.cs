/*
 * Maps each cell state to a mask of permitted actions and tests a requested action against it.
 */
namespace Tillwick.Farming.World.Cells;

/// <summary>Which actions each state of a cell allows.</summary>
public static class FarmingCellActionRules
{
    private const CellAction Wetting = CellAction.Water | CellAction.Dry;

    /// <summary>
    /// Every requested bit must be in the mask. A Crop allows Clear, Collect, Water and Dry, 1 + 64
    /// + 8 + 16 = 89; Till is 4, and 4 &amp; ~89 leaves 4, so it is refused. The Full values carry
    /// bit 19, which no state allows, so they must be split into steps before they get here.
    /// </summary>
    public static bool IsActionAllowed(FarmingWorldCellState state, CellAction action) =>
        Allowed(state) is { } allowed && (action & ~allowed) == 0;

    /// <summary>
    /// Null, for an unlisted state, refuses even None; an empty mask still lets None through.
    /// </summary>
    private static CellAction? Allowed(FarmingWorldCellState state) =>
        state switch
        {
            FarmingWorldCellState.None => CellAction.Place | CellAction.Dry,
            FarmingWorldCellState.Clear => CellAction.Place | CellAction.Till | CellAction.Ruin | Wetting,
            FarmingWorldCellState.Obstructed => Wetting,
            FarmingWorldCellState.Cluttered => CellAction.Clear | Wetting,
            FarmingWorldCellState.Collectable => CellAction.Clear | CellAction.Till | CellAction.Collect | Wetting,
            FarmingWorldCellState.Interactable => CellAction.Clear | CellAction.Till | CellAction.Interact | Wetting,
            FarmingWorldCellState.Tilled => CellAction.Clear | CellAction.Place | Wetting,
            FarmingWorldCellState.Crop => CellAction.Clear | CellAction.Collect | Wetting,
            FarmingWorldCellState.Ruined => CellAction.Clear | CellAction.Ruin,
            FarmingWorldCellState.Unavailable => CellAction.Acquire,
            FarmingWorldCellState.Unworkable => CellAction.None,
            _ => null,
        };
}
