/*
 * Answers how the octopus occupies the farm and changes the ground under it. Seed positions are
 * measured from the head, if there is one, and from the origins of the clusters. When the day ends
 * with the octopus undefeated, DestroyFarm ruins the ground and leaves a note; SpawnGarden and
 * GrowGarden give the reward over m_RewardCoords. Spreading effects and planting run as routines
 * of this component, so StopAllRoutines in DestroyFarm ends them all.
 */
using Tillwick.Farming.Bosses.Fights;
using Tillwick.Farming.Creatures.Octopus;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Entities;

namespace Tillwick.Farming.Bosses.Octopus;

// The farm under the fight: where seeds may go, what is ruined, and the garden that a win leaves.
public sealed partial class AlienOctopusBossFight
{
    private const float SEED_CLEARANCE_RADIUS = 4f;
    /// <summary>
    /// Larger than the clearance radius, so that a pushed seed lands clearly outside the circle it
    /// was in.
    /// </summary>
    private const float SEED_CLEARANCE_PUSH_RADIUS = 5f;
    /// <summary>
    /// A push out of one circle can end in another, hence several passes; the fixed count ends the
    /// work even where circles push a seed back and forth.
    /// </summary>
    private const int SEED_CLEARANCE_PUSH_ITERATIONS = 4;
    private const string NoteID = "boss_stickynote";
    private const float RingPause = 0.1f;
    private const float PlantingPause = 0.016f;

    /// <summary>
    /// Filled by the head when it spawns, and empty before that.
    /// </summary>
    private readonly List<Vector2Int> m_RewardCoords = [];

    public int RewardCoinAmount => m_Data.INSTANT_REWARD_COIN_AMOUNT;

    /// <summary>
    /// Clusters know their places relative to their origin, so the origin is subtracted before
    /// asking.
    /// </summary>
    public bool IsTentacleSpawnCoordinate(Vector2Int coord) =>
        m_Clusters.Any(cluster => cluster.IsTentacleSpawnCoordinate(coord - cluster.OriginInt));

    public bool IsOutsideHeadBurrow(Vector2Int coord) =>
        !AlienOctoHead.LocalBurrowRect.Contains(coord - HeadSpawnCoord);

    /// <summary>Where a seed would threaten a tentacle; none unless tentacles are up.</summary>
    /// <remarks>The markers ask whenever a seed is handled; only the answer is a new object.</remarks>
    public Vector2Int[]? GetAvailableCoordinatesForPlanting()
    {
        if (CurrentPhase != AlienOctopusPhase.Tentacles)
            return null;

        using var lease = ListPool<Vector2Int>.Rent(out var coordinates);
        foreach (var cluster in m_Clusters)
            cluster.AddAvailableCoordinatesForPlanting(coordinates);
        // The rented list returns to its pool when the method ends, so the caller gets a copy.
        return coordinates.ToArray();
    }

    public override bool IsObstructedCellByBoss(FarmingWorldCell cell)
    {
        foreach (var cluster in m_Clusters)
        {
            if (cluster.CoordinateHasTentacle(cell.WorldCoordinate))
                return true;
        }

        return false;
    }

    public override bool IsInsideSeedClearanceRadius(Vector2 position)
    {
        var isInside = HeadEntity is { } head && Vector2.Distance(position, head.Position2D) < SEED_CLEARANCE_RADIUS;
        // Each cluster counts, whether or not it has tentacles up at the moment.
        foreach (var cluster in m_Clusters)
            isInside |= Vector2.Distance(position, cluster.Origin) < SEED_CLEARANCE_RADIUS;
        return isInside;
    }

    public override Vector2 PushSeedPosition(Vector2 position)
    {
        for (var pass = 0; pass < SEED_CLEARANCE_PUSH_ITERATIONS; pass++)
        {
            if (HeadEntity is { } head)
                position = PushAway(position, head.Position2D);
            foreach (var cluster in m_Clusters)
                position = PushAway(position, cluster.Origin);
        }

        return position;
    }

