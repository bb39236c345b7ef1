/*
 * Describes one kind of clutter as an authored asset whose values are handed out through read-only
 * properties. Its prefab is both the template to place and a second holder of tunable parameters,
 * so processing covers the asset first and then the prefab. Spawn weights, season survival and
 * rewards come from the base classes.
 */
using MardoviUtils;
using Tillwick.Farming.Creatures.Hits;
using Tillwick.Farming.World.Damage;
using Tillwick.Farming.World.Entities;

namespace Tillwick.Farming.World.Spawnables;

/// <summary>A kind of clutter: the tool that clears it, its hit points and what it pays.</summary>
public sealed class ClutterData : DamageableData
{
    [Authored]
    private FarmingWorldClutter? m_ClutterPrefab;

    [Authored]
    private FarmingDamageSourceType m_DamageTypeVulnerability;

    [Authored]
    private OverkillDamageSize m_OverkillDamageEffectSize;

    [Authored, GameDesignParam]
    private bool m_AllowOverkill;

    [Authored, GameDesignParam]
    private int m_MinBaseHitPoints = 1;

    [Authored, GameDesignParam]
    private int m_MaxBaseHitPoints = 1;

    [Authored, GameDesignParam]
    private bool m_RandomBaseHitPoints;

    /// <summary>
    /// At 0.2 a second, one lost hit point takes five seconds to come back.
    /// </summary>
    [Authored, GameDesignParam]
    private float m_PassiveHitPointRegen = 0.2f;

    [Authored, GameDesignParam]
    private float m_PostComboHitPointRegen;

    [Authored, GameDesignParam]
    private float m_DailyHitPointRegen;

    [Authored]
    private bool m_IsComboObjective;

    public FarmingDamageSourceType DamageTypeVulnerability => m_DamageTypeVulnerability;
    public OverkillDamageSize OverkillDamageSize => m_OverkillDamageEffectSize;
    public bool AllowOverkill => m_AllowOverkill;
    public int MinBaseHitPoints => m_MinBaseHitPoints;
    public int MaxBaseHitPoints => m_MaxBaseHitPoints;
    public bool RandomBaseHitPoints => m_RandomBaseHitPoints;

    /// <summary>Hit points regained each second.</summary>
    public float PassiveHitPointRegen => m_PassiveHitPointRegen;
    public float PostComboHitPointRegen => m_PostComboHitPointRegen;
    public float DailyHitPointRegen => m_DailyHitPointRegen;
    public bool IsComboObjective => m_IsComboObjective;

    public override FarmingWorldEntity? GetEntity() => m_ClutterPrefab;

    public override void ProcessInstanceParameters()
    {
        base.ProcessInstanceParameters();
        // The prefab has parameters of its own, which the base call does not hand over; a kind
        // without a prefab is done at this point.
        if (m_ClutterPrefab is not null)
            RemoteGameDesign.ProcessInstanceParams(m_ClutterPrefab);
    }
}
