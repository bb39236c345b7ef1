using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Economy.Land;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Entities;

namespace Tillwick.Farming.Creatures.Helpers;

// Finding work, and the place from which to do it.
public abstract partial class FarmingHelperBase
{
    protected static readonly Vector2[] FourSides = [Vector2.UnitY, -Vector2.UnitY, -Vector2.UnitX, Vector2.UnitX];

    private static readonly Vector2[] s_OnTheSpot = [Vector2.Zero];

    /// <summary>How far from the hero work must lie for the main search to take it.</summary>
    protected virtual float ValidTargetingDistanceFromQvm => 4f;

    public virtual bool SetTargetAtPosition(Vector2Int position) => false;

    protected static bool IsOnOwnedLand(FarmingWorldEntity entity) =>
        entity.Cell is { } cell && FarmingLotManager.IsCellWithinOwnedLots(cell);

    internal static FarmingWorldCrop? FindCrop(Vector2 near, Func<FarmingWorldCrop, bool> filter) =>
        FarmingCropManager.GetInstance()?.FindClosest(near, filter) is { } crop
        && FarmingWorldCell.CheckCellIntegrity(crop.Cell)
            ? crop
            : null;

    /// <summary>As <see cref="FindCrop"/>, for a filter that takes only crops on dry cells, which rain leaves none of.</summary>
    internal static FarmingWorldCrop? FindCropOnDryCell(Vector2 near, Func<FarmingWorldCrop, bool> filter) =>
        FarmingCropManager.GetInstance() is { AnyOnDryCell: true } ? FindCrop(near, filter) : null;

    protected static bool IsGrowing(FarmingWorldCrop? crop) =>
        crop.IsAlive && !crop.IsCollectEnabled && !crop.IsCollected && !crop.IsWithered() && IsOnOwnedLand(crop);

    protected bool IsAwayFromHero(FarmingWorldEntity entity) =>
        Vector2.Distance(entity.Position2D, HeroPosition) >= ValidTargetingDistanceFromQvm;

    protected virtual void ForgetTarget() { }

    protected virtual void AcquireTarget() { }

    /// <summary>A less choosy search, for when the main one finds nothing or the player has put the helper here.</summary>
    protected virtual void AcquireTargetAlternative() { }

    protected virtual bool ValidateTarget() => true;

    protected virtual Vector2 GetTargetPosition() => Position2D;

    /// <summary>The offsets from a target at which the helper can work on it.</summary>
    protected virtual Vector2[] ActionDirectionsFilter() => s_OnTheSpot;

    protected virtual bool CellFilter(FarmingWorldCell cell) => true;

    protected virtual void LookAtTarget() => Face(GetValidPositionForTargeting());

    protected virtual bool GetValidTargetOnMap() => EnableWork && SeekTarget(mayUseAlternative: true);

    protected virtual Vector2 GetValidPositionForTargeting()
    {
        var target = GetTargetPosition();
        var offsets = ActionDirectionsFilter();
        var (best, bestDistance) = (target + offsets[0], float.MaxValue);
        foreach (var offset in offsets)
        {
            var distance = Vector2.Distance(Position2D, target + offset);
            if (distance < bestDistance && World.GetCell(target + offset) is { } cell && CellFilter(cell))
                (best, bestDistance) = (target + offset, distance);
        }

        if (bestDistance == float.MaxValue)
            AcquireTargetAlternative();
        return best;
    }

    private bool SeekTarget(bool mayUseAlternative)
    {
        if (EnableWork && !ValidateTarget())
            AcquireTarget();
        if (EnableWork && mayUseAlternative && !ValidateTarget())
            AcquireTargetAlternative();
        return ValidateTarget();
    }
}
