/*
 * Gives static access to three shared tuning assets held by one scene singleton. Each getter looks
 * the singleton up anew and returns null while there is none, so callers must cope with null, for
 * instance during loading or shutdown.
 */
using Tillwick.Toolkit.Core;

namespace Tillwick.Farming.World.Tuning;

/// <summary>Hands out the tuning assets that all entities of a kind share.</summary>
public sealed class FarmingGameplayParameters : Singleton<FarmingGameplayParameters>
{
    [Authored]
    private SeedCreatureParameters m_SeedCreatureParameters;

    [Authored]
    private PickupParameters m_PickupParameters;

    [Authored]
    private CollectParameters m_CollectParameters;

    public static SeedCreatureParameters? GetSeedCreatureParameters() => GetInstance()?.m_SeedCreatureParameters;

    public static PickupParameters? GetPickupParameters() => GetInstance()?.m_PickupParameters;

    public static CollectParameters? GetCollectParameters() => GetInstance()?.m_CollectParameters;
}
