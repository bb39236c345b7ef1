/*
 * Takes a hit on an eater through to its outcome: a knock to another cell, a bounce, an overkill
 * or a fall. OnDamage removes hit points and enters HitState; a survivor may then be pushed by
 * ApplyKnockback, which picks MovingState or KnockbackState. A beaten eater is only marked by
 * Destroy and leaves for good through Die. Healing after a combo is a separate path, open to
 * eaters that were hurt but not beaten.
 */
using Tillwick.Farming.Creatures.Hits;
using Tillwick.Farming.Crops.Population;
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Presentation.Effects;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Damage;
using Tillwick.Farming.World.Spawnables;
using Tillwick.Farming.World.Tuning;

namespace Tillwick.Farming.Creatures.Eaters;

// Being hit, pushed about, healed and beaten.
public sealed partial class FarmingCropEater : IKnockbackHandler, IPostComboHitPointRegenerator
{
    [Authored]
    private CameraShakeEffect? m_ShakeEffect;

    private bool m_WasDamaged;
    private bool m_WasKilled;

    public bool IsDying => CurrentHitpoints <= 0f;

    public override int MinBaseHitPoints => m_CropEaterData.HitPointsMin;
    public override int MaxBaseHitPoints => m_CropEaterData.HitPointsMax;
    public override int InstantCoinReward => m_CropEaterData.InstantCoinReward;
    public override DropData? DropData => m_CropEaterData.DropData;
    /// <summary>
    /// Extra damage counts only in OverkillState, not in the hit that empties the hit points.
    /// </summary>
    public override bool AllowOverkill => CurrentState == OverkillState;
    public override float OverkillWindowDuration => m_CropEaterData.OverkillWindowDuration;
    public override int OverkillFeverReward => m_CropEaterData.OverkillFeverReward;

    /// <summary>Set once the fall has been granted; it happens when the overkill window has closed.</summary>
    internal bool IsMarkedToDie { get; private set; }

    public override bool StopsComboOnDamage() => CurrentState?.StopsComboOnDamage() ?? false;

    public bool GetRegeneratesAfterCombo() => m_CropEaterData.PostComboHitPointRegen > 0f;

    public bool GetNeedsPostComboRegeneration() => m_WasDamaged && GetRegeneratesAfterCombo() && !IsDying;

    public Routine StartPostComboRegeneration() => StartRoutine(BeginHealing());

    public override void OnDamage(DamageData damageData, FarmingCombo? combo)
    {
        if (CurrentState?.CanReceiveDamage() != true || !AcceptHit(damageData, combo))
            return;

        // Read before HitState replaces the current state, so that an eater already bouncing is
        // not knocked again.
        var wasBouncing = IsBeingKnockedBack;
        // Judged before the hit points drop, so the small number is for hits on an eater already
        // beaten, not for the killing blow.
        ShowDamageNumber(damageData, IsDying ? OverkillDamageSize.Small : null);
        LoseHitPoints(damageData);
        if (combo is not null)
            PlayComboHit();
        NotifyDamageHandlers(damageData);
        // Must come before the change to HitState, because AllowOverkill depends on the current
        // state.
        if (AllowOverkill && CurrentHitpoints < 0f)
            OnOverkillDamage(damageData, combo);

        m_WasDamaged = true;
        ChangeState(HitState);
        if (IsDying)
            FarmingDeathTriggerManager.RaiseCurrentHPReachZero(this);
        else if (m_CropEaterData.CanBeKnockedBack && !wasBouncing)
            ApplyKnockback(damageData.DirectionVector);
    }

    public void ApplyKnockback(Vector2 direction)
    {
        // Rounds to whole cells, so (0.9, 0.2) becomes (1, 0).
        var step = Vector2Int.Round(direction);
        // Without diagonals, (1, 1) becomes (1, 0) or (0, 1) at random, while a straight step is
        // kept as it is.
        if (!m_CropEaterData.DamagePushAllowDiagonals)
            step = step.X != 0 && (step.Y == 0 || Rng.Value > 0.5f) ? step with { Y = 0 } : step with { X = 0 };

        var cell = World.GetCell(CellCoordinate + step);
        var rival = cell is null ? null : RivalOn(cell);
        // The push goes through if the cell is sound and either holds no rival or accepts this
        // eater beside one.
        if (FarmingWorldCell.CheckCellIntegrity(cell) && (rival is null || CanBePushedOnto(cell)))
        {
            MoveTo(cell.WorldCoordinate);
            return;
        }

        // The eater cannot go there, so it is aimed at the obstacle. The rival is null when no
        // other eater of its collision type is in the way.
        KnockbackState.Aim(step, rival);
        ChangeState(KnockbackState);
    }

    public void MoveTo(Vector2Int coord)
    {
        // Set before the change, so the destination is in place when the state is entered.
        MovingState.Destination = coord;
        ChangeState(MovingState);
    }

    /// <summary>A beaten eater falls when its overkill window closes; one that is sent away leaves now, unrewarded.</summary>
    public override void Destroy(IDamageInstigator? instigator, FarmingCombo? combo)
    {
        // The given instigator is not used in either branch: Die takes the one from the last
        // damage, and an eater sent away has none.
        if (IsDying && CurrentState is { IsPartOfDying: true })
            IsMarkedToDie = true;
        else
            Leave(null);
    }

    internal void Die()
    {
        m_WasKilled = true;
        Leave(LastDamageData.Instigator);
    }

    protected override void DropCollectables()
    {
        m_ShakeEffect?.TriggerShake();
        base.DropCollectables();
    }

    private void Leave(IDamageInstigator? instigator)
    {
        base.Destroy(instigator, null);
        Animator?.SetTrigger("Die");
    }

    /// <summary>
    /// Only another eater with the same collision type counts, so fliers and ground eaters do not
    /// block each other.
    /// </summary>
    private FarmingCropEater? RivalOn(FarmingWorldCell cell) =>
        FarmingCropEaterManager.GetCropEaterInCell(cell.WorldCoordinate) is { } other
        && other != this
        && other.CropEaterData.CollisionType == m_CropEaterData.CollisionType
            ? other
            : null;

    /// <summary>Whether the cell takes this eater even though another of its sort is there.</summary>
    private bool CanBePushedOnto(FarmingWorldCell cell) =>
        !m_CropEaterData.DamagePushCollision
        || (
            m_CropEaterData.CollisionType == CropEaterCollisionType.Ground
            && (
                cell.IsClear
                || cell.IsTilled
                || cell.IsCollectable
                || cell.AttachedCrop is { IsCollectEnabled: false }
                || cell.AttachedClutter is { IsSolid: true }
            )
        );

    private IEnumerator<Wait> BeginHealing()
    {
        // The routine only switches the state and ends; it does not wait for HealingState to
        // finish.
        ChangeState(HealingState);
        yield break;
    }
}
