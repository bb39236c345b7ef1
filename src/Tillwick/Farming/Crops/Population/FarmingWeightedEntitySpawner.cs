/*
 * Derived spawners decide where and how much to place in SpawnEntities, and can use
 * SpawnSingleCellEntitiesOnChunk to scatter draws from the table over a chunk. UpdateSpawnWeights
 * must fill SpawnWeights first, since those draws read it.
 */
using Tillwick.Farming.State.Collections;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.UI.Helpers;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Grid;
using Tillwick.Farming.World.Spawnables;

namespace Tillwick.Farming.Crops.Population;

/// <summary>Base of the spawners that scatter things from a weighted table over the farm.</summary>
public abstract class FarmingWeightedEntitySpawner : FarmingBehaviour
{
    private const int PlacingAttempts = 4;

    [Authored]
    private SpawnableDataCollection m_SpawnableCollection;

    protected CollectionWeights SpawnWeights { get; } = new();

    /// <param name="iterations">How many days' worth to place.</param>
    public abstract void SpawnEntities(FarmingWorld world, int iterations);

    public virtual void UpdateSeasonSurvival(FarmingSeason season) { }

    public void InitializeWeights(CollectionWeights weights, Predicate<SpawnableData>? expression) =>
        m_SpawnableCollection.InitializeWeights(weights, expression);

    public SpawnableData? GetRandomWeightedSpawnable(CollectionWeights weights) =>
        m_SpawnableCollection.GetRandomWeighted(weights);

    public void UpdateSpawnWeights()
    {
        if (IsRunning)
            InitializeWeights(SpawnWeights, null);
    }

    public bool HasAnySpawnWeights() => SpawnWeights is { IsInitialized: true, IsEmpty: false };

    public void ProcessCollectionParameters() => m_SpawnableCollection.ProcessInstanceParams();

    protected void SpawnSingleCellEntitiesOnChunk(FarmingWorldChunk chunk, int minCount, int maxCount, int iterations)
    {
        var total = 0;
        // Each day has its own draw, so 3 iterations add up 3 draws instead of tripling one. With
        // 0 iterations the total stays 0 and nothing is placed.
        for (var day = 0; day < iterations; day++)
            total += Rng.Range(minCount, maxCount + 1);

        for (var i = 0; i < total; i++)
        {
            // A draw that yields no entity still uses up its turn, so the total is an upper limit.
            if (GetRandomWeightedSpawnable(SpawnWeights)?.GetEntity() is { } entity)
                PlaceSomewhere(entity, chunk.Rect);
        }
    }

    /// <summary>
    /// An override in a derived spawner has to call this, or the collection's parameters are not
    /// processed.
    /// </summary>
    protected override void OnWake() => ProcessCollectionParameters();

    private static void PlaceSomewhere(FarmingWorldEntity entity, Rect area)
    {
        // Random points may hit a missing, indoor or occupied cell, or one that refuses the
        // action. Each miss costs an attempt, and after the fourth the entity is dropped silently,
        // which keeps a full chunk from looping forever.
        for (var attempt = 0; attempt < PlacingAttempts; attempt++)
        {
            var cell = World.GetCell(FarmingUtilities.RandomWithinRect(area));
            if (cell is { IsInside: false, IsClear: true } && cell.TryPerformAction(CellActionData.Place(entity)))
                return;
        }
    }
}
