/*
 * Keeps four single-purpose markers and the stock for the queue. The public setters switch a
 * marker on or off and then pass it to SetMarkerPositionAndSize, which picks the area to frame and
 * ends in Frame. The single markers are spawned in OnWake, the queue's in OnStart. A marker's
 * hidden flag overrides later requests to show it, so SetHidden is what turns it off for good and
 * back on.
 */
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Playback;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Presentation.Highlights;

/// <summary>Owns the frames on the ground: the hero's target, cursors, and one for each queued click.</summary>
public sealed partial class FarmingWorldMarkerManager : FarmingSingleton<FarmingWorldMarkerManager>
{
    private const float EntityPulseSpeed = 2f;

    [Authored]
    private FarmingWorldMarker m_MarkerPrefab;

    [Authored]
    private FarmingWorldMarker m_DangerMarkerPrefab;

    private FarmingWorldMarker playerCharacterMarker = null!;
    private FarmingWorldMarker mindStateMarker = null!;
    private FarmingWorldMarker helperMarker = null!;
    private FarmingWorldMarker dangerActionMarker = null!;

    /// <summary>
    /// Also true when an entity or a rectangle is framed, since these use the same marker; false
    /// while the marker is hidden.
    /// </summary>
    public bool HasHighlightedCell => playerCharacterMarker.SceneObject.ActiveSelf;

    public static void SetMarkerPositionAndSize(
        FarmingWorldMarker? marker,
        FarmingWorldEntity? entity,
        MarkerType markerType
    )
    {
        // Null is accepted, so the result of GetMarker can be passed on even when the markers have
        // run out.
        if (marker is null || !entity.IsAlive)
            return;

        Frame(marker, Rect.Around(entity.GetMarkerPivot(), entity.GetMarkerSize()), markerType);
        marker.SetAnimatorSpeed(EntityPulseSpeed);
    }

    public static void SetMarkerPositionAndSize(
        FarmingWorldMarker? marker,
        FarmingWorldCell? cell,
        MarkerType markerType
    )
    {
        if (marker is null || cell is null)
            return;

        // The first match wins: an attached entity, then a portal's doorway, then an interactable,
        // and last a plain 1 by 1 square round the cell's position.
        if (cell.GetAttachedEntity() is { } attached)
            SetMarkerPositionAndSize(marker, attached, markerType);
        else if (cell.GetFirstPortal()?.Get<MarkerRect>() is { } doorway)
            Frame(marker, doorway.GetWorldRect(), markerType);
        else if (FarmingWorldInteractable.GetFirstInteractableInCell(cell.WorldCoordinate) is { } interactable)
            SetMarkerPositionAndSize(marker, interactable, markerType);
        else
            Frame(marker, Rect.Around(cell.WorldPosition, Vector2.One), markerType);
    }

    /// <summary>
    /// Worked out from the marker's position, so for a wide entity or rectangle it is the cell
    /// under the frame's centre, which need not be the cell that was set.
    /// </summary>
    public FarmingWorldCell? GetHighlightedCell() =>
        HasHighlightedCell ? World.GetCell(playerCharacterMarker.Position) : null;

    public void SetHighlightedCell(FarmingWorldCell? cell, MarkerType markerType = MarkerType.SQUARE) =>
        Show(playerCharacterMarker, cell, markerType);

    /// <summary>
    /// Shares the hero's target marker, so it replaces the current highlight instead of adding a
    /// second one.
    /// </summary>
    public void SetHighlightDamageCell(FarmingWorldCell? cell, MarkerType markerType = MarkerType.SQUARE) =>
        SetHighlightedCell(cell, markerType);

    public void SetHighlightedCellMindState(FarmingWorldCell? cell, MarkerType markerType = MarkerType.SQUARE) =>
        Show(mindStateMarker, cell, markerType);

    public void SetHelperHighlightedCell(FarmingWorldCell? cell, MarkerType markerType = MarkerType.SQUARE) =>
        Show(helperMarker, cell, markerType);

    public void SetDangerActionMarkerCell(FarmingWorldCell? cell, MarkerType markerType = MarkerType.DANGER)
    {
        // Lifts the flag left by HideDangerActionMarker; otherwise Show could not turn the marker
        // on.
        dangerActionMarker.IsHidden = false;
        Show(dangerActionMarker, cell, markerType);
    }

