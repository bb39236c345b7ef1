/*
 * Changes the cells round the head as it burrows, comes up and is cleared away. The three effect
 * methods hand a per-cell action to Spread, which has the boss fight run it over the 7 by 7 area
 * centred on the head's cell. DestroyFarm walks the same area directly and needs only a
 * coordinate, not a head. Fight must exist whenever any of this runs.
 */
using Tillwick.Farming.Bosses.Octopus;
using Tillwick.Farming.World.Cells;

namespace Tillwick.Farming.Creatures.Octopus;

// What the head does to the soil round it.
public sealed partial class AlienOctoHead
{
    /// <summary>The core that burrowing always ruins, counted from the head's cell.</summary>
    public static readonly RectInt LocalBurrowRect = new(-2, -2, 5, 5);

    private const string BossCropID = "worldcrop_boss_02_squid";
    private const int DustPerCell = 2;
    private const float ClearUpDelay = 1f;

    /// <summary>
    /// Offsets run from -3 to 3 on both axes, one cell further out on each side than
    /// LocalBurrowRect, which runs from -2 to 2.
    /// </summary>
    private static readonly RectInt s_LocalUnburrowRect = new(-3, -3, 7, 7);

    /// <summary>
    /// The null-forgiving operator checks nothing, so these methods may be called only while a boss
    /// fight exists.
    /// </summary>
    private static AlienOctopusBossFight Fight => BossFight!;

    public static bool IsValidCell(FarmingWorldCell? cell) =>
        cell is { IsProtected: false } && Fight.IsBossPlayingField(cell.WorldCoordinate);

    /// <summary>Scorches the ground round the place of a head, whether or not one has come up.</summary>
    public static void DestroyFarm(Vector2Int headCoord)
    {
        foreach (var offset in s_LocalUnburrowRect)
        {
            if (World.GetCell(headCoord + offset) is { } cell && IsValidCell(cell))
                cell.PerformFullRuin(CellGraphicState.RuinedScorched);
        }
    }

    public void AddRewardCells(List<Vector2Int> rewardCoords)
    {
        // Needs CellBounds to be set. Valid cells are appended to the caller's list, and what it
        // already holds stays.
        foreach (var coord in CellBounds!.GetWorldSpaceRectInt())
        {
            if (IsValidCell(World.GetCell(coord)))
                rewardCoords.Add(coord);
        }
    }

    public void ApplyBurrowGroundEffect() => Spread(0f, RuinUnderBurrow);

    /// <summary>Lays a checkerboard of boss crops and ruined soil round the cleared head.</summary>
    public void ApplyUnburrowGroundEffect() => Spread(0f, LayCheckerboard);

    public void ClearUpGroundEffects()
    {
        // Two passes: crops are tilled with no delay and ruined cells with a delay of 1 s. Each
        // condition is tested when the action reaches the cell, not here.
        Spread(0f, (cell, _) => TillIf(cell.IsCrop, cell));
        Spread(ClearUpDelay, (cell, _) => TillIf(cell.IsRuined, cell));
    }

    private static void TillIf(bool condition, FarmingWorldCell cell)
    {
        if (condition)
            cell.PerformFullTill();
    }

    private static void RuinUnderBurrow(FarmingWorldCell cell, Vector2Int offset)
    {
        // Tentacle spawn cells are spared even inside the core, as is everything off the playing
        // field.
        var isSpared =
            !Fight.IsBossPlayingField(cell.WorldCoordinate) || Fight.IsTentacleSpawnCoordinate(cell.WorldCoordinate);
        // Inside the core every cell that is not spared is ruined; in the outer ring only crops
        // and tilled soil are. A bare cell at offset (3, 0) stays, while one at (2, 0) is ruined.
        if (isSpared || !(LocalBurrowRect.Contains(offset) || cell.IsCrop || cell.IsTilled))
            return;

        cell.PerformFullRuin(CellGraphicState.RuinedBoss);
        Fight.EmitDust(cell, DustPerCell);
    }

    private void LayCheckerboard(FarmingWorldCell cell, Vector2Int offset)
    {
        if (!Fight.IsBossPlayingField(cell.WorldCoordinate))
            return;

        Fight.EmitDust(cell, DustPerCell);
        // The cells under the head are cleared first of all, so no crop is placed beneath it.
        if (CellBounds!.LocalRect.Contains(offset))
            cell.PerformFullClear();
        else if (int.IsOddInteger(cell.WorldCoordinate.X + cell.WorldCoordinate.Y))
            cell.PerformFullRuin(CellGraphicState.RuinedBoss);
        else
            cell.PerformFullPlace(FindTemplate(BossCropID));
    }

    private void Spread(float delay, Action<FarmingWorldCell, Vector2Int> effect) =>
        Fight.SpreadOverGround(CellCoordinate, s_LocalUnburrowRect, delay, effect);
}
