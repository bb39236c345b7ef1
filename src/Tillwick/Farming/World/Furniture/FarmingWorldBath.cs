/*
 * Moves the hero's state machine into bathing, or into the deny state when stamina is already
 * full. Interact only fills in the fields of the chosen state and switches to it; the states carry
 * out the rest.
 */
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Entities;

namespace Tillwick.Farming.World.Furniture;

/// <summary>The bath, in which a tired hero gets stamina back.</summary>
public sealed class FarmingWorldBath : FarmingWorldInteractable
{
    private static readonly FacingDirection[] Sides = [FacingDirection.Left];

    [Authored]
    private Transform m_BathEntryPivot;

    [Authored]
    private Vector2Int m_CenterCellOffset;

    /// <summary>
    /// Looked up from the pivot at each call, and null where the pivot stands on no cell.
    /// </summary>
    private FarmingWorldCell? EntryCell => World.GetCell(m_BathEntryPivot.Position);

    /// <summary>The cell in which the hero sits.</summary>
    public FarmingWorldCell? GetTarget() => World.GetCell(OwnCoordinate + m_CenterCellOffset);

    public override FacingDirection[] GetInteractionDirections() => Sides;

    public override FarmingWorldCell? GetInteractionStartCell(FarmingWorldCell cell) => EntryCell;

    public override void Interact(Component source)
    {
        if (source is not TillwickCharacterController hero)
            return;

        if (GameState.IsStaminaFull)
        {
            hero.DenyActionState.TargetCell = EntryCell;
            hero.StateMachine.ChangeState(hero.DenyActionState);
            return;
        }

        var bathing = hero.BathState;
        // The fields are filled before ChangeState so that the bathing state finds them on entry.
        // PreviousState is also read first, while it still refers to the state before the current
        // one.
        bathing.InteractionSourceState = hero.StateMachine.PreviousState;
        bathing.TargetCell = GetTarget();
        bathing.EntryCell = EntryCell;
        // Depth is dropped, so the exit point lies at z = 0 whatever the pivot's own depth.
        bathing.ExitPosition = m_BathEntryPivot.Position.WithZ(0f);
        hero.StateMachine.ChangeState(bathing);
    }
}
