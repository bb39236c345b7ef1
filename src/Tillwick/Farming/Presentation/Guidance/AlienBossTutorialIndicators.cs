/*
 * Each late update looks up the boss's seeds, works out whether one is being handled, and drives
 * two highlighters from that. The arrow points at a seed until one has been planted on a
 * tentacle's spawn cell. The cell markers wait until a seed has first been handled, and show only
 * in the Tentacles phase. The setters just note changes in a dirty flag, which
 * UpdateCellMarkersIfRequired uses up when it redraws.
 */
using Tillwick.Farming.Bosses.Octopus;
using Tillwick.Farming.Crops.Seeds;
using Tillwick.Farming.Presentation.Highlights;
using Tillwick.Farming.World.Cells;

namespace Tillwick.Farming.Presentation.Guidance;

/// <summary>Teaches the octopus fight: an arrow over one of its seeds, and marks on the cells to plant it in.</summary>
public sealed class AlienBossTutorialIndicators : Component
{
    [Authored]
    private CellHighlighter arrows;

    [Authored]
    private float seedMarkerDelay = 3f;

    [Authored]
    private CellHighlighter cells;

    [Authored]
    private Color cellStaticColor = Color.White;

    [Authored]
    private Color cellPulseColor1 = Color.White;

    [Authored]
    private Color cellPulseColor2;

    [Authored]
    private float cellPulseSpeed = 8f;

    private readonly List<FarmingWorldSeedCreature> filteredSeedCreatures = [];
    private bool anySeedBeingHandled;
    private bool needsUpdateCellMarkers;
    /// <summary>
    /// Set once a seed is picked up or dragged and not cleared again, so the markers outlast the
    /// moment that seed is let go.
    /// </summary>
    private bool cellMarkerLatch;
    private bool hasPlantedFirstSeed;
    private bool showCellMarkers;
    /// <summary>
    /// Starts at 0, so the first arrow appears without a wait; the delay applies only after an
    /// arrow has been cleared.
    /// </summary>
    private float seedMarkerTimer;

    private AlienOctopusBossFight BossFight => field ??= Require<AlienOctopusBossFight>();

    public void SetAnySeedBeingHandled(bool value)
    {
        // Compares before the assignment below, and ors so that a change still waiting for its
        // redraw is not lost.
        needsUpdateCellMarkers |= value != anySeedBeingHandled;
        anySeedBeingHandled = value;
        cellMarkerLatch |= value;
    }

    public void SetCellMarkerVisibility(bool value)
    {
        needsUpdateCellMarkers |= value != showCellMarkers;
        showCellMarkers = value;
    }

    public void UpdateCellMarkersIfRequired()
    {
        if (!needsUpdateCellMarkers)
            return;

        needsUpdateCellMarkers = false;
        cells.ClearHighlights();
        if (!showCellMarkers)
            return;

        cells.PulseSpeed = cellPulseSpeed;
        foreach (var coordinate in BossFight.GetAvailableCoordinatesForPlanting() ?? [])
            cells.AddHighlight(
                coordinate,
                anySeedBeingHandled ? cellPulseColor1 : cellStaticColor,
                anySeedBeingHandled,
                cellPulseColor2
            );
    }

    protected override void OnStart() => FarmingSeedCreatureManager.OnSeedCreaturePlanted += OnSeedCreaturePlanted;

    protected override void OnDestroy() => FarmingSeedCreatureManager.OnSeedCreaturePlanted -= OnSeedCreaturePlanted;

    protected override void OnLateUpdate()
    {
        // The order matters: the handled state comes from this list, the arrow and the latch from
        // the handled state, and the redraw comes last to catch both setters' changes in the same
        // frame.
        FarmingSeedCreatureUtility.FindSeedCreatures(BossFight.SeedCreature.Name, filteredSeedCreatures);
        SetAnySeedBeingHandled(filteredSeedCreatures.Exists(static seed => seed.IsDragging || seed.IsPickedUp));
        UpdateArrow(isWanted: !hasPlantedFirstSeed && !anySeedBeingHandled && filteredSeedCreatures.Count > 0);
        SetCellMarkerVisibility(cellMarkerLatch && BossFight.CurrentPhase == AlienOctopusPhase.Tentacles);
        UpdateCellMarkersIfRequired();
    }

    private void UpdateArrow(bool isWanted)
    {
        if (arrows.Count > 0)
        {
            // The arrow stays on its seed while that lives, even if the list's first entry
            // changes.
            if (isWanted && arrows.Markers[0].Target.IsAlive)
                return;

            seedMarkerTimer = seedMarkerDelay;
            arrows.ClearHighlights();
        }
        else if (isWanted && (seedMarkerTimer -= Time.Delta) <= 0f)
        {
            // The timer runs only while an arrow is wanted, so time spent carrying a seed does not
            // shorten the delay.
            arrows.AddHighlight(filteredSeedCreatures[0].Transform);
        }
    }

    private void OnSeedCreaturePlanted(FarmingWorldSeedCreature seedCreature, FarmingWorldCell cell) =>
        hasPlantedFirstSeed |=
            seedCreature.EntityID == BossFight.SeedCreature.Name
            && seedCreature.GetAutoPlantSource() is AutoPlantSource.None or AutoPlantSource.WhistleTool
            && BossFight.IsTentacleSpawnCoordinate(cell.WorldCoordinate);
}
