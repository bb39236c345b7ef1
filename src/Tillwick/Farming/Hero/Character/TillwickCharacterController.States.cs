/*
 * Owns one long-lived object for each of the hero's states and decides which of them a cell calls
 * for. CreateStates must run before anything else here is used, as it fills in the states and the
 * machine that switches between them. The ChangeTo methods set up a state where needed and pass it
 * to StateMachine. GetGotoStateFromCell only returns an answer, trying pickups, interactables,
 * power-ups and then the cell's own condition; entering the state is up to the caller, which is
 * why the click queue can use it to sort and mark cells.
 */
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Hero.States.Body;
using Tillwick.Farming.Hero.States.Handling;
using Tillwick.Farming.Hero.States.Harvest;
using Tillwick.Farming.Hero.States.Machine;
using Tillwick.Farming.Hero.States.Moving;
using Tillwick.Farming.Hero.States.Work;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Furniture;

namespace Tillwick.Farming.Hero.Character;

// The hero's states, the ways into them, and which of them a cell calls for.
public sealed partial class TillwickCharacterController
{
    /// <summary>
    /// These fields and the properties below are null until CreateStates has run, in spite of their
    /// non-nullable types. Each object is reused on every entry, so data set on a state lasts until
    /// it is overwritten.
    /// </summary>
    private TillwickCollectState m_CollectState = null!;
    private TillwickPickupState m_PickupState = null!;
    private TillwickCropKickState m_CropKickState = null!;
    private TillwickCrossHarvestState m_CrossHarvestState = null!;
    private TillwickSickleBoomerangState m_SickleBoomerangState = null!;
    private TillwickLaserHarvestState m_LaserHarvestState = null!;
    private TillwickNudgeState m_NudgeState = null!;
    private TillwickPlowingState m_PlowingState = null!;
    private TillwickWateringState m_WateringState = null!;
    private TillwickClearingState m_ClearingState = null!;
    private TillwickWakeUpState m_WakeUpState = null!;
    /// <summary>
    /// Its TargetCell is also read by ToggleCellActionQueue, to recognise a click on the cell being
    /// hoed.
    /// </summary>
    private TillwickPlantGrassState m_PlantGrassState = null!;
    private TillwickFallOnGroundState m_FallOnGroundState = null!;
    private TillwickKnockbackState m_KnockbackState = null!;
    private TillwickTakeOxygenState m_TakeOxygenState = null!;
    private TillwickClearWebState m_ClearWebState = null!;

    /// <summary>Made, like the states, when the hero starts.</summary>
    public TillwickStateMachine StateMachine { get; private set; } = null!;

    public TillwickWalkingState WalkingState { get; private set; } = null!;
    public TillwickIdleState IdleState { get; private set; } = null!;
    public TillwickInteractState InteractState { get; private set; } = null!;
    public TillwickDenyActionState DenyActionState { get; private set; } = null!;
    public TillwickDropPickupState DropPickupState { get; private set; } = null!;
    public TillwickConsumeState ConsumeState { get; private set; } = null!;
    public TillwickFlyingState FlyingState { get; private set; } = null!;
    public TillwickDragState DragState { get; private set; } = null!;
    public TillwickDragBackgroundState DragBackgroundState { get; private set; } = null!;
    public TillwickSwimmingState SwimmingState { get; private set; } = null!;
    public TillwickMindState MindState { get; private set; } = null!;
    public TillwickStaminaDepletedState StaminaDepletedState { get; private set; } = null!;
    public TillwickPassOutState PassOutState { get; private set; } = null!;
    public TillwickSleepState SleepState { get; private set; } = null!;
    public TillwickWhistleState WhistleState { get; private set; } = null!;
    public TillwickBathState BathState { get; private set; } = null!;
    public TillwickForcedMoveState ForcedMoveState { get; private set; } = null!;
    public TillwickFeverTimeState FeverTimeState { get; private set; } = null!;
    public TillwickForceAnimCollectState ForceAnimCollectState { get; private set; } = null!;

    /// <summary>
    /// Null before the machine exists, so callers test it with patterns such as { AllowsHoe: true
    /// }, which simply fail on null.
    /// </summary>
    public TillwickState? CurrentState => StateMachine?.CurrentState;
    public bool IsSwiming => CurrentState is TillwickSwimmingState;
    /// <summary>
    /// Dragging counts as flying, through the base type that drag states share.
    /// </summary>
    public bool IsFlying => CurrentState is TillwickFlyingState or TillwickDragStateBase;