    /// <summary>Runs an effect over the cells round a centre, in widening rings; it is given each cell with its offset.</summary>
    public void SpreadOverGround(
        Vector2Int centre,
        RectInt offsets,
        float delay,
        Action<FarmingWorldCell, Vector2Int> effect,
        Predicate<Vector2Int>? filter = null
    )
    {
        // Missing cells are dropped beforehand, so the effect meets only existing ones and a ring
        // without cells costs no pause. FindAll keeps the order, nearest first, and a missing
        // filter lets each offset through.
        var rings = Array.FindAll(
            SpecialCellOperations.GetCoordsBySqrDistance(offsets),
            offset => World.GetCell(centre + offset) is not null && filter?.Invoke(offset) != false
        );
        StartRoutine(
            SpecialCellOperations.ForCoordsBySqrDistance(
                rings,
                offset => effect(World.GetCell(centre + offset)!, offset),
                delay,
                RingPause
            )
        );
    }

    public void EmitDust(FarmingWorldCell cell, int count) => m_GroundVFX.Emit(count, cell.WorldPosition.XY0);

    /// <summary>
    /// Moves a position within 4 of the origin, or at exactly 4, out to 5 on the same line: with
    /// the origin at (0, 0), (3, 0) becomes (5, 0). On the origin itself there is no direction to
    /// normalize, so the seed goes to (0, -5).
    /// </summary>
    private static Vector2 PushAway(Vector2 position, Vector2 origin) =>
        Vector2.Distance(position, origin) > SEED_CLEARANCE_RADIUS
            ? position
            : origin
                + (position == origin ? -Vector2.UnitY : Vector2.Normalize(position - origin))
                    * SEED_CLEARANCE_PUSH_RADIUS;

    private void DestroyFarm()
    {
        // Ground effects still on their way would otherwise undo part of the ruin.
        StopAllRoutines();
        RemoveActivator();
        // A boss that was never activated has no head, and the ground of its burrow is then
        // spared; the clusters' ground is ruined either way.
        if (HeadEntity is not null)
            AlienOctoHead.DestroyFarm(HeadSpawnCoord);
        Array.ForEach(m_Clusters, cluster => cluster.DestroyFarm());
        // Placed after the ruin, so that the note stands on ground already cleared.
        World.GetCell(HeadSpawnCoord)?.PerformFullPlace(FarmingWorldEntity.FindTemplate(NoteID));
    }

    private void ExplodeHeadFromCutscene()
    {
        HeadEntity?.Explode();
        FarmingBossFightEvent.NotifyBossDestroyed();
    }

    private void SpawnGarden()
    {
        using var lease = ListPool<FarmingWorldEntity>.Rent(out var crops);
        GameState.CropDataCollection.GetNormalCropsForSeason(crops, Season.CurrentSeasonType);
        FarmingCurrencyManager.AddCurrency("coin", RewardCoinAmount);
        // The routine runs on after the rented list has gone back, so it gets an array of its own.
        // With no crops for the season, only the coins are given.
        if (crops.Count > 0)
            StartRoutine(PlantGarden(crops.ToArray()));
    }

    private IEnumerator<Wait> PlantGarden(FarmingWorldEntity[] crops)
    {
        // No crop is planted until HeadEntity has become null.
        yield return Wait.Until(() => HeadEntity is null);
        // Plants ring by ring outward from the head's cell, one cell per pause, so 60 cells take
        // about a second or more.
        foreach (var coord in m_RewardCoords.OrderBy(coord => TentacleCluster.RingOf(coord - HeadSpawnCoord)))
        {
            yield return Wait.Seconds(PlantingPause);
            World.GetCell(coord)?.PerformFullPlace(Rng.Pick(crops));
        }
    }

    private void GrowGarden()
    {
        m_SparkleBurst.SetCoordinates(m_RewardCoords);
        m_SparkleBurst.Fire();
    }
}
