/*
 * Spawns a timed series of currency pickups at one position. Both CreateSpawner overloads turn
 * their input into pairs of template and type and pass them to Create, which sets up a temporary
 * scene object and starts Pour on it. Pour waits for the delay, spawns the pickups in order and
 * destroys the object at the end, even when the list was empty.
 */
using MardoviUtils;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Pickups;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Creatures.Leavings;

/// <summary>Pours a reward out of one point, a pickup at a time, and then removes itself.</summary>
public sealed class BurstSpawner : FarmingBehaviour
{
    /// <summary>The pause between drops is its whole-number reciprocal: a frame for any rate above 1, none for 0.</summary>
    [GameDesignParam]
    public static int DROP_RATE = 10;

    static BurstSpawner() => RemoteGameDesign.ProcessStaticParams(typeof(BurstSpawner));

    /// <param name="randomEndPosition">Replaces the area in which each pickup lands.</param>
    public static void CreateSpawner(
        FarmingCurrencyCollectable template,
        int count,
        float delay,
        Vector3 position,
        Action<FarmingWorldEntity>? onSpawn,
        Vector2? randomEndPosition = null
    ) =>
        Create(
            Enumerable.Repeat((template, template.CollectableType), Math.Max(count, 0)),
            delay,
            position,
            onSpawn,
            randomEndPosition
        );

    /// <summary>
    /// Templates and types are paired by index, and the longer array's surplus is ignored. Three
    /// templates with the types Gem, None, Gem give two drops, the first and the third.
    /// </summary>
    public static void CreateSpawner(
        FarmingCurrencyCollectable[] templates,
        FarmingCurrencyCollectableType[] types,
        float delay,
        Vector3 position,
        Vector2? randomEndPosition = null
    ) =>
        Create(
            templates.Zip(types).Where(drop => drop.Second != FarmingCurrencyCollectableType.None),
            delay,
            position,
            null,
            randomEndPosition
        );

    private static void Create(
        IEnumerable<(FarmingCurrencyCollectable, FarmingCurrencyCollectableType)> drops,
        float delay,
        Vector3 position,
        Action<FarmingWorldEntity>? onSpawn,
        Vector2? landingArea
    )
    {
        var spawner = new SceneObject("burst_spawner", World.Transform).Add<BurstSpawner>();
        // The position must be set before the routine starts, because Pour spawns each pickup at
        // this transform.
        spawner.Transform.Position = position;
        // The spread copies the lazy sequence into an array now, so later changes to the caller's
        // arrays cannot alter a burst that is still waiting.
        spawner.StartRoutine(spawner.Pour([.. drops], delay, onSpawn, landingArea));
    }

    private IEnumerator<Wait> Pour(
        (FarmingCurrencyCollectable, FarmingCurrencyCollectableType)[] drops,
        float delay,
        Action<FarmingWorldEntity>? onSpawn,
        Vector2? landingArea
    )
    {
        yield return Wait.Seconds(delay);
        foreach (var (template, type) in drops)
        {
            // A pickup that fails to spawn is skipped without a pause, and the rest still follow.
            if (World.SpawnDetachedEntity(template, null, Transform.Position) is not { } pickup)
                continue;

            if (landingArea is { } area)
                pickup.OverrideRandomizedEndPosition(area);
            FarmingCurrencySpawner.PlaySpawnSound(type, pickup.SceneObject);
            // The type paired with the drop is applied here, as it may differ from the template's
            // own in the array overload.
            FarmingCurrencySpawner.EnsureCollectableType(pickup, type);
            // The callback comes after the landing area and type are set, so it receives a pickup
            // that is already set up.
            onSpawn?.Invoke(pickup);
            // A rate of 0 must skip this line, as the whole-number division would throw. The burst
            // then comes out in one step.
            if (DROP_RATE != 0)
                yield return Wait.Seconds(1 / DROP_RATE);
        }

        SceneObject.Destroy();
    }
}
