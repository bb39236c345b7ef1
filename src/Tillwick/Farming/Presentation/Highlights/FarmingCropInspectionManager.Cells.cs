/*
 * Chooses what to show for one cell and draws it. UpdateCellInspection finds the cell and sends it
 * to InspectCrop, to InspectContents or straight to the carried seed's pattern. These write the
 * label, add the combo marks, and then frame the cell and notify the hero through MarkAndReport.
 * They only add labels and patterns; the late update clears the old ones first.
 */
using Tillwick.Farming.Crops.Collectables;
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Crops.Population;
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.States.Moving;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Tuning;

namespace Tillwick.Farming.Presentation.Highlights;

// What is shown for one inspected cell.
public sealed partial class FarmingCropInspectionManager
{
    /// <summary>
    /// A withered plant or fruit does not count as a crop here, so such a cell falls through to the
    /// later cases of UpdateCellInspection.
    /// </summary>
    public static bool CellCanBeInspectedAsCrop(FarmingWorldCell targetCell) =>
        targetCell
            is { IsCrop: true, AttachedCrop.Ailment: not (CropAilment.FruitWithered or CropAilment.PlantWithered) };

    /// <summary>
    /// A flower pot that holds an item goes by the item's name, an empty one by its own; a cell
    /// without an entity gives an empty string.
    /// </summary>
    public static string GetCollectableEntityDisplayName(FarmingWorldCell targetCell) =>
        targetCell.GetAttachedEntity() switch
        {
            FarmingFlowerPot { RewardItem: { } held } => held.DisplayName,
            var entity => entity?.DisplayName ?? "",
        };

    /// <summary>
    /// A given cell wins. Otherwise a dragged hero inspects the cell it is over, and a hero on foot
    /// its target cell or, failing that, the one in front.
    /// </summary>
    public static FarmingWorldCell? GetInspectionTargetCell(FarmingWorldCell? overrideCell) =>
        overrideCell ?? (GetIsCharacterDragged() ? Hero.CurrentCell : Hero.GetTargetCell() ?? Hero.GetForwardCell());

    /// <summary>Inspects a cell, or else the one that the hero is aiming at.</summary>
    public void UpdateCellInspection(FarmingWorldCell? overrideCell = null)
    {
        if (TillwickCharacterController.Instance is not { AllowInspect: true } hero || !hero.IsInitComplete())
            return;

        // Clears the frame but does not return, so the inspection below may set it again.
        if (hero.StateMachine.CurrentState is TillwickFlyingState)
            MarkerManager.SetHighlightedCell(null);

        var carried = hero.SeedCreaturePickup?.CropData;
        // With no cell to inspect, the carried seed's pattern is drawn round the hero's own
        // position.
        if (GetInspectionTargetCell(overrideCell) is not { } cell)
            UpdateHighlighter(World.WorldToCellCoord(hero.Transform.Position), carried);
        else if (CellCanBeInspectedAsCrop(cell))
            InspectCrop(cell, cell.AttachedCrop!);
        else if (cropDataInputActivated)
            InspectContents(cell);
        else if (cell.IsTilled)
            UpdateHighlighter(cell.WorldCoordinate, carried);
    }

    public void UpdateHighlighter(Vector2Int coord, FarmingCropData? cropData)
    {
        if (cropData?.ComboTriggerSettings is { } pattern)
            ShowPattern(coord, pattern, cropData.CropColor);
    }

    public void UpdateHighlighter(Vector2Int coord, ComboTriggerSettings? comboData)
    {
        if (comboData is not null)
            ShowPattern(coord, comboData, comboData.ComboColor);
    }

    private void ShowPattern(Vector2Int centre, ComboTriggerSettings pattern, Color color)
    {
        // Offsets are relative to the centre: with centre (4, 7), the offset (-1, 0) marks (3, 7).
        foreach (var offset in pattern.Coordinates)
            m_ComboHighlighter.AddHighlight(centre + offset, color, pulse: true);
    }

    private void InspectCrop(FarmingWorldCell cell, FarmingWorldCrop crop)
    {
        // Walking with a seed also leads here, but a crop is shown only for the inspect input, a
        // drag or touch mode.
        if (!cropDataInputActivated && !isInTouchInspectMode)
            return;

        m_CellInspector.ShowLabel(cell.WorldCoordinate, crop.CropData.DisplayName);
        UpdateHighlighter(cell.WorldCoordinate, crop.CropData);
        MarkAndReport(cell, CharacterActionType.InspectCrop, crop);
    }

    private void InspectContents(FarmingWorldCell cell)
    {
        // A seed on the cell is shown and reported first, and the method then goes on to the
        // entity, so one call can notify the hero twice.
        if (
            cell.HasAnySeed
            && SeedCreatureManager.GetFirstSeedInCell(cell.WorldCoordinate, filterPickup: true) is { } seed
        )
        {
            UpdateHighlighter(cell.WorldCoordinate, seed.CropData);
            Hero.NotifyCharacterAction(CharacterActionType.InspectSeed, seed, null);
        }

        if (cell.GetAttachedEntity() is not { } entity)
        {
            // The frame is cleared only when the cell also reports no entity; otherwise it is left
            // as it was.
            if (!cell.HasEntity)
                MarkerManager.SetHighlightedCell(null);
            return;
        }

        m_CellInspector.ShowLabel(cell.WorldCoordinate, GetCollectableEntityDisplayName(cell));
        if (entity is FarmingWorldCollectable collectable)
        {
            // A collectable without a pattern keeps its label but is neither framed nor reported.
            // Other entities skip this test.
            if (collectable.GetComboTriggerSettings() is not { } pattern)
                return;
            UpdateHighlighter(entity.CellCoordinate, pattern);
        }

        MarkAndReport(cell, CharacterActionType.Inspect, entity);
    }

    private static void MarkAndReport(FarmingWorldCell cell, CharacterActionType action, Component target)
    {
        MarkerManager.SetHighlightedCell(cell);
        Hero.NotifyCharacterAction(action, target, null);
    }
}
