/*
 * Turns the target cell into a damage source, plays the matching swing and lands one blow when the
 * delay for that source has passed. OnEnter fixes the source, method, power-ups and victim for the
 * swing; OnUpdate times the blow and then either returns to idle or calls OnEnter again for the
 * next one. AttemptClearingAction builds the damage and DamageClutterInCoord applies it cell by
 * cell. The static queries are also used to judge a cell before any swing begins.
 */
using MardoviUtils;
using Tillwick.Farming.Creatures.Hits;
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Economy.Fever;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Hero.States.Machine;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.UI.Helpers;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Damage;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Items;
using static Tillwick.Farming.Hero.Animations.TillwickAnimationType;
using RUMBLE_TYPE = Tillwick.Farming.Hero.Controls.FarmingInputManager.RUMBLE_TYPE;

namespace Tillwick.Farming.Hero.States.Work;

/// <summary>The hero hits what stands on a cell with the tool that suits it, again and again until it is gone.</summary>
public sealed class TillwickClearingState(TillwickCharacterController controller) : TillwickWorkState(controller)
{
    [GameDesignParam("Hero", "Clearing")]
    public static int SUPER_AXE_DAMAGE_MUL = 5;

    [GameDesignParam("Hero", "Clearing")]
    public static float SCYTHE_HOLD_COOLDOWN = 0.3f,
        HANDS_HOLD_COOLDOWN = 0.3f,
        AXE_HOLD_COOLDOWN = 0.3f,
        HAMMER_HOLD_COOLDOWN = 0.3f,
        PICKAXE_HOLD_COOLDOWN = 0.3f;

    /// <summary>
    /// Each multiplier lengthens the matching cooldown above when the hero is tired: with the
    /// defaults, 0.3 becomes 0.9.
    /// </summary>
    [GameDesignParam("Hero", "Clearing")]
    public static float SCYTHE_HOLD_COOLDOWN_TIRED_MULTIPLIER = 3f,
        HANDS_HOLD_COOLDOWN_TIRED_MULTIPLIER = 3f,
        AXE_HOLD_COOLDOWN_TIRED_MULTIPLIER = 3f,
        HAMMER_HOLD_COOLDOWN_TIRED_MULTIPLIER = 3f,
        PICKAXE_HOLD_COOLDOWN_TIRED_MULTIPLIER = 3f,
        CLEARING_STATE_TIRED_FACTOR = 0.5f;

    [GameDesignParam("Hero", "Clearing")]
    public static bool FORCE_COLLECT_ANIMATION = false;

    private const int FeverDamageMultiplier = 2;

    private FarmingDamageSourceType m_Source;
    private ClearingMethod m_Method;
    /// <summary>
    /// What stood on the cell when the swing began. WantsAnotherHit compares it with what stands
    /// there now, so a replacement is not hit by the same run of blows.
    /// </summary>
    private FarmingWorldEntity? m_Victim;
    private bool m_IsSuperAxe;
    private bool m_IsMegaHammer;
    /// <summary>
    /// StateElapsedTime at the blow; the cooldown counts from here and not from the start of the
    /// swing.
    /// </summary>
    private float m_HitTime;

    /// <summary>
    /// Field initialisers run before this body, so the defaults above are in place when the
    /// parameters are processed.
    /// </summary>
    static TillwickClearingState() => RemoteGameDesign.ProcessStaticParams(typeof(TillwickClearingState));

    public override bool CanBeResumed => TargetCell is not null;

    protected override float TiredFactor => CLEARING_STATE_TIRED_FACTOR;

    private float ActionDelay =>
        m_Source switch
        {
            FarmingDamageSourceType.SCYTHE => Controller.scytheActionDelay,
            FarmingDamageSourceType.AXE => Controller.axeActionDelay,
            FarmingDamageSourceType.HAMMER => Controller.hammerActionDelay,
            FarmingDamageSourceType.PICKAXE => Controller.pickaxeActionDelay,
            FarmingDamageSourceType.HANDS => Controller.clearWithHandsDelay,
            _ => 0f,
        };

