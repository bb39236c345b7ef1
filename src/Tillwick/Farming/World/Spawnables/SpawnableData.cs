/*
 * Gives the population code a weight and a survival rule, both by season, for whatever it may
 * place. Each is picked from six authored values, with a fallback for any other season. Subclasses
 * supply the entity or item to place and can switch themselves off through SpawnEnabled, which
 * turns the weight to zero.
 */
using MardoviUtils;
using Tillwick.Farming.State.Collections;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.World.Spawnables;

/// <summary>Something the population managers may place: how likely it is in each season, and which it survives.</summary>
public class SpawnableData : FarmingDataAsset, IWeightedObject, IUsesRemoteInstanceParameters
{
    [Authored, GameDesignParam]
    private bool m_SurvivesSpring = true;

    [Authored, GameDesignParam]
    private bool m_SurvivesVolcanic = true;

    [Authored, GameDesignParam]
    private bool m_SurvivesRadioactive = true;

    [Authored, GameDesignParam]
    private bool m_SurvivesZerorori = true;

    [Authored, GameDesignParam]
    private bool m_SurvivesUnderwater = true;

    [Authored, GameDesignParam]
    private bool m_SurvivesTimewarp = true;

    [Authored, GameDesignParam]
    private float m_SpringSpawnWeight = 1f;

    [Authored, GameDesignParam]
    private float m_VolcanicSpawnWeight = 1f;

    [Authored, GameDesignParam]
    private float m_RadioactiveSpawnWeight = 1f;

    [Authored, GameDesignParam]
    private float m_ZerororiSpawnWeight = 1f;

    [Authored, GameDesignParam]
    private float m_UnderwaterSpawnWeight = 1f;

    [Authored, GameDesignParam]
    private float m_TimewarpSpawnWeight = 1f;

    public virtual bool SpawnEnabled => true;

    /// <summary>The template to place.</summary>
    public virtual FarmingWorldEntity? GetEntity() => null;

    /// <summary>
    /// Stays null for kinds that are placed as an entity; FlowerPotSpawnData overrides it.
    /// </summary>
    public virtual InventoryItem? GetItem() => null;

    /// <summary>
    /// Depends on the current season and on SpawnEnabled at the time of the call, so a stored
    /// result can go stale.
    /// </summary>
    public virtual float GetSpawnWeight()
    {
        if (!SpawnEnabled)
            return 0f;

        // The weights go by position and are all floats, so swapping two would exchange the odds
        // of two seasons without a compile error. Spring's weight also serves any season outside
        // the six.
        return Season.CurrentSeasonType.Choose(
            m_SpringSpawnWeight,
            m_VolcanicSpawnWeight,
            m_RadioactiveSpawnWeight,
            m_ZerororiSpawnWeight,
            m_UnderwaterSpawnWeight,
            m_TimewarpSpawnWeight,
            otherwise: m_SpringSpawnWeight
        );
    }

    /// <summary>
    /// Takes the season as an argument, so a season other than the current one can be tested. One
    /// outside the six spares everything.
    /// </summary>
    public bool GetSeasonSurvival(FarmingSeasonType season) =>
        season.Choose(
            m_SurvivesSpring,
            m_SurvivesVolcanic,
            m_SurvivesRadioactive,
            m_SurvivesZerorori,
            m_SurvivesUnderwater,
            m_SurvivesTimewarp,
            otherwise: true
        );

    /// <summary>
    /// Overrides call this first and then deal with what hangs on the asset, such as a prefab or a
    /// parsed filter.
    /// </summary>
    public virtual void ProcessInstanceParameters() => RemoteGameDesign.ProcessInstanceParams(this);
}