    public void SetHighlightedEntity(FarmingWorldEntity? entity, MarkerType markerType = MarkerType.SQUARE)
    {
        // A null or destroyed entity turns the marker off, and the next call then returns without
        // moving it.
        playerCharacterMarker.SetActive(entity.IsAlive);
        SetMarkerPositionAndSize(playerCharacterMarker, entity, markerType);
    }

    public void SetHighlightedRect(Rect rect, MarkerType markerType = MarkerType.SQUARE)
    {
        playerCharacterMarker.SetActive(true);
        Frame(playerCharacterMarker, rect, markerType);
    }

    public void HideDangerActionMarker() => SetHidden(dangerActionMarker, true);

    /// <summary>
    /// Later highlight calls still move the marker, but it stays off until ShowPlayerMarker.
    /// </summary>
    public void HidePlayerMarker() => SetHidden(playerCharacterMarker, true);

    /// <summary>
    /// Turns the marker on at once, wherever it was last placed, even if no cell has been set
    /// since.
    /// </summary>
    public void ShowPlayerMarker() => SetHidden(playerCharacterMarker, false);

    // The hero starts before this manager does, and marks its target at once.
    protected override void OnWake()
    {
        base.OnWake();
        playerCharacterMarker = SpawnMarker(m_MarkerPrefab, "Player Character Marker");
        mindStateMarker = SpawnMarker(m_MarkerPrefab, "Mind State Marker");
        helperMarker = SpawnMarker(m_MarkerPrefab, "Helper Marker");
        dangerActionMarker = SpawnMarker(m_DangerMarkerPrefab, "Danger Action Marker");
    }

    protected override void OnStart()
    {
        // One marker for each place in the hero's action queue; GetMarker spawns no more when
        // these run out.
        for (var i = 0; i < TillwickCharacterController.MAX_ACTION_QUEUE_AMOUNT; i++)
            unusedMarkers.Push(SpawnMarker(m_MarkerPrefab, "Queue Marker"));

        FarmingTimeOfDay.OnDayChanged += ClearMarkers;
        CutsceneManager.OnCutscenePlayed += HideOnCutscenes;
    }

    protected override void OnDestroy()
    {
        // These events are static and outlive this object, so without the removal they would go on
        // calling a destroyed manager.
        FarmingTimeOfDay.OnDayChanged -= ClearMarkers;
        CutsceneManager.OnCutscenePlayed -= HideOnCutscenes;
        base.OnDestroy();
    }

    private static void Show(FarmingWorldMarker marker, FarmingWorldCell? cell, MarkerType markerType)
    {
        // A null cell only turns the marker off; its position and size stay as they were.
        marker.SetActive(cell is not null);
        SetMarkerPositionAndSize(marker, cell, markerType);
    }

    private static void Frame(FarmingWorldMarker marker, Rect rect, MarkerType markerType)
    {
        // The rectangle's centre becomes the position, at depth 0, so the marker's sprite is
        // expected to be centred on its pivot.
        marker.SetPosition(rect.Center.XY0, markerType);
        marker.SetSize(rect.Size);
    }

    private static void SetHidden(FarmingWorldMarker marker, bool isHidden)
    {
        // The flag is set first because SetActive reads it: in the other order, a hidden marker
        // could not be shown again.
        marker.IsHidden = isHidden;
        marker.SetActive(!isHidden);
    }

    private FarmingWorldMarker SpawnMarker(FarmingWorldMarker template, string name)
    {
        var marker = template.Spawn(Transform);
        marker.SceneObject.Name = name;
        // Starts switched off but not flagged as hidden, so a plain SetActive(true) is enough to
        // show it.
        marker.SetActive(false);
        return marker;
    }

    /// <summary>
    /// Clears the hero's, the helper's and the queue's markers; the mind state and danger markers
    /// are left alone. Nothing is flagged as hidden, so the next highlight call shows its marker
    /// again.
    /// </summary>
    private void HideOnCutscenes(FarmingCutsceneID cutsceneID)
    {
        SetHighlightedCell(null);
        SetHelperHighlightedCell(null);
        ClearMarkers();
    }
}
