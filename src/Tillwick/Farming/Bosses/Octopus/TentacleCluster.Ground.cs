/*
 * Changes the soil in the square round a cluster as its tentacles arrive, hide or leave. Most
 * effects go through Spread, which hands the fight a filter and an action to apply to the cells
 * over a given delay; DestroyFarm works at once instead. Shapes are described by two numbers, an
 * offset's distance from the nearest diagonal and the square ring it lies on.
 */
using Tillwick.Farming.World.Cells;

namespace Tillwick.Farming.Bosses.Octopus;

// What a cluster does to the soil round it.
public sealed partial class TentacleCluster
{
    private const float ShortDelay = 0.3f;
    private const float LongDelay = 2f;
    private const int HeavyDust = 3;
    private const int LightDust = 1;
    private const int ScorchReach = 7;

    /// <summary>
    /// Offsets from -6 to 6 on both axes. Ring 6 is the outermost that ChurnForIntro touches, so a
    /// wider pattern there needs larger bounds here.
    /// </summary>
    private static readonly RectInt s_LocalBounds = new(-6, -6, 13, 13);
    private static readonly CellActionData s_Ruin = new(CellAction.FullRuin, GraphicState: CellGraphicState.RuinedBoss);

    public void ApplyTentacleSpawnGroundEffect() =>
        Spread(ShortDelay, IsTentacleSpawnCoordinate, (cell, _) => Churn(cell, CellAction.FullTill, HeavyDust));

    public void ApplyTentacleHideGroundEffect() =>
        Spread(ShortDelay, IsTentacleSpawnCoordinate, (cell, _) => Churn(cell, s_Ruin, HeavyDust));

    /// <summary>Tills the X, ruins the cells beside it and clears a margin round both.</summary>
    public void ApplyIntroGroundEffect() =>
        Spread(
            LongDelay,
            offset => m_Fight.IsBossPlayingField(OriginInt + offset) && m_Fight.IsOutsideHeadBurrow(OriginInt + offset),
            ChurnForIntro
        );

    /// <summary>
    /// Needs no filter, because Mend itself leaves alone the cells that aren't ruined.
    /// </summary>
    public void CleanUpGroundEffects() => Spread(LongDelay, null, Mend);

    /// <summary>Scorches a band along both diagonals.</summary>
    public void DestroyFarm()
    {
        foreach (var offset in s_LocalBounds)
        {
            // The offset (3, 4) has sum 7 and lies 1 off the diagonal, so it is scorched; (4, 4)
            // fails with sum 8, and (2, 4) fails for lying 2 off.
            var isInBand = Math.Abs(offset.X) + Math.Abs(offset.Y) <= ScorchReach && DistanceFromDiagonal(offset) < 2;
            if (isInBand && m_Fight.IsBossPlayingField(OriginInt + offset))
                World.GetCell(OriginInt + offset)?.PerformFullRuin(CellGraphicState.RuinedScorched);
        }
    }

    private static void Mend(FarmingWorldCell cell, Vector2Int offset)
    {
        if (cell.IsRuined)
            cell.PerformFullTill();
    }

    private void ChurnForIntro(FarmingWorldCell cell, Vector2Int offset)
    {
        // For example, (3, -3) is on the X and tilled, (3, 4) is beside it and ruined, (4, 4) is
        // past the arm's tip and cleared, and (2, 4) is in the margin and cleared with light dust.
        // Offsets such as (0, 6) match no case and keep their soil.
        switch (DistanceFromDiagonal(offset), RingOf(offset))
        {
            case (0, <= 3):
                Churn(cell, CellAction.FullTill, HeavyDust);
                break;
            case (1, <= 4):
                Churn(cell, s_Ruin, HeavyDust);
                break;
            case (0, 4) or (1, 5):
                Churn(cell, CellAction.FullClear, HeavyDust);
                break;
            case (2, <= 5) or (3, <= 6):
                Churn(cell, CellAction.FullClear, LightDust);
                break;
        }
    }

    private void Churn(FarmingWorldCell cell, CellActionData action, int dust)
    {
        // The dust rises whether or not the cell accepted the action.
        cell.TryPerformAction(action);
        m_Fight.EmitDust(cell, dust);
    }

    private void Spread(float delay, Predicate<Vector2Int>? filter, Action<FarmingWorldCell, Vector2Int> effect) =>
        m_Fight.SpreadOverGround(OriginInt, s_LocalBounds, delay, effect, filter);
}
