/*
 * Spawns pickups and keeps a table from each registered pickup to the entity that dropped it. The
 * spawn methods fill the table, a pickup takes itself out when it is disabled, and
 * CountSpawnedCoins tells a spawner how many are left. Without an instance of the manager,
 * registering does nothing and the count is 0.
 */
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Economy.Pickups;

/// <summary>Remembers which pickups each spawner has lying about, so that it can wait until they are gone.</summary>
public sealed class FarmingCollectableCurrencyManager : FarmingSingleton<FarmingCollectableCurrencyManager>
{
    /// <summary>
    /// Keyed by pickup, so a pickup has one spawner at most, and registering it again replaces the
    /// spawner.
    /// </summary>
    private readonly Dictionary<FarmingCurrencyCollectable, FarmingWorldEntity> m_SpawnerOf = [];

    /// <summary>Forgets the spawners and pickups that no longer exist.</summary>
    public static void CleanUpCoinSpawners()
    {
        if (GetInstance()?.m_SpawnerOf is not { } spawnerOf)
            return;

        foreach (var (coin, spawner) in spawnerOf)
        {
            // Dictionary allows Remove during its own enumeration in modern .NET; adding an entry
            // here would make the loop throw.
            if (!coin.IsAlive || !spawner.IsAlive)
                spawnerOf.Remove(coin);
        }
    }

    /// <summary>Destroys every pickup, except those of the kind given.</summary>
    public static void RemoveAll(FarmingCurrencyCollectableType typeFilter)
    {
        foreach (var pickup in Stage.FindAll<FarmingCurrencyCollectable>())
        {
            // None spares nothing, not even a pickup whose own kind is None.
            if (typeFilter == FarmingCurrencyCollectableType.None || pickup.CollectableType != typeFilter)
                pickup.Destroy();
        }
    }

    public static void Register(FarmingCurrencyCollectable coin, FarmingWorldEntity spawner) =>
        GetInstance()?.m_SpawnerOf[coin] = spawner;

    public static void Unregister(FarmingCurrencyCollectable coin) => GetInstance()?.m_SpawnerOf.Remove(coin);

    /// <summary>
    /// Walks the whole table, so the cost grows with the pickups of all spawners together.
    /// </summary>
    public static int CountSpawnedCoins(FarmingWorldEntity spawner) =>
        GetInstance()?.m_SpawnerOf.Values.Count(source => source == spawner) ?? 0;

    public static FarmingCurrencyCollectable SpawnCurrencyCollectable(
        Vector3 position,
        FarmingCurrencyCollectableType type,
        FarmingWorldEntity? spawner
    )
    {
        var pickup = FarmingCurrencySpawner.SpawnCurrencyCollectable(position, type);
        // A pickup without a living spawner still appears but is not counted for anyone.
        if (spawner.IsAlive)
            Register(pickup, spawner);
        return pickup;
    }

    /// <summary>
    /// Rolls the chance for this source first, so the call may drop nothing. SpawnTimeShard has no
    /// such roll.
    /// </summary>
    public static void SpawnCoin(CurrencySpawnSource config, Vector3 position, FarmingWorldEntity? spawner)
    {
        if (FarmingCurrencySpawner.CheckChances(config))
            SpawnCurrencyCollectable(position, FarmingCurrencyCollectableType.Coin, spawner);
    }

    public static void SpawnTimeShard(Vector3 position, FarmingWorldEntity? spawner) =>
        SpawnCurrencyCollectable(position, FarmingCurrencyCollectableType.TimeShard, spawner);
}
