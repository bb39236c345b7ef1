/*
 * Holds the cells that the player clicks in mouse mode and feeds them to the state machine one at
 * a time. A click enters at OnCellClicked, and ToggleCellActionQueue either calls something off or
 * passes the cell through IssueActionOnCell to AddFilteredCell, which queues and marks it.
 * ConsumeNextEnqueuedCellAction later takes the oldest entry, records it and hands it to the state
 * machine. Markers have to follow the queue, so code that changes the list also updates them or
 * leaves that choice to its caller.
 */
using Tillwick.Farming.Creatures.Characters;
using Tillwick.Farming.Creatures.Helpers;
using Tillwick.Farming.Creatures.Townsfolk;
using Tillwick.Farming.Crops.Seeds;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Hero.Pointers;
using Tillwick.Farming.Presentation.Highlights;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Entities;
using CellEventType = Tillwick.Farming.Hero.Controls.FarmingInputManager.CellEventType;

namespace Tillwick.Farming.Hero.Character;

// The cells that the player has tapped in mouse mode, which the hero works through in order.
public sealed partial class TillwickCharacterController : ICellClickHandler
{
    /// <summary>
    /// Index 0 is the next to run and new cells go on the end. AddFilteredCell does not look for
    /// duplicates; the toggle does that by removing a queued cell instead of adding it.
    /// </summary>
    private readonly List<FarmingWorldCell> m_CellActionQueue = [];
    private FarmingWorldCell? m_LastQueuedCell;

    public event Action<FarmingWorldCell>? OnCharacterReceivedCellClick;
    public event Action<FarmingWorldCell?>? OnExecutedAction;

    public WiredEvent OnActionQueueCleared { get; } = new();

    /// <summary>The cell of the last action that was set going.</summary>
    public FarmingWorldCell? LastTappedCell { get; set; }

    public IFarmingInteractable? LastInteractable { get; set; }
    public int CellActionQueueCount => m_CellActionQueue.Count;
    public bool HasEnqueuedActions => m_CellActionQueue.Count > 0;

    /// <summary>
    /// Whatever is attached to the cell wins, then a world interactable at its coordinate, then the
    /// first character there. A character who is not interactable yields null.
    /// </summary>
    public static IFarmingInteractable? GetInteractableTargetInCell(FarmingWorldCell? cell) =>
        cell is null
            ? null
            : cell.AttachedInteractable
                ?? FarmingWorldInteractable.GetFirstInteractableInCell(cell.WorldCoordinate)
                ?? cell.GetFirstCharacter() as IFarmingInteractable;

    public bool ValidateCellTouchEvent(FarmingWorldCell cell, CellEventType cellEventType) => true;

    public bool QueueContainsCell(FarmingWorldCell? cell) => cell is not null && m_CellActionQueue.Contains(cell);

    public void OnCellClicked(FarmingWorldCell cell)
    {
        if (!FarmingInputManager.IsMouseMode)
            return;

        ToggleCellActionQueue(cell);
        OnCharacterReceivedCellClick?.Invoke(cell);
    }

    /// <summary>Queues a cell, or calls off the walk or the queued action that it already stands for.</summary>
    public void ToggleCellActionQueue(FarmingWorldCell? cell)
    {
        if (!FarmingInputManager.IsMouseMode || cell is null)
            return;

        // The walk's target is checked before the queue, so a second click on the place he is
        // heading for stops him even if that cell is also queued.
        if (cell == WalkingState.TargetCell)
        {
            ChangeToIdleState();
        }
        else if (m_CellActionQueue.Remove(cell))
        {
            MarkerManager.RemoveMarker(cell);
            if (cell == m_LastQueuedCell || QueueContainsCell(m_LastQueuedCell))
                m_LastQueuedCell = null;
        }
        // A click on the cell being hoed only calls the hoeing off. The hoe's target outlives a walk to it that was
        // turned elsewhere, so it counts only while the hoeing runs.
        else if (CurrentState != m_PlantGrassState || cell != m_PlantGrassState.TargetCell)
        {
            IssueActionOnCell(cell);
            // IssueActionOnCell may turn the cell down, for instance because its target is
            // disabled. If that leaves the queue empty, the click still ends what the hero is
            // doing.
            if (!HasEnqueuedActions)
                ChangeToIdleState();
        }
    }

    public void IssueActionOnCell(FarmingWorldCell? cell)
    {
        if (cell is null || !AcceptsTaps())
            return;

        if (GetInteractableTargetInCell(cell) is { } target)
        {
            // A tap counts as a repeat only if it has the same target as before and both this cell
            // and the last queued one are still waiting. Cells without a target skip this test and
            // are queued.
            var isRepeat = target == LastInteractable && QueueContainsCell(m_LastQueuedCell) && QueueContainsCell(cell);
            if (isRepeat || !target.IsInteractEnabled())
                return;

            LastInteractable = target;
        }

        AddFilteredCell(cell);
    }

