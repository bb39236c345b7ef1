/*
 * Fills free cells on owned lots with objectives of three sizes on day 1 of a season.
 * SpawnEntities collects the free cells into one set, then has Place work through the sizes from
 * large to small. Each placement claims its square from that shared set, so later ones cannot
 * overlap it. Counts come from the settings of the current season, and without such settings
 * nothing is spawned.
 */
using Tillwick.Farming.Creatures.Characters;
using Tillwick.Farming.Crops.Population;
using Tillwick.Farming.Economy.Land;
using Tillwick.Farming.State.Collections;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Grid;
using Tillwick.Farming.World.Spawnables;

namespace Tillwick.Farming.Economy.Combos;

/// <summary>On the first day of a season, scatters things to break with combos over the player's free land.</summary>
public sealed class FarmingComboObjectiveSpawner : FarmingWeightedEntitySpawner
{
    private const int SmallSize = 1;
    private const int MediumSize = 2;
    private const int MaxComboObjectiveSize = 3;

    [Authored]
    private FarmingComboObjectiveSpawnSettings[] m_SpawnSettings = [];

    public override void SpawnEntities(FarmingWorld world, int iterations)
    {
        if (
            !IsRunning
            || !Season.CompareDate(1)
            || GetSpawnSettingsForSeason(Season.CurrentSeasonType) is not { } settings
        )
            return;

        var free = FindFreeCells(world);
        // The largest go first, while wide gaps are left; single cells scattered earlier would
        // break up the 3 by 3 squares.
        Place(world, free, MaxComboObjectiveSize, settings.GetRandomLargeSpawnCount());
        Place(world, free, MediumSize, settings.GetRandomMediumSpawnCount());
        Place(world, free, SmallSize, settings.GetRandomSmallSpawnCount());
    }

    /// <summary>
    /// Still bound by the checks in SpawnEntities, so it does nothing on other days.
    /// </summary>
    public void TestSpawnComboObjectives() => SpawnEntities(World, 1);

    protected override void OnStart()
    {
        base.OnStart();
        foreach (var settings in m_SpawnSettings)
            settings.ProcessGameDesignParameters();
    }

    // A chunk can reach far past a lot's fence, so each cell is asked as well.
    private static HashSet<Vector2Int> FindFreeCells(FarmingWorld world) =>
        [
            .. world
                .GetAllChunks()
                .Where(FarmingLotManager.IsChunkWithinOwnedLots)
                .SelectMany(static chunk => chunk.Cells.ToArray())
                .Where(static cell => cell is { IsClear: true, IsProtected: false })
                .Where(FarmingLotManager.IsCellWithinOwnedLots)
                .Select(static cell => cell.WorldCoordinate),
        ];

    /// <summary>
    /// The longer side counts, so bounds of 2 by 3 give size 3 and claim a 3 by 3 square. Without
    /// an entity or bounds the size is 1.
    /// </summary>
    private static int SizeOf(SpawnableData spawnable) =>
        spawnable.GetEntity()?.Get<CellBounds>()?.LocalRect is { } bounds
            ? Math.Max(bounds.Width, bounds.Height)
            : SmallSize;

    /// <summary>Takes a square out of the free cells, unless part of it is already taken.</summary>
    private static bool TryClaim(HashSet<Vector2Int> free, RectInt square)
    {
        // The whole square is checked before anything is removed, so a failed claim leaves the set
        // as it was.
        foreach (var cell in square)
        {
            if (!free.Contains(cell))
                return false;
        }

        foreach (var cell in square)
            free.Remove(cell);
        return true;
    }

    private FarmingComboObjectiveSpawnSettings? GetSpawnSettingsForSeason(FarmingSeasonType season) =>
        Array.Find(m_SpawnSettings, settings => settings.GetSeasonType() == season);

    private void Place(FarmingWorld world, HashSet<Vector2Int> free, int size, int count)
    {
        if (count <= 0)
            return;

        var weights = new CollectionWeights();
        // Weights are made afresh for each size, so that only spawnables of exactly this size can
        // be drawn.
        InitializeWeights(weights, spawnable => SizeOf(spawnable) == size);
        // A copy, because TryClaim takes cells out of the set while the origins are being walked.
        var origins = free.ToList();
        Rng.Shuffle(origins);
        // The query is lazy: squares are claimed one at a time and no more once count is reached.
        // The origin is the square's lowest corner, so in a lone 2 by 2 block only one of the four
        // cells can hold size 2. With too little room, fewer are placed.
        foreach (var origin in origins.Where(origin => TryClaim(free, new(origin.X, origin.Y, size, size))).Take(count))
            world
                .GetCell(origin)
                ?.TryPerformAction(CellActionData.Place(GetRandomWeightedSpawnable(weights)?.GetEntity()));
    }
}
