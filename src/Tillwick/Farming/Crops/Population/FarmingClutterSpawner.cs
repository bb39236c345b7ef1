/*
 * Keeps one static list of clutter, from which the nearest piece is found and the season's
 * survival check is run. For new clutter it walks the world's chunks and leaves each one to the
 * inherited spawner, within the two bounds per chunk.
 */
using MardoviUtils;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.World.Damage;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Grid;

namespace Tillwick.Farming.Crops.Population;

/// <summary>Grows new weeds and stones overnight, and lists all clutter for the helpers that clear it.</summary>
public sealed class FarmingClutterSpawner : FarmingWeightedEntitySpawner
{
    private static readonly List<FarmingWorldClutter> s_Clutter = [];

    [GameDesignParam]
    public static int minClutterSpawnPerChunk = 1;

    [GameDesignParam]
    public static int maxClutterSpawnPerChunk = 3;

    static FarmingClutterSpawner() => RemoteGameDesign.ProcessStaticParams(typeof(FarmingClutterSpawner));

    public static void RegisterClutter(FarmingWorldClutter clutter)
    {
        // A piece listed twice would stay behind after one Remove, which takes out only the first
        // match.
        if (!s_Clutter.Contains(clutter))
            s_Clutter.Add(clutter);
    }

    public static void UnregisterClutter(FarmingWorldClutter clutter) => s_Clutter.Remove(clutter);

    public static FarmingWorldClutter? FindClosest(
        Vector2 position,
        Func<FarmingWorldClutter, bool>? expression = null
    ) => FarmingWorldEntity.FindClosest(position, s_Clutter, expression);

    public override void SpawnEntities(FarmingWorld world, int iterations) =>
        world.ForEachChunk(chunk =>
            SpawnSingleCellEntitiesOnChunk(chunk, minClutterSpawnPerChunk, maxClutterSpawnPerChunk, iterations)
        );

    public override void UpdateSeasonSurvival(FarmingSeason season)
    {
        // Loops over a copy, so a piece that unregisters itself during the check does not break
        // the loop.
        foreach (var clutter in s_Clutter.ToArray())
            clutter.UpdateSeasonSurvival(season);
    }
}