    public void AddFilteredCell(FarmingWorldCell cell)
    {
        RemoveNonQueueableActions();
        var next = GetGotoStateFromCell(cell);
        m_LastQueuedCell = cell;

        // A stroll to nowhere in particular gives way to the new tap.
        if (
            !HasEnqueuedActions
            && WalkingState.TargetCell is { } destination
            && GetGotoStateFromCell(destination) == IdleState
        )
            WalkingState.TargetCell = null;

        m_CellActionQueue.Add(cell);
        MarkQueuedCell(cell, isPickup: next == m_PickupState);
    }

    public void RemoveNonQueueableActions()
    {
        // Walking backwards keeps the indexes valid: with three entries, removing number 1 shifts
        // only number 2, which was already looked at. Each cell is judged by what it calls for
        // now, not by what it called for when it was queued.
        for (var i = m_CellActionQueue.Count - 1; i >= 0; i--)
        {
            var cell = m_CellActionQueue[i];
            if (GetGotoStateFromCell(cell).CanBeEnqueued)
                continue;

            m_CellActionQueue.RemoveAt(i);
            MarkerManager.UpdateMarker(cell);
        }
    }

    public void RemoveEnqueuedAction(FarmingWorldCell? cell)
    {
        // A cell that is not queued still gets its marker refreshed, and the hero still goes idle
        // if the queue is empty.
        if (cell is null)
            return;

        m_CellActionQueue.Remove(cell);
        MarkerManager.UpdateMarker(cell);
        if (!HasEnqueuedActions)
            ChangeToIdleState();
    }

    public void ClearActionQueue(bool removeMarkers)
    {
        // Listeners are told even when the queue was already empty. The hero's state is left as it
        // is, so a caller who wants him to stop must change that too.
        m_CellActionQueue.Clear();
        OnActionQueueCleared.Invoke();
        if (removeMarkers)
            MarkerManager.ClearMarkers();
    }

    public void ConsumeNextEnqueuedCellAction()
    {
        // The queue must not be empty, or this index throws; check HasEnqueuedActions first.
        var cell = m_CellActionQueue[0];
        OnExecuteAction(cell);
        ClearHighlight();

        // The cell stays queued through the change of state, which would otherwise take its marker away.
        StateMachine.OnCellTapped(cell);
        // Removal is by value because the change of state may have cleared the queue, in which
        // case this does nothing where removing index 0 would throw.
        m_CellActionQueue.Remove(cell);
    }

    public void OnExecuteAction(FarmingWorldCell? cell)
    {
        LastTappedCell = cell;
        // A cell without a target keeps the earlier LastInteractable; ClearLastInteractable is the
        // way to forget it.
        LastInteractable = GetInteractableTargetInCell(cell) ?? LastInteractable;
        OnExecutedAction?.Invoke(cell);
    }

    public void ClearLastInteractable() => LastInteractable = null;

    /// <summary>
    /// The count is tested before a cell is added, so taps can fill the queue up to the maximum but
    /// not past it. Steering the hero directly shuts taps out.
    /// </summary>
    private bool AcceptsTaps() =>
        FarmingInputManager.IsMouseMode
        && m_CellActionQueue.Count < MAX_ACTION_QUEUE_AMOUNT
        && !Input.IsCombinedMoving
        && FarmingInputManager.GetCharacterInputEnabled();

    private void MarkQueuedCell(FarmingWorldCell cell, bool isPickup)
    {
        // The marker goes on a character when he is the target, and otherwise on the cell. A
        // helper or seed that is present but not about to be picked up falls through to the
        // default case.
        switch (cell.GetFirstCharacter())
        {
            case FarmingRoamingCharacter neighbour:
                neighbour.BeginWaitForInteraction();
                MarkerManager.SetMarkerInPosition(neighbour, MarkerType.SQUARE);
                break;
            case FarmingHelperBase { CanBePickedUp: true } helper when isPickup:
                helper.WaitingForInteraction();
                MarkerManager.SetMarkerInPosition(helper, MarkerType.SQUARE);
                break;
            case FarmingWorldSeedCreature { CanBePickedUp: true } seed when isPickup:
                MarkerManager.SetMarkerInPosition(seed, MarkerType.SQUARE);
                break;
            default:
                (GetInteractableTargetInCell(cell) as FarmingWorldInteractable)?.BeginHeroOnTheWay();
                MarkerManager.SetMarkerInPosition(cell, GetMarkerForCell(cell));
                break;
        }
    }
}
