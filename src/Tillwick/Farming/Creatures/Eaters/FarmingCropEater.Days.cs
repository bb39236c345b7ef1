/*
 * Carries out an eater's day change: it clears the crop it has eaten, regains hit points and
 * relocates. MoveTowardsCrop asks TryGetMoveCoordinates for a cell. That search takes the closest
 * crop passing FilterCrop, limits the step to MaxMoveDistance and falls back on
 * FindClosestValidCell when the cell reached is not allowed. HasValidTarget keeps the outcome of
 * the last search, whoever asked for it.
 */
using Tillwick.Farming.Crops.Collectables;
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Crops.Population;
using Tillwick.Farming.World.Cells;

namespace Tillwick.Farming.Creatures.Eaters;

// What an eater does overnight: finish its crop, heal, and move towards the next.
public sealed partial class FarmingCropEater
{
    private static readonly Vector2Int[] s_Neighbours =
    [
        Vector2Int.Up,
        Vector2Int.Down,
        Vector2Int.Left,
        Vector2Int.Right,
    ];

    /// <summary>The result of the last search for a move.</summary>
    public bool HasValidTarget { get; private set; }

    public static bool IsCellAllowed(Vector2Int coord) =>
        World.GetCell(coord) is { } cell
        && !WorldRegions.IsCoordInsideHouse(coord)
        && !IsInsideObject(cell)
        && FarmingCropEaterManager.GetCropEaterInCell(coord) is null;

    public void FinishEating()
    {
        // The cell is read before the release, because ReleaseTargetCrop empties TargetCrop and
        // the way to the cell would be lost.
        var cell = TargetCrop?.Cell;
        ReleaseTargetCrop();
        if (cell is { IsCrop: true })
            cell.TryPerformAction(CellAction.Clear);
    }

    public void RegenerateDailyHitPoints()
    {
        // Without this test, Math.Min would cut an eater that has more than MaxBaseHitPoints down
        // to that limit.
        if (CurrentHitpoints < MaxBaseHitPoints)
            CurrentHitpoints = Math.Min(CurrentHitpoints + m_CropEaterData.HitPointRegenDaily, MaxBaseHitPoints);
    }

    public void MoveTowardsCrop()
    {
        if (!m_CropEaterData.MovesOnDayChange || !TryGetMoveCoordinates(out var move, out var target))
            return;

        ReleaseTargetCrop();
        AssignCellFromCoord(move);
        if (move == target)
            AttackCurrentCell();
    }

    /// <summary>
    /// An empty cell counts as this eater's own through the ?? operator, so a crop is turned down
    /// only by the kind's filter or by a different eater in its cell.
    /// </summary>
    public bool FilterCrop(FarmingWorldCrop crop) =>
        m_CropEaterData.FilterCrop(crop)
        && (FarmingCropEaterManager.GetCropEaterInCell(crop.CellCoordinate) ?? this) == this;

    public FarmingWorldCrop? FindClosestCrop() => FarmingCropManager.GetInstance()?.FindClosest(Position2D, FilterCrop);

    public bool TryGetMoveCoordinates(out Vector2Int move, out Vector2Int target)
    {
        move = target = CellCoordinate;
        if (FindClosestCrop() is not { } crop || !FarmingWorldCell.CheckCellIntegrity(crop.Cell))
            return HasValidTarget = false;

        target = crop.CellCoordinate;
        if (target == CellCoordinate)
            return HasValidTarget = true;

        var reach = World.WorldToCellCoord(Position2D.MovedTowards(crop.Position2D, m_CropEaterData.MaxMoveDistance));
        move = IsCellAllowed(reach) ? reach : FindClosestValidCell(reach);
        return HasValidTarget = move != CellCoordinate;
    }

    /// <summary>Searches in rings for the allowed cell that takes the eater farthest; its own cell if there is none.</summary>
    public Vector2Int FindClosestValidCell(Vector2Int origin)
    {
        var reach = m_CropEaterData.MaxMoveDistance;
        HashSet<Vector2Int> visited = [origin];
        Vector2Int[] ring = [origin];
        // Ring n holds the cells n orthogonal steps from the origin; visited keeps a cell from
        // coming up twice. A MaxMoveDistance of 2 gives up to 4 * 3 = 12 rings.
        for (var rings = Scalar.CeilToInt(4f * (reach + 1f)); rings > 0; rings--)
        {
            ring = [.. ring.SelectMany(coord => s_Neighbours.Select(step => coord + step)).Where(visited.Add)];
            // The first ring with a candidate ends the search. The pattern demands at least one
            // element, since MaxBy throws on an empty array of structs.
            if (ring.Where(coord => IsCellAllowed(coord) && DistanceTo(coord) <= reach).ToArray() is [_, ..] candidates)
                return candidates.MaxBy(DistanceTo);
        }

        return CellCoordinate;

        float DistanceTo(Vector2Int coord) =>
            Vector2.Distance(World.CellWorldCenter(coord), World.CellWorldCenter(CellCoordinate));
    }

    private static bool IsInsideObject(FarmingWorldCell cell) =>
        cell.HasEntity
        && (
            cell.IsTree
            || cell.IsProtected
            || cell.IsComboObjective
            || cell.AttachedCollectable is FarmingWorldCollectable { HasBigCrop: true }
        );
}
