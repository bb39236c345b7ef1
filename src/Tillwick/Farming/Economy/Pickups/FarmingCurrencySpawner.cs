/*
 * Turns a pickup kind into a collectable in the world. A single spawn looks up a template, places
 * it, sets kind and collect sound, then posts the spawn sound; the overload with a source first
 * rolls that source's chance. Bursts resolve their templates here and leave the spawning to
 * BurstSpawner. Templates and per-kind assets come from arrays authored on the singleton, so with
 * no instance a template lookup throws, while a sprite lookup gives null.
 */
using MardoviUtils;
using Tillwick.Farming.Creatures.Leavings;
using Tillwick.Farming.World.Foundations;
using Pickup = Tillwick.Farming.Economy.Currencies.FarmingCurrencyCollectableType;

namespace Tillwick.Farming.Economy.Pickups;

/// <summary>Puts pickups into the world, one at a time or in bursts, each with the look and sound of its kind.</summary>
public sealed class FarmingCurrencySpawner : FarmingSingleton<FarmingCurrencySpawner>
{
    // Each source drops a pickup one time in so many.
    [GameDesignParam]
    public static int VEGETAL_GROWTH_COIN_CHANCE = 2;

    [GameDesignParam]
    public static int WEED_CUT_COIN_CHANCE = 3;

    [GameDesignParam]
    public static int CLUTTER_STUMP_CLEAR_COIN_CHANCE = 2;

    [GameDesignParam]
    public static int CLUTTER_ROCK_BREAK_COIN_CHANCE = 2;

    [GameDesignParam]
    public static int COMBO_WEAK_COIN_CHANCE = 1;

    [GameDesignParam]
    public static int COMBO_MEDIUM_COIN_CHANCE = 1;

    [GameDesignParam]
    public static int COMBO_TOUGH_COIN_CHANCE = 1;

    [GameDesignParam]
    public static int COMBO_TOUGHER_COIN_CHANCE = 1;

    /// <summary>The one of kind None serves every kind that has no template of its own.</summary>
    [Authored]
    private FarmingCurrencyCollectable[] m_CurrencyTemplates;

    [Authored]
    private CurrencyAssets[] m_CurrencySprites;

    /// <summary>
    /// Runs before the first use of the class's statics but after their initialisers, so the
    /// numbers above are already set when the parameters are processed.
    /// </summary>
    static FarmingCurrencySpawner() => RemoteGameDesign.ProcessStaticParams(typeof(FarmingCurrencySpawner));

    /// <summary>
    /// Falls back to the None template, whose own kind then differs from the one asked for, so
    /// whoever spawns it must still set the kind.
    /// </summary>
    public static FarmingCurrencyCollectable GetCurrencyEntityTemplate(Pickup type) =>
        FindTemplate(type)
        ?? FindTemplate(Pickup.None)
        ?? throw new InvalidOperationException($"There is no template for a {type} pickup.");

    public static Sprite? GetCurrencySprite(Pickup type) => FindAssets(type)?.Sprite;

    /// <summary>
    /// The sound is assigned even when the kind already matches; a kind without assets keeps the
    /// sound it had.
    /// </summary>
    public static void EnsureCollectableType(FarmingCurrencyCollectable collectable, Pickup type)
    {
        if (collectable.CollectableType != type)
            collectable.SetCurrencyType(type);
        if (FindAssets(type) is { } assets)
            collectable.CollectSfx = assets.CollectSound;
    }

    public static FarmingCurrencyCollectable SpawnCurrencyCollectable(Vector3 position, Pickup type)
    {
        var pickup = World.SpawnDetachedEntity(GetCurrencyEntityTemplate(type), null, position);
        EnsureCollectableType(pickup, type);
        PlaySpawnSound(type, pickup.SceneObject);
        return pickup;
    }

    /// <summary>Spawns only when the source's chance comes up.</summary>
    public static FarmingCurrencyCollectable? SpawnCurrencyCollectable(
        CurrencySpawnSource config,
        Vector3 position,
        Pickup type
    ) => CheckChances(config) ? SpawnCurrencyCollectable(position, type) : null;

    /// <summary>A coin or any of the gems.</summary>
    public static FarmingCurrencyCollectable SpawnRandomCurrencyCollectable(Vector3 position) =>
        SpawnCurrencyCollectable(position, (Pickup)Rng.Range((int)Pickup.Coin, (int)Pickup.PineRock + 1));