    /// <summary>Ends whatever the hero is doing; a power-up that he holds is used first.</summary>
    public void ChangeToIdleState()
    {
        // Event handlers and queue methods come through here, so a call before the states are made
        // is ignored instead of failing.
        if (StateMachine is null)
            return;

        if (Inventory.HasAnyPowerUp)
            ConsumeState.EnterOnTheWayToIdle();
        else
            StateMachine.ChangeState(IdleState);
    }

    public void ChangeToInteractState(FarmingWorldCell cell)
    {
        // A cell that has stopped being interactable sends the hero to idle, which ends his
        // current action too. The cell itself must not be null.
        if (cell.IsInteractable)
            StateMachine.ChangeState(InteractState, cell);
        else
            ChangeToIdleState();
    }

    public void ChangeToDenyActionState(FarmingWorldCell? cell) => StateMachine.ChangeState(DenyActionState, cell);

    public void ChangeToSleepState(FarmingWorldBed? bed)
    {
        // The bed is set before the change so that it is already in place when the state is
        // entered. Passing null matters as well, since it wipes the bed of an earlier sleep.
        SleepState.TargetBed = bed;
        StateMachine.ChangeState(SleepState);
    }

    public void ChangeToFeverTimeState() => StateMachine.ChangeState(FeverTimeState);

    public void ChangeToForceCollectState() => StateMachine.ChangeState(ForceAnimCollectState);

    public void ChangeToFallOnGroundState() => StateMachine.ChangeState(m_FallOnGroundState);

    public void ChangeToWakeUpState() => StateMachine.ChangeState(m_WakeUpState);

    public void ChangeToStaminaDepletedState() => StateMachine.ChangeState(StaminaDepletedState);

    /// <summary>Throws the hero along a direction, or backwards when given none.</summary>
    public void ApplyKnockback(Vector2 direction)
    {
        // A second blow during a knockback is ignored, and the first direction stands.
        if (CurrentState == m_KnockbackState)
            return;

        // Backwards is taken from the four-way FacingDirection, so this fallback is not a diagonal
        // even if FacingVector is.
        m_KnockbackState.PushDirection = direction == Vector2.Zero ? -FacingDirection.ToVector2() : direction;
        StateMachine.ChangeState(m_KnockbackState);
    }

    /// <summary>What the hero would do at a cell, whatever kind of input sent him there.</summary>
    public TillwickState GetGotoStateFromCell(FarmingWorldCell? cell, bool ignoreStamina = false)
    {
        // Outside mouse mode, full hands come before everything else, even before the check that
        // there is a usable cell.
        if (!FarmingInputManager.IsMouseMode && HasPickup)
            return DropPickupState;
        // Idle doubles as the answer for nothing to do here, and AddFilteredCell relies on that to
        // spot an aimless walk.
        if (!FarmingWorldCell.CheckCellIntegrity(cell))
            return IdleState;
        // With the hoe out, things lying on the cell are passed over, and the item already in the
        // hero's hands does not count as something to pick up. This and the interactable below
        // return early, so neither is subject to the stamina check.
        if (!WasUsingHoeLastFrame && cell.GetFirstPickup() is { } pickup && pickup != CurrentPickup)
            return m_PickupState;
        if (GetInteractableTargetInCell(cell)?.IsInteractEnabled() == true)
            return InteractState;

        var state = GetPowerUpState(cell) ?? GetDefaultState(cell);
        // Idle skips the stamina check; otherwise an exhausted hero would get StaminaDepletedState
        // from a cell where there is nothing to do.
        return state == IdleState ? state : CheckStaminaForState(state, ignoreStamina);
    }

    public TillwickState? GetPowerUpState(FarmingWorldCell cell)
    {
        // The first power-up that is both enabled and fit for the cell wins. With laser and crop
        // kick both on, the kick is used only on cells that the laser's check turns down.
        var powerUps = TillwickState.PowerUpState;
        if (powerUps.isLaserHarvestEnabled && TillwickLaserHarvestState.ValidateCell(cell))
            return m_LaserHarvestState;
        if (powerUps.isCropKickEnabled && TillwickCropKickState.ValidateCell(cell))
            return m_CropKickState;
        if (powerUps.isSickleBoomerangEnabled && TillwickSickleBoomerangState.ValidateCell(cell))
            return m_SickleBoomerangState;
        if (powerUps.isCrossHarvestEnabled && TillwickCrossHarvestState.ValidateCell(cell))
            return m_CrossHarvestState;

        return null;
    }