    /// <summary>
    /// The pickaxe has no arm of its own and shares the hammer's effect.
    /// </summary>
    private ObjectTemplate? ImpactEffect =>
        m_Source switch
        {
            FarmingDamageSourceType.SCYTHE => FXEmitter.ScytheEffect,
            FarmingDamageSourceType.AXE => FXEmitter.AxeEffect,
            FarmingDamageSourceType.HANDS => FXEmitter.PullOutDestroyEffect,
            _ => m_IsMegaHammer ? FXEmitter.MegaHammerEffect : FXEmitter.HammerEffect,
        };

    // A held button repeats under direct control; a tap means "until it is gone".
    private bool WantsAnotherHit =>
        m_Source != FarmingDamageSourceType.HANDS
        && !m_IsMegaHammer
        && Input.ActionButton == Controller.IsUsingDirectInput
        && HasRequiredItems()
        && TargetCell?.GetAttachedEntity() == m_Victim;

    /// <summary>
    /// NONE covers a missing cell, a cell without a handler and a handler that refuses to be
    /// cleared. FORCE_COLLECT_ANIMATION turns only scythe crops over to HANDS, which also limits
    /// them to a single blow, since WantsAnotherHit rules out HANDS.
    /// </summary>
    public static FarmingDamageSourceType GetCellClearingMethod(FarmingWorldCell? cell)
    {
        if (cell?.GetComponent<IFarmingToolDamageHandler>() is not { } handler || !handler.GetCanBeCleared())
            return FarmingDamageSourceType.NONE;

        return FORCE_COLLECT_ANIMATION && IsMowableCrop(handler)
            ? FarmingDamageSourceType.HANDS
            : handler.DamageTypeVulnerability;
    }

    public static bool HasToolsForClearingMethod(FarmingDamageSourceType method) =>
        ClearingMethod.Of(method).ToolItem is { } tool && Inventory.HasPermanentItem(tool);

    public override bool HasRequiredItems() => HasRequiredItems(TargetCell);

    /// <summary>
    /// A clearable crop on a cell that is not a tree needs no tool at all; anything else needs the
    /// permanent tool for its source.
    /// </summary>
    public override bool HasRequiredItems(FarmingWorldCell? cell) =>
        (cell is { IsTree: false, AttachedCrop: { } crop } && crop.GetCanBeCleared())
        || HasToolsForClearingMethod(GetCellClearingMethod(cell));

    public override string GetActionName(FarmingWorldCell? cell) =>
        ClearingMethod.Of(GetCellClearingMethod(cell)).HintKey;

