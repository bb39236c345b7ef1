/*
 * Turns each hit into a floating number taken from one of four pools, the ordinary one or one for
 * each overkill size. The static spawn methods all end in the private Spawn, which finds the
 * number already showing for the emitter or takes a free copy, then activates, places and fills
 * it. The number's Emitter ties these steps together: it is null on a fresh copy, names the thing
 * hit while the number shows, and is cleared when the number is disabled, which also frees the
 * copy for the pool.
 */
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.World.Damage;
using Tillwick.Toolkit.Core;
using Tillwick.Toolkit.Sorting;

namespace Tillwick.Farming.Presentation.Numbers;

/// <summary>Shows the damage of hits as pooled numbers, one for each thing that is being hit.</summary>
public sealed class DamageNumbersManager : Singleton<DamageNumbersManager>
{
    /// <summary>
    /// Counts for each pool by itself, so 15 ordinary numbers can show beside 15 of each overkill
    /// size. With a pool full, a hit on a new emitter shows nothing.
    /// </summary>
    private const int PoolCapacity = 15;

    [Authored]
    private ObjectTemplate m_DamageNumberPrefab;

    [Authored]
    private ObjectTemplate m_DamageNumberOverkillSmallPrefab;

    [Authored]
    private ObjectTemplate m_DamageNumberOverkillMediumPrefab;

    [Authored]
    private ObjectTemplate m_DamageNumberOverkillLargePrefab;

    /// <summary>Puts the number last hit on top of any that it overlaps.</summary>
    [Authored]
    private ManageChildSortingOrder? m_Stacking;

    private FarmingObjectPool m_DamageNumberPool = null!;
    private FarmingObjectPool m_DamageNumberOverkillSmallPool = null!;
    private FarmingObjectPool m_DamageNumberOverkillMediumPool = null!;
    private FarmingObjectPool m_DamageNumberOverkillLargePool = null!;

    public static void SpawnDamageIndicator(SceneMember emitter, float damageDealt, Transform? offsetPosition) =>
        Spawn(emitter, damageDealt, null, offsetPosition);

    public static void SpawnDamageIndicator(SceneMember emitter, float damageDealt, Vector2 position) =>
        Spawn(emitter, damageDealt, null, position.XY0);

    public static void SpawnOverkillDamageIndicator(
        SceneMember emitter,
        float damageDealt,
        Transform? offsetPosition,
        OverkillDamageSize size
    ) => Spawn(emitter, damageDealt, size, offsetPosition);

    public static void SpawnOverkillDamageIndicator(
        SceneMember emitter,
        float damageDealt,
        Vector2 position,
        OverkillDamageSize size
    ) => Spawn(emitter, damageDealt, size, position.XY0);

    /// <summary>
    /// An Emitter already set means the number is summing hits, so it restarts its animation and
    /// its time left. Hits of 3 and then 5 show 8, since the value is added to and only returns to
    /// 0 when the number is disabled.
    /// </summary>
    public static void InitializeDamageNumber(DamageNumber damageNumber, SceneObject emitter, float damageDealt)
    {
        if (damageNumber.Emitter is null)
            damageNumber.Emitter = emitter;
        else
            damageNumber.Retrigger();
        damageNumber.DamageValue += damageDealt;
    }

    protected override void OnWake()
    {
        base.OnWake();
        m_DamageNumberPool = new(PoolCapacity, m_DamageNumberPrefab, "DamageNumber_", Transform);
        m_DamageNumberOverkillSmallPool = new(
            PoolCapacity,
            m_DamageNumberOverkillSmallPrefab,
            "DamageNumberOverkillSmall_",
            Transform
        );
        m_DamageNumberOverkillMediumPool = new(
            PoolCapacity,
            m_DamageNumberOverkillMediumPrefab,
            "DamageNumberOverkillMedium_",
            Transform
        );
        m_DamageNumberOverkillLargePool = new(
            PoolCapacity,
            m_DamageNumberOverkillLargePrefab,
            "DamageNumberOverkillLarge_",
            Transform
        );
    }

    /// <summary>
    /// Free copies are tested too, but cannot match, because their Emitter is null.
    /// </summary>
    private static bool IsShowing(SceneObject shown, SceneObject source) =>
        shown.Require<DamageNumber>().Emitter == source;

    /// <summary>
    /// Accepts a scene object or a component, and lets both stand for the same object, so hits
    /// reported through different components of one object add up.
    /// </summary>
    private static SceneObject ObjectOf(SceneMember member) => member as SceneObject ?? ((Component)member).SceneObject;

    /// <summary>
    /// Without a place, the number appears at the emitter's own position and at scale one.
    /// </summary>
    private static void Spawn(SceneMember emitter, float damageDealt, OverkillDamageSize? size, Transform? place) =>
        Spawn(emitter, damageDealt, size, (place ?? ObjectOf(emitter).Transform).Position, place?.LocalScale);

    private static void Spawn(
        SceneMember emitter,
        float damageDealt,
        OverkillDamageSize? size,
        Vector3 position,
        Vector3? scale = null
    )
    {
        var source = ObjectOf(emitter);
        var manager = GetInstance();
        // Without a manager, or with no copy left in the pool, the hit is dropped without an
        // error.
        if (manager?.PoolFor(size).FindOrGetNext(IsShowing, source) is not { } instance)
            return;

        // Comes before the rest because enabling a fresh copy starts its time left.
        instance.SetActive(true);
        manager.m_Stacking?.AssignMaxSortingOrder(instance.Require<SortingGroup>());
        instance.Transform.Position = position;
        instance.Transform.LocalScale = scale ?? Vector3.One;
        var number = instance.Require<DamageNumber>();
        // A number that sums further hits stays where it first rose.
        if (number.Emitter is null)
            number.RiseFrom(position.XY, HeroPosition());
        // Must follow the check of Emitter above, since it sets the Emitter that marks the number
        // as taken.
        InitializeDamageNumber(number, source, damageDealt);
    }

    private static Vector2? HeroPosition() =>
        TillwickCharacterController.Instance is { IsAlive: true } hero ? hero.Transform.Position2D : null;

    /// <summary>
    /// Small serves as the fallback for any other size. As the pools are searched apart, one
    /// emitter can show an ordinary and an overkill number at once.
    /// </summary>
    private FarmingObjectPool PoolFor(OverkillDamageSize? size) =>
        size switch
        {
            null => m_DamageNumberPool,
            OverkillDamageSize.Large => m_DamageNumberOverkillLargePool,
            OverkillDamageSize.Medium => m_DamageNumberOverkillMediumPool,
            _ => m_DamageNumberOverkillSmallPool,
        };
}
