using Tillwick.Farming.World.Entities;

namespace Tillwick.Farming.World.Cells;

/// <summary>One request to change a cell. A plain <see cref="CellAction"/> converts to it.</summary>
/// <param name="Entity">The template to place.</param>
/// <param name="GraphicState">The ground that a Ruin leaves.</param>
public readonly record struct CellActionData(
    CellAction ActionType,
    FarmingWorldEntity? Entity = null,
    CellGraphicState GraphicState = CellGraphicState.None,
    int Priority = 0
)
{
    public static implicit operator CellActionData(CellAction action) => new(action);

    public static CellActionData Place(FarmingWorldEntity? entity, int priority = 0) =>
        new(CellAction.Place, entity, Priority: priority);
}
