/*
 * Previews a combo by walking outward from a starting cell, breadth first. Each crop's trigger
 * offsets lead to further cells; Visit records what stands there and queues crops that would carry
 * the chain on. When the walk is over, everything recorded swells together. The record is static,
 * so there is one preview at a time, and each new one first resets the last.
 */
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Crops.Population;
using Tillwick.Farming.Crops.Seeds;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Tuning;

namespace Tillwick.Farming.Presentation.Reactions;

/// <summary>Swells the crops that a combo from the carried seed's cell would reach.</summary>
public sealed class FarmingPlantChainFeedback : FarmingSingleton<FarmingPlantChainFeedback>
{
    private const float SwellSeconds = 0.1f;
    private const float SwellEase = 2f;

    /// <summary>Nearest first.</summary>
    private static readonly List<FarmingWorldEntity> s_Reached = [];
    /// <summary>
    /// Crops whose offsets are still to be followed, each with the cell they are counted from.
    /// </summary>
    private static readonly Queue<(FarmingCropData? Crop, FarmingWorldCell Cell)> s_Frontier = [];

    [Authored]
    private Curve scaleCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);

    /// <summary>How a crop swells when a combo harvests it.</summary>
    public static Curve ScaleCurve => GetInstance()!.scaleCurve;

    public static void PerformChainFeedbackReaction(
        FarmingWorldSeedCreature? seed,
        FarmingWorldCrop? crop,
        FarmingWorldCell? startCell
    )
    {
        ScaleDownAffectedEntities();
        // An explicit cell wins, then the crop's own; the seed's hovered cell serves only when no
        // crop is given. With none of them, the old preview stays cleared.
        if ((startCell ?? (crop is null ? seed?.HoveredCell : crop.Cell)) is not { } first)
            return;

        s_Frontier.Enqueue((crop?.CropData ?? seed?.CropData, first));
        while (s_Frontier.TryDequeue(out var node))
        {
            // From (3, 2), an offset of (1, 0) reaches (4, 2); a crop there with the same offset
            // leads on to (5, 2). A crop without combo settings leads nowhere.
            foreach (var offset in node.Crop?.ComboTriggerSettings?.Coordinates ?? [])
            {
                if (World.GetCell(node.Cell.WorldCoordinate + offset) is { } cell)
                    Visit(cell);
            }
        }

        ScaleUpAffectedEntities();
    }

    public static void ScaleUpAffectedEntities()
    {
        foreach (var entity in s_Reached)
        {
            if (entity is { IsAlive: true, SceneObject.IsActive: true })
                entity.AnimateScale(ref entity.ScaleRoutine, entity.ScaleUpSize, SwellSeconds, SwellEase, SwellEase);
        }
    }

    public static void ScaleDownAffectedEntities()
    {
        foreach (var entity in s_Reached)
        {
            if (entity is { IsAlive: true, SceneObject.IsActive: true })
                entity.ResetScale();
        }

        s_Reached.Clear();
    }

    public static void StopPlantChainFeedback() => ScaleDownAffectedEntities();

    protected override void OnDestroy()
    {
        // Only forgets the entities, without resetting their scale, so that the static list does
        // not outlive the scene's objects.
        s_Reached.Clear();
        base.OnDestroy();
    }

    private static void Visit(FarmingWorldCell cell)
    {
        // The single | runs both calls, so a crop eater is recorded even when the cell's attached
        // entity was new.
        var isNew =
            Reach(cell.GetAttachedEntity()) | Reach(FarmingCropEaterManager.GetCropEaterInCell(cell.WorldCoordinate));
        // Something new must have been found for the chain to go on; two crops that trigger each
        // other would otherwise queue each other for ever.
        if (isNew && cell.AttachedCrop is { IsCollectEnabled: true, Ailment: not CropAilment.FruitWithered } crop)
            s_Frontier.Enqueue((crop.CropData, cell));
    }

    private static bool Reach(FarmingWorldEntity? entity)
    {
        // Refusing repeats keeps each entity in the list once and lets the walk end.
        if (!entity.IsAlive || s_Reached.Contains(entity))
            return false;

        s_Reached.Add(entity);
        return true;
    }
}