    /// <summary>
    /// A chance of 3 draws 0, 1 or 2 and passes on 0, one time in three; a chance of 1 passes every
    /// time. NONE is ruled out first because ChanceOf would give it the weed chance.
    /// </summary>
    public static bool CheckChances(CurrencySpawnSource config) =>
        config != CurrencySpawnSource.NONE && Rng.Range(0, ChanceOf(config)) == 0;

    public static void PlaySpawnSound(Pickup type, SceneObject source)
    {
        // Kinds outside both groups, RockGem among them, spawn silently.
        if (type is Pickup.Coin or Pickup.BronzeCoin or Pickup.DudidCoin)
            Audio.Post("sfx_qvm_coin_spawn", source);
        else if (type is (>= Pickup.Gem and <= Pickup.PineRock and not Pickup.RockGem) or Pickup.PortalCoin)
            Audio.Post("sfx_qvm_gem_spawn", source);
    }

    /// <summary>
    /// Templates and types run in parallel: the template at index i was looked up for the type at
    /// index i. A missing template throws before the spawner is created.
    /// </summary>
    public static void BurstSpawnCurrencyCollectable(
        Vector3 position,
        Pickup[] types,
        Vector2? randomEndPosSize = null
    ) =>
        BurstSpawner.CreateSpawner(
            Array.ConvertAll(types, GetCurrencyEntityTemplate),
            types,
            0f,
            position,
            randomEndPosSize
        );

    /// <summary>
    /// All share one template, possibly the None one, so the callback sets the kind on each as it
    /// spawns.
    /// </summary>
    public static void BurstSpawnCurrencyCollectable(
        Vector3 position,
        Pickup type,
        int count,
        Vector2? randomEndPosSize = null
    ) =>
        BurstSpawner.CreateSpawner(
            GetCurrencyEntityTemplate(type),
            count,
            0f,
            position,
            spawned => EnsureCollectableType((FarmingCurrencyCollectable)spawned, type),
            randomEndPosSize
        );

    /// <summary>
    /// Compares squared distances, which rank the same as real ones without a square root. On a tie
    /// the earlier entity stays, and null comes back when nothing qualifies.
    /// </summary>
    public static FarmingCurrencyCollectable? FindClosest(
        Vector2 position,
        Func<FarmingCurrencyCollectable, bool>? filter = null
    )
    {
        FarmingCurrencyCollectable? closest = null;
        var leastDistance = float.MaxValue;
        var entities = World.DetachedEntities;
        for (var i = 0; i < entities.Count; i++)
        {
            // Without a filter the call yields null, which is not false, so every pickup passes.
            if (entities[i] is not FarmingCurrencyCollectable pickup || filter?.Invoke(pickup) == false)
                continue;

            var distance = Vector2.DistanceSquared(pickup.Position2D, position);
            if (distance < leastDistance)
                (closest, leastDistance) = (pickup, distance);
        }

        return closest;
    }

    /// <summary>
    /// Of several templates for one kind the last in the array wins, whereas FindAssets takes the
    /// first match.
    /// </summary>
    private static FarmingCurrencyCollectable? FindTemplate(Pickup type) =>
        Array.FindLast(GetInstance()?.m_CurrencyTemplates ?? [], template => template.CollectableType == type);

    private static CurrencyAssets? FindAssets(Pickup type) =>
        Array.Find(GetInstance()?.m_CurrencySprites ?? [], assets => assets.CurrencyType == type);

    /// <summary>
    /// Any source not named here, weeds included, takes the weed chance.
    /// </summary>
    private static int ChanceOf(CurrencySpawnSource source) =>
        source switch
        {
            CurrencySpawnSource.VEGETAL_GROWTH => VEGETAL_GROWTH_COIN_CHANCE,
            CurrencySpawnSource.CLUTTER_STUMP_CLEAR => CLUTTER_STUMP_CLEAR_COIN_CHANCE,
            CurrencySpawnSource.CLUTTER_ROCK_BREAK => CLUTTER_ROCK_BREAK_COIN_CHANCE,
            CurrencySpawnSource.COMBO_WEAK => COMBO_WEAK_COIN_CHANCE,
            CurrencySpawnSource.COMBO_MEDIUM => COMBO_MEDIUM_COIN_CHANCE,
            CurrencySpawnSource.COMBO_TOUGH => COMBO_TOUGH_COIN_CHANCE,
            CurrencySpawnSource.COMBO_TOUGHER => COMBO_TOUGHER_COIN_CHANCE,
            _ => WEED_CUT_COIN_CHANCE,
        };
}