    public TillwickState GetDefaultState(FarmingWorldCell cell)
    {
        // A cell with a crop is settled entirely by GetStateForCrop. One marked as a crop with
        // nothing attached goes on to the checks below.
        if (cell is { IsCrop: true, AttachedCrop: { } crop })
            return GetStateForCrop(cell, crop);
        if (m_ClearingState.HasRequiredItems(cell))
            return m_ClearingState;

        // Order matters for tilled soil: the hoe button beats a carried seed creature, and with
        // neither the result is idle. A guard that fails drops to the last arm, so a collectable
        // that cannot be collected yet also gives idle.
        return cell.State switch
        {
            FarmingWorldCellState.Clear when Input.HoeButton => m_PlowingState,
            FarmingWorldCellState.Collectable when cell.AttachedCollectable is { IsCollectEnabled: true } =>
                m_CollectState,
            FarmingWorldCellState.Interactable when cell.AttachedInteractable?.IsInteractEnabled() == true =>
                InteractState,
            FarmingWorldCellState.Tilled when Input.HoeButton => m_PlantGrassState,
            FarmingWorldCellState.Tilled when SeedCreaturePickup is not null => DropPickupState,
            _ => IdleState,
        };
    }

    /// <summary>
    /// Only fully depleted stamina diverts the hero; merely low stamina does not. Passing
    /// ignoreStamina shows what the cell would call for if he were rested.
    /// </summary>
    public TillwickState CheckStaminaForState(TillwickState state, bool ignoreStamina) =>
        ignoreStamina || !GameState.IsStaminaDepleted ? state : StaminaDepletedState;

    private TillwickState GetStateForCrop(FarmingWorldCell cell, FarmingWorldCrop crop)
    {
        // The hoe button comes first, so it overrides harvesting, clearing and watering whatever
        // the condition of the crop.
        if (Input.HoeButton)
            return m_PlantGrassState;
        // A living crop eater on a locked crop is dealt with through the collect state, and ahead
        // of the withered check, which would otherwise choose clearing.
        if (crop is { IsCollectLocked: true, AttachedCropEater.IsAlive: true, IsCollectableCrop: true })
            return m_CollectState;
        if (crop.IsPlantWithered)
            return m_ClearingState;
        if (crop.CanBeNudged)
            return m_NudgeState;
        if (crop.GetCanBeCleared())
            return m_ClearingState;
        if (crop.Ailment == CropAilment.Webbed)
            return m_ClearWebState;
        // A crop that is ready never reaches the watering line: it is either collected or, if it
        // is not of a collectable kind, left alone.
        if (crop.IsCollectEnabled)
            return crop.IsCollectableCrop ? m_CollectState : IdleState;

        // Watering is the last resort. A dry cell with the required items at hand gives watering;
        // a wet cell, or missing items, gives idle.
        return cell.IsWet || !m_WateringState.HasRequiredItems() ? IdleState : m_WateringState;
    }

    private void CreateStates()
    {
        // Each state is given the hero while his other states are still being made, so a state's
        // constructor must not count on one that is created further down.
        WalkingState = new(this);
        IdleState = new(this);
        InteractState = new(this);
        m_CollectState = new(this);
        m_PickupState = new(this);
        DropPickupState = new(this);
        m_CropKickState = new(this);
        m_CrossHarvestState = new(this);
        m_SickleBoomerangState = new(this);
        m_LaserHarvestState = new(this);
        m_NudgeState = new(this);
        m_PlowingState = new(this);
        m_WateringState = new(this);
        m_ClearingState = new(this);
        ConsumeState = new(this);
        WhistleState = new(this);
        FlyingState = new(this);
        DragState = new(this);
        DragBackgroundState = new(this);
        SwimmingState = new(this);
        MindState = new(this);
        StaminaDepletedState = new(this);
        SleepState = new(this);
        m_WakeUpState = new(this);
        PassOutState = new(this);
        DenyActionState = new(this);
        m_PlantGrassState = new(this);
        m_FallOnGroundState = new(this);
        m_KnockbackState = new(this);
        BathState = new(this);
        ForcedMoveState = new(this);
        FeverTimeState = new(this);
        ForceAnimCollectState = new(this);
        m_TakeOxygenState = new(this);
        m_ClearWebState = new(this);

        // The machine comes last because it needs a finished IdleState to start from.
        StateMachine = new TillwickStateMachine(IdleState);
        // Attached after construction, so OnChangeState hears of later changes but of nothing
        // raised while the machine was being built.
        StateMachine.OnChangeState += OnChangeState;
    }
}
