/*
 * Follows each pointer on the ground from press to release and turns it into a click, a hold or a
 * drag. OnPointerDown creates or reuses the PointerData for the pointer's id, and the later
 * handlers find it by that id and ignore unknown ones. UpdatePointers, run on each update, turns a
 * press that lasts long enough into a hold, while OnBeginDrag makes it a drag unless it is already
 * a hold or goes to a nearby seed. The IsActive, IsDragging, IsHolding and IsStartCellPressed
 * flags decide which events are still owed to the cell handlers.
 */
using MardoviUtils;
using Tillwick.Farming.Crops.Seeds;

namespace Tillwick.Farming.Hero.Controls;

// Presses, holds and drags on the ground.
public sealed partial class FarmingInputManager
    : IPointerDownHandler,
        IPointerUpHandler,
        IPointerClickHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler
{
    [GameDesignParam]
    public static float HOLD_CELL_BEGIN_TIME = 0.2f;

    private readonly Dictionary<int, PointerData> m_PointerData = [];
    /// <summary>
    /// A snapshot rebuilt by UpdatePointers, so a pointer released since the last update is still
    /// listed here until the next one.
    /// </summary>
    private readonly List<PointerData> m_ActivePointers = new(20);

    public static event Action<PointerData>? OnInputBeginDrag;
    public static event Action<PointerData>? OnInputDrag;
    public static event Action<PointerData>? OnInputEndDrag;

    public IReadOnlyList<PointerData> ActivePointers => m_ActivePointers;
    public int ActivePointerCount => m_ActivePointers.Count;
    public bool HasActivePointers => m_ActivePointers.Count > 0;
    public bool EnableCellHold => true;

    public bool HasActivePointersDragging
    {
        get
        {
            foreach (var pointer in m_PointerData.Values)
            {
                if (pointer.IsDragging)
                    return true;
            }

            return false;
        }
    }

    /// <summary>
    /// Outside mouse mode, presses, releases and clicks still reach the cells while world pointer
    /// input is off.
    /// </summary>
    private bool SendsCellEvents => EnableWorldPointerInput || !IsMouseMode;

    public void OnPointerDown(PointerEvent eventData)
    {
        if (!m_PointerData.TryGetValue(eventData.PointerId, out var pointer))
            m_PointerData[eventData.PointerId] = pointer = new PointerData();

        pointer.Press(eventData);
        // Must follow Press, which clears NearSeed and sets the starting position that the search
        // uses.
        pointer.NearSeed = FarmingSeedCreatureManager.NearestWithinReach(pointer.StartingWorldPosition.XY);
        if (!SendsCellEvents || pointer.IsStartCellPressed)
            return;

        pointer.IsStartCellPressed = true;
        SendPressed(pointer.StartCell);
    }

    public void OnPointerUp(PointerEvent eventData)
    {
        // OnPointerClick leads here too. Whichever call comes second finds the pointer inactive
        // and stops, so one tap sends one click.
        if (Find(eventData) is not { IsActive: true } pointer)
            return;

        pointer.UpdatePointerPosition(eventData);
        // A dragging pointer stays active here, since OnEndDrag has yet to finish it.
        if (pointer.IsDragging)
            return;

        pointer.IsActive = false;
        if (SendsCellEvents)
            ReleaseStartCell(pointer);

        // The release has gone out by now, and either an end of hold or a click follows it, never
        // both. The click goes to the cell where the press began, even if the pointer has since
        // slid onto another.
        if (pointer.IsHolding)
            EndHold(pointer);
        else if (SendsCellEvents)
            SendClicked(pointer.StartCell);
    }

    public void OnPointerClick(PointerEvent eventData) => OnPointerUp(eventData);

    public void OnBeginDrag(PointerEvent eventData)
    {
        if (Find(eventData) is not { } pointer)
            return;

        // Asked first, so that a drag taken by a seed raises no OnInputBeginDrag.
        if (HandsDragToSeed(pointer, eventData))
            return;

        if (EnableWorldPointerInput)
        {
            OnInputBeginDrag?.Invoke(pointer);
            ReleaseStartCell(pointer);
        }

        if (!pointer.IsActive)
            return;

        pointer.UpdatePointerPosition(eventData);
        // A hold never becomes a drag: moving while holding still updates the position, but OnDrag
        // raises no event for it.
        pointer.IsDragging = !pointer.IsHolding;
    }

    public void OnDrag(PointerEvent eventData)
    {
        if (Find(eventData) is not { } pointer)
            return;

        pointer.UpdatePointerPosition(eventData);
        if (pointer.IsDragging && EnableWorldPointerInput)
            OnInputDrag?.Invoke(pointer);
    }

    public void OnEndDrag(PointerEvent eventData)
    {
        if (Find(eventData) is not { } pointer)
            return;

        // Even with world input switched off meanwhile: a listener that saw the drag begin must see it end.
        pointer.IsDragging = false;
        OnInputEndDrag?.Invoke(pointer);
        if (!pointer.IsActive)
            return;

        pointer.UpdatePointerPosition(eventData);
        pointer.IsActive = false;
        EndHold(pointer);
    }

    /// <summary>Ends whatever any pointer was doing, and forgets them all.</summary>
    public void ResetPointers()
    {
        // Copied and cleared before anyone is told, so that a listener may add pointers without
        // disturbing the loop, and late events for the old ids find nothing.
        PointerData[] pointers = [.. m_PointerData.Values];
        m_PointerData.Clear();
        foreach (var pointer in pointers)
        {
            pointer.IsDragging = false;
            OnInputEndDrag?.Invoke(pointer);
            EndHold(pointer);
            ReleaseStartCell(pointer);
            pointer.IsActive = false;
        }
    }

    /// <summary>
    /// A drag from the ground beside a seed is the seed's: the seed had hopped from under the press, or was about to be
    /// reached. The ground lets the press go without a click, and the seed takes the drag from its beginning.
    /// </summary>
    private bool HandsDragToSeed(PointerData pointer, PointerEvent eventData)
    {
        // The pointer must still be an undecided press, world input must be on, and the seed noted
        // at the press must still be alive and ready to be picked up, as it may have changed
        // since.
        if (
            !pointer.IsActive
            || pointer.IsHolding
            || !EnableWorldPointerInput
            || pointer.NearSeed is not { IsAlive: true, CanBePickedUp: true } seed
        )
            return false;

        ReleaseStartCell(pointer);
        // With the pointer inactive, OnPointerUp sends no click and UpdatePointers starts no hold
        // while the seed has the drag.
        pointer.IsActive = false;
        eventData.DragReceiver = seed.SceneObject;
        // Called directly because this begin-drag event has already been delivered to the ground.
        seed.OnBeginDrag(eventData);
        return true;
    }

    private static void ReleaseStartCell(PointerData pointer)
    {
        if (!pointer.IsStartCellPressed)
            return;

        // Cleared before sending, so each pressed event is answered by at most one release,
        // whichever of the handlers gets here first.
        pointer.IsStartCellPressed = false;
        SendReleased(pointer.StartCell);
    }

    private static void EndHold(PointerData pointer)
    {
        if (!pointer.IsHolding)
            return;

        pointer.IsHolding = false;
        SendEndHold(pointer.HoldCell);
    }

    private PointerData? Find(PointerEvent eventData) => m_PointerData.GetValueOrDefault(eventData.PointerId);

    private void UpdatePointers()
    {
        m_ActivePointers.Clear();
        foreach (var pointer in m_PointerData.Values)
        {
            if (pointer.IsActive)
                m_ActivePointers.Add(pointer);
        }

        // Walks the snapshot and not the dictionary, since a handler called from this loop may
        // change the dictionary.
        foreach (var pointer in m_ActivePointers)
        {
            // With the default of 0.2, a press made at 10.0 is passed over at 10.1 and becomes a
            // hold at 10.3, provided no drag began meanwhile.
            if (pointer.IsDragging || pointer.IsHolding || Time.Now - pointer.PressTime <= HOLD_CELL_BEGIN_TIME)
                continue;

            // Set even when world input is off and no event is sent, so that the later release
            // does not count as a click.
            pointer.IsHolding = true;
            // Takes the cell exactly at the pointer's latest position, without the allowance for
            // tall crops and objects that GetCellFromPointerPosition makes.
            pointer.HoldCell = World.GetCell(pointer.WorldPosition);
            if (EnableWorldPointerInput)
                SendBeginHold(pointer.HoldCell);
        }
    }
}
