/*
 * Lends a fixed stock of markers to queued cells. GetMarker moves one from the free stack to the
 * dictionary, and RemoveMarker or ClearMarkers hides it and puts it back. A marker must be in only
 * one of the two, or two cells would share it.
 */
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Entities;

namespace Tillwick.Farming.Presentation.Highlights;

// The markers of the cells that wait in the hero's queue.
public sealed partial class FarmingWorldMarkerManager
{
    private readonly Stack<FarmingWorldMarker> unusedMarkers = [];
    private readonly Dictionary<FarmingWorldCell, FarmingWorldMarker> currentMarkers = [];

    public int QueueMarkerCount => currentMarkers.Count;

    /// <summary>The cell's marker, or a free one for it; null when all are in use.</summary>
    public FarmingWorldMarker? GetMarker(FarmingWorldCell cell)
    {
        // The free stack is tried only when the cell has no marker yet. If both lookups fail,
        // marker is null and is returned as such.
        if (currentMarkers.TryGetValue(cell, out var marker) || !unusedMarkers.TryPop(out marker))
            return marker;

        SetHidden(marker, false);
        // A reused marker may still run at the faster speed that framing an entity gave it.
        marker.SetAnimatorSpeed(1f);
        return currentMarkers[cell] = marker;
    }

    public void SetMarkerInPosition(FarmingWorldCell cell, MarkerType markerType = MarkerType.SQUARE) =>
        SetMarkerPositionAndSize(GetMarker(cell), cell, markerType);

    public void SetMarkerInPosition(FarmingWorldEntity entity, MarkerType markerType = MarkerType.SQUARE)
    {
        // The marker is filed under the entity's cell, so removing that cell's marker releases it
        // as well.
        if (World.GetCell(entity.CellCoordinate) is { } cell)
            SetMarkerPositionAndSize(GetMarker(cell), entity, markerType);
    }

    /// <summary>A cell that is queued once more keeps its marker.</summary>
    public void RemoveMarker(FarmingWorldCell cell)
    {
        if (
            !TillwickCharacterController.Instance!.QueueContainsCell(cell)
            && currentMarkers.Remove(cell, out var marker)
        )
            HideMarker(marker);
    }

    public void UpdateMarker(FarmingWorldCell? cell)
    {
        if (cell is not null)
            RemoveMarker(cell);
        // Once the queue is empty, markers of cells that were not passed in are released too.
        if (!TillwickCharacterController.Instance!.HasEnqueuedActions)
            ClearMarkers();
    }

    public void ClearMarkers()
    {
        foreach (var marker in currentMarkers.Values)
            HideMarker(marker);
        // Emptied after the loop, since HideMarker has already put these markers back on the free
        // stack.
        currentMarkers.Clear();
    }

    private void HideMarker(FarmingWorldMarker marker)
    {
        SetHidden(marker, true);
        unusedMarkers.Push(marker);
    }
}
