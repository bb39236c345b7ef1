/*
 * Gives its entity a random number of hit points at start and takes one away for each
 * DamageWithTool call. A hit shows its number, tells the damage handler, may destroy the entity
 * and then pays the pickaxe reward. Streamed art, when there is a streamer, supplies the animator
 * that shakes.
 */
using MardoviUtils;
using Tillwick.Farming.Creatures.Hits;
using Tillwick.Farming.Economy.Pickups;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Presentation.Numbers;
using Tillwick.Farming.Presentation.Streaming;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Tuning;
using RUMBLE_TYPE = Tillwick.Farming.Hero.Controls.FarmingInputManager.RUMBLE_TYPE;

namespace Tillwick.Farming.World.Damage;

/// <summary>Makes its entity a stone for the pickaxe: every hit takes one point and pays.</summary>
public sealed class FarmingStone : Component, IFarmingToolDamageHandler
{
    [Authored, GameDesignParam]
    private float m_MinHitPoints;

    [Authored, GameDesignParam]
    private float m_MaxHitPoints;

    [Authored, GameDesignParam]
    private int m_PickaxeDamageRewardCount;

    [Authored]
    private DropData? m_PickaxeReward;

    [Authored]
    private Animator? m_Animator;

    [Authored]
    private Transform? m_damageIndicatorPosition;

    private FarmingContentStreamer? m_Streamer;

    public float HitPoints { get; private set; }
    public FarmingDamageSourceType DamageTypeVulnerability => FarmingDamageSourceType.PICKAXE;

    public bool GetCanBeCleared() => true;

    public void DamageWithTool(DamageData damageData)
    {
        var entity = Require<FarmingWorldEntity>();
        // Taken up front because the reward at the end still needs the position after the entity
        // may have been destroyed.
        var centre = entity.GetMarkerPivot().XY0;

        // The damage amount only feeds the number shown; a strong hit costs the stone the same
        // single point as a weak one.
        HitPoints--;
        DamageNumbersManager.SpawnDamageIndicator(
            this,
            damageData.Damage,
            m_damageIndicatorPosition?.Position2D ?? centre.XY
        );
        Get<IDamageReceivedHandler>()?.OnDamageReceived(damageData.DamageType);
        if (damageData.DamageType == FarmingDamageSourceType.COMBO)
        {
            Audio.Post(FarmingWorldDamageable.ComboHitSound, SceneObject);
            FarmingInputManager.Rumble(RUMBLE_TYPE.SMALL);
        }

        // Hit points can be fractional: a stone that starts at 2.4 goes to 1.4 and 0.4, and falls
        // on the third hit at -0.6.
        if (HitPoints <= 0f)
            entity.Destroy();
        m_Animator.OrNull?.SetTrigger("Shake");
        // Reached after the destruction too, so the felling hit pays like the others.
        if (m_PickaxeReward is not null)
            FarmingCurrencySpawner.BurstSpawnCurrencyCollectable(
                centre,
                m_PickaxeReward.GetDrops(m_PickaxeDamageRewardCount)
            );
    }

    protected override void OnWake()
    {
        RemoteGameDesign.ProcessInstanceParams(this);
        m_Streamer = Get<FarmingContentStreamer>();
        m_Streamer?.OnContentInstanced.Add(OnStreamedArtInstantiated);
    }

    protected override void OnStart() => HitPoints = Rng.Range(m_MinHitPoints, m_MaxHitPoints);

    private void OnStreamedArtInstantiated()
    {
        // Replaces the authored animator, with null if the streamed art has none, and hits then go
        // without the shake.
        m_Animator = m_Streamer?.StreamedInstance?.GetInChildren<Animator>();
        m_Animator?.Step(0f);
    }
}