    /// <summary>
    /// Runs again for each repeated blow, called directly by OnUpdate without OnExit. TargetCell
    /// therefore survives, while the source, the power-ups and the victim are read afresh.
    /// </summary>
    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        base.OnEnter(previousState);
        FaceTarget();
        m_Source = GetCellClearingMethod(TargetCell);
        m_Method = ClearingMethod.Of(m_Source);
        m_IsSuperAxe = m_Source == FarmingDamageSourceType.AXE && PowerUpState.isSuperAxeEnabled;
        m_IsMegaHammer = m_Source == FarmingDamageSourceType.HAMMER && PowerUpState.isMegaHammerEnabled;
        m_Victim = TargetCell?.GetAttachedEntity();
        Play(
            m_IsSuperAxe ? SUPER_AXE
            : m_IsMegaHammer ? MEGA_HAMMER_IN
            : m_Method.Animation
        );
        Controller.NotifyCharacterAction(m_Method.Action, m_Victim);
    }

    public override void OnExit(Toolkit.Core.State? nextState)
    {
        base.OnExit(nextState);
        TargetCell = null;
    }

    public override void OnUpdate()
    {
        if (IsActionDue(ActionDelay))
        {
            IsActionDone = true;
            m_HitTime = StateElapsedTime;
            AttemptClearingAction();
        }

        // With nothing to hit the hero only stands there, and standing has no end to wait for.
        var isSwingOver = IsAnimationOver || m_Source == FarmingDamageSourceType.NONE;
        // The blow may have moved the hero to another state, so that is tested first. TryRecover
        // comes after IsActionDone and is thus not tried before the blow has been dealt with.
        if (Controller.CurrentState != this || !IsActionDone || TryRecover() || !isSwingOver)
            return;

        if (!WantsAnotherHit)
            ReturnToIdle();
        else if (StateElapsedTime - m_HitTime >= GetStateActionCooldown())
            OnEnter(this);
    }

    private static bool IsMowableCrop(IFarmingToolDamageHandler handler) =>
        handler is FarmingWorldCrop && handler.DamageTypeVulnerability == FarmingDamageSourceType.SCYTHE;

    /// <summary>
    /// With the defaults, a blow at 0.4 allows the next swing from 0.7, or from 1.3 when tired,
    /// provided the animation is over by then.
    /// </summary>
    private float GetStateActionCooldown()
    {
        var (cooldown, tiredMultiplier) = m_Source switch
        {
            FarmingDamageSourceType.SCYTHE => (SCYTHE_HOLD_COOLDOWN, SCYTHE_HOLD_COOLDOWN_TIRED_MULTIPLIER),
            FarmingDamageSourceType.AXE => (AXE_HOLD_COOLDOWN, AXE_HOLD_COOLDOWN_TIRED_MULTIPLIER),
            FarmingDamageSourceType.HAMMER => (HAMMER_HOLD_COOLDOWN, HAMMER_HOLD_COOLDOWN_TIRED_MULTIPLIER),
            FarmingDamageSourceType.PICKAXE => (PICKAXE_HOLD_COOLDOWN, PICKAXE_HOLD_COOLDOWN_TIRED_MULTIPLIER),
            FarmingDamageSourceType.HANDS => (HANDS_HOLD_COOLDOWN, HANDS_HOLD_COOLDOWN_TIRED_MULTIPLIER),
            _ => (0f, 1f),
        };
        return Controller.IsTired ? cooldown * tiredMultiplier : cooldown;
    }

    private void AttemptClearingAction()
    {
        // The cell is asked again because it may have changed since the swing began; a blow at
        // nothing costs no stamina and does not count as use of the tool.
        if (TargetCell is not { } cell || GetCellClearingMethod(cell) == FarmingDamageSourceType.NONE)
            return;

        var tool = m_Method.ToolItem is { } name ? Inventory.GetPermanentItem(name) as ToolItem : null;
        var facing = Controller.FacingDirection.ToVector2Int();
        var damage = new DamageData(GetHitPoints(tool), Controller, facing, cell.WorldPosition, m_Source);
        DamageClutterInCoord(cell.WorldCoordinate, damage);
        if (m_IsMegaHammer)
        {
            // Swapping the axes gives the direction across the swing: facing (1, 0) yields (0, 1),
            // so the blow lands on the target, the cell beyond it and the cells on both sides of
            // the target.
            var sideways = new Vector2Int(facing.Y, facing.X);
            DamageClutterInCoord(cell.WorldCoordinate + facing, damage);
            DamageClutterInCoord(cell.WorldCoordinate + sideways, damage);
            DamageClutterInCoord(cell.WorldCoordinate - sideways, damage);
        }

        GameState.ConsumeStamina(1);
        Controller.OnItemUsed(tool);
    }

    /// <summary>
    /// Without a tool the blow is worth 1 and no multiplier applies. With one the factors multiply:
    /// 3 points with the default super axe in fever mode make 3 * 5 * 2 = 30.
    /// </summary>
    private int GetHitPoints(ToolItem? tool) =>
        tool is null
            ? 1
            : tool.GetHitpointsForCurrentLevel()
                * (m_IsSuperAxe ? SUPER_AXE_DAMAGE_MUL : 1)
                * (FarmingFeverMode.IsInFeverMode ? FeverDamageMultiplier : 1);

    /// <summary>
    /// Coordinates without a cell are skipped. Elsewhere only things vulnerable to the current
    /// source are hurt, except scythe crops, which yield to any source; this matters for the
    /// neighbours a mega hammer reaches.
    /// </summary>
    private void DamageClutterInCoord(Vector2Int coordinate, DamageData damage)
    {
        if (World.GetCell(coordinate) is not { } cell)
            return;

        if (
            cell.GetComponent<IFarmingToolDamageHandler>() is { } handler
            && (handler.DamageTypeVulnerability == m_Source || IsMowableCrop(handler))
        )
            handler.DamageWithTool(damage);

        // Effect and sound do not depend on a hit, so an empty neighbouring cell shows them too.
        SpawnEffect(ImpactEffect, cell.WorldPosition);
        PlaySound(m_IsMegaHammer ? "sfx_qvm_megahammer" : m_Method.Sound);
        if (m_Source != FarmingDamageSourceType.HANDS)
            FarmingInputManager.Rumble(RUMBLE_TYPE.SMALL);
    }
}
