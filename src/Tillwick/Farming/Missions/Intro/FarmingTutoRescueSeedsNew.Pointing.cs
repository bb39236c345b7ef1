/*
 * Moves the tutorial hand and keeps it in step with the seed. Stones have a pointer behaviour of
 * their own, held in m_StonePointer; seeds and soil share the independent pointer, whose offset is
 * set at each move. While a seed is dragged the hand follows the cell under it, and after a pickup
 * the cell the hero targets. StopPointing undoes all of this and may be called more than once.
 */
using Tillwick.Farming.Crops.Seeds;
using Tillwick.Farming.Missions.Pointers;
using Tillwick.Farming.World.Cells;

namespace Tillwick.Farming.Missions.Intro;

/// <summary>Leads the hand from stone to seed to soil.</summary>
public sealed partial class FarmingTutoRescueSeedsNew
{
    private const float SeedPointingDelay = 0.5f;

    private static readonly Vector3 SoilOffset = new(0f, -0.2f, 0f);

    private TutorialPointerCollectBehaviour? m_StonePointer;

    private static void PointAtSeed(FarmingWorldSeedCreature seed)
    {
        TutorialVisualAssistance.CancelIndependantPoint();
        TutorialVisualAssistance.IndependantPointerPointAtTransform(seed.Transform, SeedPointingDelay);
        // Clears the soil offset, which would otherwise carry over to the seed.
        TutorialVisualAssistance.SetIndependantPointerPositionOffset(Vector3.Zero);
    }

    /// <summary>
    /// A missing or untilled cell leaves the hand where it was, so it does not jump about while the
    /// target passes over other ground.
    /// </summary>
    private static void PointAtSoil(FarmingWorldCell? cell)
    {
        if (cell is not { IsTilled: true })
            return;

        TutorialVisualAssistance.IndependantPointerPointAtPosition(cell.WorldPosition);
        TutorialVisualAssistance.SetIndependantPointerPositionOffset(SoilOffset);
    }

    private static void PointAtNearestSoil()
    {
        // Cancelled first, so that the hand does not stay on the seed when the scan finds no
        // tilled soil.
        TutorialVisualAssistance.CancelIndependantPoint();
        PointAtSoil(TutorialPointerUtility.ScanForTilledSoil(1));
    }

    private static void PointAtSoilWhileCarrying()
    {
        PointAtNearestSoil();
        // Dropping the handler before adding it keeps a single subscription however many pickups
        // happen.
        StopFollowingTarget();
        Hero.Targeting.OnChangedTargetingPosition += OnTargetChanged;
    }

    private static void StopFollowingTarget() => Hero.OrNull?.Targeting.OnChangedTargetingPosition -= OnTargetChanged;

    private static void OnTargetChanged(Vector2Int coordinate) => PointAtSoil(World.GetCell(coordinate));

    private static void OnSeedDragBegan(FarmingWorldSeedCreature seed) => PointAtNearestSoil();

    private static void OnSeedDragged(FarmingWorldSeedCreature seed) =>
        PointAtSoil(World.GetCell(seed.Transform.Position));

    private static void OnSeedDragEnded(FarmingWorldSeedCreature seed)
    {
        PointAtSeed(seed);
        StopFollowingTarget();
    }

    /// <summary>
    /// Call once per activation: a second call would add each handler again.
    /// </summary>
    private static void FollowSeedDrags()
    {
        var seeds = FarmingSeedCreatureManager.GetInstance()!;
        seeds.OnSeedCreaturesBeginDragged += OnSeedDragBegan;
        seeds.OnSeedCreaturesDragged += OnSeedDragged;
        seeds.OnSeedCreaturesEndDrag += OnSeedDragEnded;
    }

    private void PointAtStones()
    {
        StopPointingAtStones();
        m_StonePointer =
            TutorialVisualAssistance.AddWorldPointerBehaviourIndependant<TutorialPointerCollectBehaviour>();
        m_StonePointer.CollectableNameFilter = "stone";
    }

    // At once, or its ending would hide the hand again after it has moved on to a seed.
    private void StopPointingAtStones()
    {
        m_StonePointer.OrNull?.RemoveNow();
        m_StonePointer = null;
    }

    private void StopPointing()
    {
        // Also reached when no seed was freed; removing a handler that was not added does nothing.
        if (FarmingSeedCreatureManager.GetInstance() is { } seeds)
        {
            seeds.OnSeedCreaturesBeginDragged -= OnSeedDragBegan;
            seeds.OnSeedCreaturesDragged -= OnSeedDragged;
            seeds.OnSeedCreaturesEndDrag -= OnSeedDragEnded;
        }

        StopFollowingTarget();
        StopPointingAtStones();
        TutorialVisualAssistance.CancelIndependantPoint();
    }
}
