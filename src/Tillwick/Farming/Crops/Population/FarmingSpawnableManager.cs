/*
 * ExecuteDailySpawnLogic goes through the spawners found at wake-up, refreshes their weights and
 * has each place as many days' worth as m_SpawnIterations says. That count starts at 0, is raised
 * by a season change and returns to 1 after a morning's run. A season change also lets the running
 * spawners update what survives. Separately, GetCustomWeights offers named, filtered weight tables
 * to other code.
 */
using Tillwick.Farming.State.Collections;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Spawnables;

namespace Tillwick.Farming.Crops.Population;

/// <summary>Runs the spawners on its object each morning.</summary>
[ExecutionOrder(-100)]
public sealed class FarmingSpawnableManager : FarmingSingleton<FarmingSpawnableManager>
{
    private readonly Dictionary<string, CollectionWeights> m_CustomWeights = [];

    private FarmingWeightedEntitySpawner[] m_Spawners = [];

    /// <summary>How many days' worth the next morning places: none after loading, several after a season's skip.</summary>
    private int m_SpawnIterations;

    public static void ExecuteDailySpawnLogic()
    {
        if (GetInstance() is not { } manager)
            return;

        try
        {
            manager.Log("Spawning Clutter/Collectables");
            if (GameState.GetGameplayFlagValue(GameplayFlags.EnableClutterSpawner))
                manager.SpawnEntities();
            // Reset even when the flag keeps the spawners off, so days skipped at a season change
            // are not carried over to a later morning.
            manager.m_SpawnIterations = 1;
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, manager);
        }
    }

    public T? GetSpawner<T>()
        where T : FarmingWeightedEntitySpawner => m_Spawners.OfType<T>().FirstOrDefault();

    /// <summary>Today's weights for the part of a spawner's table that passes a filter, kept under a name.</summary>
    public CollectionWeights GetCustomWeights(
        string weightsGroup,
        FarmingWeightedEntitySpawner spawner,
        Predicate<SpawnableData>? expression
    )
    {
        if (!m_CustomWeights.TryGetValue(weightsGroup, out var weights))
            m_CustomWeights[weightsGroup] = weights = new CollectionWeights();
        // Recalculated on every call, also for a known name. Callers that use the same name share
        // one object, so a later call with another filter changes what an earlier caller holds.
        spawner.InitializeWeights(weights, expression);
        return weights;
    }

    protected override void OnWake()
    {
        base.OnWake();
        m_Spawners = [.. GetAll<FarmingWeightedEntitySpawner>()];
    }

    protected override void OnStart() => FarmingSeasonManager.OnSeasonChanged += OnSeasonChanged;

    protected override void OnDestroy()
    {
        FarmingSeasonManager.OnSeasonChanged -= OnSeasonChanged;
        base.OnDestroy();
    }

    private void SpawnEntities()
    {
        foreach (var spawner in m_Spawners)
        {
            spawner.UpdateSpawnWeights();
            // UpdateSpawnWeights does nothing for a spawner that is not running, which may still
            // hold old weights, so IsRunning is tested here as well.
            if (spawner.IsRunning && spawner.HasAnySpawnWeights())
                Guard(spawner, () => spawner.SpawnEntities(World, m_SpawnIterations));
        }
    }

    private void OnSeasonChanged(FarmingSeason season)
    {
        foreach (var spawner in m_Spawners.Where(spawner => spawner.IsRunning))
            Guard(spawner, () => spawner.UpdateSeasonSurvival(season));
        // The skipped days plus the new morning itself: a skip of 3 days gives 4. The value waits
        // for the next ExecuteDailySpawnLogic, which uses it once.
        m_SpawnIterations = season.SeasonStartSkipDays + 1;
    }

    /// <summary>A spawner that fails does not keep the others from their turn.</summary>
    private static void Guard(FarmingWeightedEntitySpawner spawner, Action turn)
    {
        try
        {
            turn();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, spawner);
        }
    }
}
