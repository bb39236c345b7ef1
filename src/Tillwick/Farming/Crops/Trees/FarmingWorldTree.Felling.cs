/*
 * Wears a bare tree down with chops, heals it between blows, and fells it when its hit points run
 * out. DamageWithTool subtracts the damage and calls Topple once less than one point is left;
 * Heal, called from the tree's update, gives points back one by one. The two share ChopHitpoints
 * and m_RegenerationTimer. Topple bursts out the logs, spawns the trunk's combo, shows the fall
 * and leaves a stump on the cell.
 */
using MardoviUtils;
using Tillwick.Farming.Creatures.Hits;
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Presentation.Effects;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.Presentation.Numbers;
using Tillwick.Farming.World.Damage;
using Tillwick.Farming.World.Tuning;

namespace Tillwick.Farming.Crops.Trees;

// Being chopped, healing between blows, and falling.
public sealed partial class FarmingWorldTree
{
    private const float HealingPauseSeconds = 2f;
    private const float LeafLifeSeconds = 3f;

    private static readonly SoundId ChopSound = new("sfx_qvm_hit_wood");
    private static readonly SoundId FallSound = new("sfx_qvm_tree_fall");

    [Authored, GameDesignParam]
    private int m_MaxChopHitpoints = 10;

    /// <summary>The cells that the falling trunk hits.</summary>
    [Authored, GameDesignParam]
    private int m_FallComboLength = 3;

    [Authored, GameDesignParam]
    private int m_MinLogSpawnCount = 7;

    [Authored]
    private int m_MaxLogSpawnCount = 12;

    [Authored]
    private FarmingWorldClutter m_StumpPrefab;

    /// <summary>Seconds to heal one hit point.</summary>
    [Authored]
    private float m_RegenerationTime = 0.25f;

    private float m_RegenerationTimer;

    public event Action? OnDamageTaken;
    public event Action? OnForceUpdateHealthBar;

    public int ChopHitpoints { get; private set; }
    public override FarmingDamageSourceType DamageTypeVulnerability => FarmingDamageSourceType.AXE;

    public override bool GetCanBeCleared() => State == CropState.Plant;

    public void RegenerateHitpoints() => ChopHitpoints = m_MaxChopHitpoints;

    public override void DamageWithTool(DamageData damageData)
    {
        // While there is fruit to collect, a blow only shakes the tree and costs it no hit points.
        if (IsCollectEnabled)
        {
            Nudge(null, Vector2Int.Zero);
            return;
        }

        Audio.Post(ChopSound, SceneObject);
        PlayShakeAnimation();
        ShedLeaves();

        // The cast drops the fraction: 2.9 takes 2 points, and 0.9 takes none yet still restarts
        // the healing pause.
        var damage = (int)damageData.Damage;
        // Starting below zero makes the pause: with the default 0.25 seconds a point, the first
        // point returns after about 2.25 seconds and the next ones at 0.25 second steps.
        m_RegenerationTimer = -HealingPauseSeconds;
        ChopHitpoints -= damage;
        // Listeners run after the subtraction and before the fall, so they can see zero or a
        // negative value.
        OnDamageTaken?.Invoke();
        DamageNumbersManager.SpawnDamageIndicator(this, damage, Position2D);
        if (ChopHitpoints < 1)
            Topple(Sideways(damageData.DirectionVector));
    }

    /// <summary>
    /// Trunks fall only left or right: (-3, 2) gives (-1, 0), and a blow with no sideways share
    /// picks a side at random.
    /// </summary>
    private static Vector2Int Sideways(Vector2Int direction) =>
        direction.X != 0 ? new Vector2Int(Math.Sign(direction.X), 0)
        : Rng.Value > 0.5f ? Vector2Int.Right
        : Vector2Int.Left;

    private void Heal()
    {
        if (m_RegenerationTimer >= m_RegenerationTime && ChopHitpoints < m_MaxChopHitpoints)
        {
            ChopHitpoints++;
            m_RegenerationTimer = 0f;
            OnForceUpdateHealthBar?.Invoke();
        }
        m_RegenerationTimer += Time.Delta;
    }

    private void Topple(Vector2Int direction)
    {
        Burst(FarmingCurrencyCollectableType.BigWood, Rng.Range(m_MinLogSpawnCount, m_MaxLogSpawnCount + 1));
        CrushCells(direction);
        ShowFall(direction);
        // Comes last because the steps above still read the tree's position and art.
        Cell?.PerformFullPlace(m_StumpPrefab);
    }

    private void CrushCells(Vector2Int direction)
    {
        var settings = new ComboTriggerSettings();
        // The range starts at 1 to leave out the tree's own cell: a fall to the left with length 3
        // hits (-1, 0), (-2, 0) and (-3, 0).
        settings.Setup(
            [.. Enumerable.Range(1, m_FallComboLength).Select(distance => direction * distance)],
            CropData.ComboTriggerSettings?.CosmeticFXTemplate,
            CropData.CropColor
        );
        ComboTrigger.SpawnComboTrigger(Position2D, settings, null, this, "Treefall");
    }

    private void ShowFall(Vector2Int direction)
    {
        Audio.Post(FallSound, SceneObject);
        if (Get<TreeFXEmitter>() is { } effects)
        {
            effects.SpawnEffect(effects.TreeFallEffect, Position2D.XY0);
            // Must directly follow the spawn, or another effect could be the last one and get
            // turned instead.
            effects.LastSpawnedEffect?.FacingDirection = direction.GetFacingDirection();
        }

        // The leaves that are in the air outlive the tree.
        if (StreamableArt?.ParticleSystem?.Transform.Parent?.Parent is { } leaves)
        {
            leaves.SetParent(World.Transform);
            leaves.SceneObject.Destroy(LeafLifeSeconds);
        }
    }
}
