/*
 * Tracks the one item that the hero carries and makes him put it down when a new state needs his
 * hands. OnPickup stores the item; DropPickup tells it where to land and then has OnPickupDrop
 * clear the field. ForceDrop and ForceDropEmpty choose the spot and go through DropPickup.
 * OnChangeState picks between them by the state being entered, and also tends the action queue and
 * the cell markers.
 */
using Tillwick.Farming.Creatures.Helpers;
using Tillwick.Farming.Crops.Collectables;
using Tillwick.Farming.Crops.Seeds;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Hero.States.Body;
using Tillwick.Farming.Hero.States.Handling;
using Tillwick.Farming.Hero.States.Harvest;
using Tillwick.Farming.Hero.States.Machine;
using Tillwick.Farming.Hero.States.Moving;
using Tillwick.Farming.Hero.States.Work;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.Presentation.Highlights;
using Tillwick.Farming.UI.Helpers;
using Tillwick.Farming.World.Entities;
using Tillwick.Toolkit.Sfx;

namespace Tillwick.Farming.Hero.Character;

// The one thing that the hero carries, and putting it down when he needs his hands.
public sealed partial class TillwickCharacterController
{
    private const float NeighbourSlack = 0.1f;

    /// <summary>
    /// An item destroyed while carried reads as null here, so the rest of the code asks this
    /// property and not the field.
    /// </summary>
    public IFarmingPickup? CurrentPickup => m_CurrentPickup.IsAlive ? m_CurrentPickup : null;
    public FarmingWorldSeedCreature? SeedCreaturePickup => CurrentPickup as FarmingWorldSeedCreature;
    public FarmingHelperBase? HelperPickup => CurrentPickup as FarmingHelperBase;
    public bool HasPickup => CurrentPickup is not null;
    public IFarmingCollectable? LastCollectablePickUp { get; set; }

    private IFarmingPickup? m_CurrentPickup;

    /// <summary>
    /// Off the grid, the last valid cell stands in, and failing that his own position.
    /// </summary>
    private Vector2 CurrentCellPosition => (CurrentCell ?? m_LastValidCell)?.WorldPosition ?? WorldPosition2D;

    public void OnPickup(IFarmingPickup pickup) => m_CurrentPickup = pickup;

    public void OnCollectablePickup(IFarmingCollectable collectable) => LastCollectablePickUp = collectable;

    public void OnPickupDrop(bool cancel)
    {
        // The seed has to be read before the field is cleared, because SeedCreaturePickup looks at
        // that field.
        if (SeedCreaturePickup is { } seed)
            SeedCreatureManager.OnSeedCreatureDropped(seed);

        m_CurrentPickup = null;
        if (cancel)
            SFXUtility.TriggerSfx(SceneObject, "sfx_qvm_carry_release");
    }

    /// <summary>Lets go of what is carried, if anything is.</summary>
    public void DropPickup(bool cancel, Vector2 position, FacingDirection direction)
    {
        if (CurrentPickup is not { } pickup)
            return;

        pickup.Drop(cancel, position, direction.ToVector2Int());
        OnPickupDrop(cancel);
    }

    /// <summary>Tosses what is carried one step from the hero's cell.</summary>
    public void ForceDrop(FacingDirection dropDirectionOffset) =>
        DropPickup(cancel: true, CurrentCellPosition + dropDirectionOffset.ToVector2(), dropDirectionOffset);

    /// <summary>Tosses what is carried onto a free cell beside the hero's work.</summary>
    public void ForceDropEmpty()
    {
        if (!HasPickup)
            return;

        // He turns first, because both the search for a free cell and the direction of the drop
        // read FacingDirection.
        FaceCell(m_LastQueuedCell, useDiagonals: true, useDirectionBias: false);
        DropPickup(cancel: true, FindFreeNeighbour(), FacingDirection);
    }

    private Vector2 FindFreeNeighbour()
    {
        // The side runs across his line of sight. Facing right from (3, 3) with (4, 3) ahead, the
        // cells tried are (4, 4), (4, 2), (3, 4) and (3, 2), in that order.
        var side = FacingDirection is FacingDirection.Front or FacingDirection.Back ? Vector2Int.Right : Vector2Int.Up;
        var ahead = GetForwardCellCoord();
        // The diagonal of a cell plus the slack: for cells of 1 by 1 about 1.51, which lets in a
        // diagonal neighbour but not a cell two steps away.
        var reach = World.CellSize.Length() + NeighbourSlack;
        ReadOnlySpan<Vector2Int> candidates =
        [
            ahead + side,
            ahead - side,
            CurrentCellCoord + side,
            CurrentCellCoord - side,
        ];
        foreach (var coordinate in candidates)
        {
            if (
                World.GetCell(coordinate) is { HasEntity: false } cell
                && Vector2.Distance(cell.WorldPosition, CurrentCellPosition) <= reach
            )
                return cell.WorldPosition;
        }

        // With no free cell in reach the item lands where he stands, whether or not that cell is
        // taken.
        return CurrentCellPosition;
    }

    private void OnChangeState(TillwickState previous, TillwickState next)
    {
        // Under direct input, entering a state neither forces a drop nor touches the queue or the
        // markers.
        if (IsUsingDirectInput)
            return;

        switch (next)
        {
            // Work that needs both hands: the item goes to a free cell beside him, so that it does
            // not land on the cell he is about to work.
            case TillwickWateringState or TillwickPlowingState or TillwickPlantGrassState or TillwickClearingState:
            case TillwickCollectState
            or TillwickCrossHarvestState
            or TillwickSickleBoomerangState
            or TillwickLaserHarvestState:
            case TillwickWhistleState or TillwickDenyActionState:
                ForceDropEmpty();
                break;
            case TillwickPickupState:
                ForceDrop(FacingDirection);
                break;
            case TillwickInteractState:
                ClearActionQueue(removeMarkers: true);
                ForceDrop(FacingDirection.None);
                break;
            case TillwickPassOutState:
                ResetHoeVirtualButton();
                break;
            case TillwickSleepState:
                ResetHoeVirtualButton();
                ClearActionQueue(removeMarkers: false);
                ForceDrop(FacingDirection.None);
                break;
            case TillwickIdleState:
                UpdateMarkersAtRest();
                break;
            case TillwickFlyingState:
                ClearHighlight();
                break;
        }

        // Checked after the switch, since some cases empty the queue.
        if (!HasEnqueuedActions)
            MarkerManager.ClearMarkers();
    }

    private void UpdateMarkersAtRest()
    {
        if (HasEnqueuedActions)
        {
            if (LastTappedCell is not null)
                MarkerManager.UpdateMarker(LastTappedCell);
            ClearHighlight();
        }
        else if (IsUsingHoe && !FarmingInputManager.IsMouseMode && CurrentCell is { IsClear: true })
        {
            LastTappedCell = CurrentCell;
            MarkerManager.SetHighlightedCell(CurrentCell, MarkerType.SQUARE);
        }
    }
}
