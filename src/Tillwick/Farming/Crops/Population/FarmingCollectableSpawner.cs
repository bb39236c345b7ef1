/*
 * Walks the world's chunks and has the inherited spawner place finds in each, between the two
 * static bounds. The static constructor hands those bounds to RemoteGameDesign before the class is
 * first used.
 */
using MardoviUtils;
using Tillwick.Farming.World.Grid;

namespace Tillwick.Farming.Crops.Population;

/// <summary>Leaves new finds about the farm overnight.</summary>
public sealed class FarmingCollectableSpawner : FarmingWeightedEntitySpawner
{
    [GameDesignParam]
    public static int minCollectableSpawnPerChunk = 1;

    [GameDesignParam]
    public static int maxCollectableSpawnPerChunk = 2;

    static FarmingCollectableSpawner() => RemoteGameDesign.ProcessStaticParams(typeof(FarmingCollectableSpawner));

    public override void SpawnEntities(FarmingWorld world, int iterations) =>
        world.ForEachChunk(chunk =>
            SpawnSingleCellEntitiesOnChunk(chunk, minCollectableSpawnPerChunk, maxCollectableSpawnPerChunk, iterations)
        );
}
