/*
 * Pulls or picks up what stands in the target cell. OnEnter reads the collectable once to fix the
 * hold, the delay and the closing animation, and OnUpdate then works through them in order.
 * UpdateHold clears m_IsHolding when the hold is complete, Collect takes the reward and sets
 * IsActionDone, and from then on UpdateEnding decides when the hero is free again. Leaving the
 * state before Collect has run gives no reward.
 */
using MardoviUtils;
using Tillwick.Farming.Crops.Collectables;
using Tillwick.Farming.Hero.Animations;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Hero.States.Machine;
using Tillwick.Farming.Missions.Tutorials;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Foundations;
using static Tillwick.Farming.Hero.Animations.TillwickAnimationType;
using static Tillwick.Farming.Hero.Character.TillwickCharacterController;

namespace Tillwick.Farming.Hero.States.Harvest;

/// <summary>The hero pulls a crop or picks something up, after a struggle if it is heavy, and pockets it or falls over.</summary>
public sealed class TillwickCollectState(TillwickCharacterController controller) : TillwickWorkState(controller)
{
    [GameDesignParam("Hero", "Harvest")]
    public static float COLLECT_STATE_TIRED_FACTOR = 0.5f;

    private const float StruggleFrom = 0.8f;

    private bool m_IsHolding;
    private bool m_IsPowerUp;
    private float m_Delay;
    private TillwickAnimationType m_EndAnimation;

    /// <summary>
    /// Runs after the static field initialisers, so the default factor is already in place when the
    /// type is handed over for processing.
    /// </summary>
    static TillwickCollectState() => RemoteGameDesign.ProcessStaticParams(typeof(TillwickCollectState));

    public override bool AllowsHoe => false;
    public override bool CanBeResumed => false;

    protected override float TiredFactor => COLLECT_STATE_TIRED_FACTOR;

    /// <summary>
    /// Looked up afresh at each use, so it follows changes in the cell. If the collectable vanishes
    /// while no hold is running, OnUpdate goes straight to Collect, which plays the ending and
    /// gives nothing.
    /// </summary>
    private IFarmingCollectable? Collectable => TargetCell?.GetComponent<IFarmingCollectable>();

    public override string GetActionName(FarmingWorldCell? cell) =>
        cell is { IsCrop: true } || GetBigCrop(cell) is not null ? "QVM_ACTIONHINT_HARVEST" : "QVM_ACTIONHINT_COLLECT";

    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        base.OnEnter(previousState);
        var collectable = Collectable;
        var start = collectable?.GetCollectActionStartType() ?? CollectActionStart.LIGHT;
        m_IsPowerUp = collectable is { IsPowerUp: true };
        // Even a crop whose start type is light is held when it is marked as safe-collect or
        // collect-locked. The hold has to end before the power-up shortcut or the delay in
        // OnUpdate is looked at.
        m_IsHolding =
            start == CollectActionStart.HEAVY
            || TargetCell?.AttachedCrop is { IsSafeCollect: true } or { IsCollectLocked: true };
        m_Delay =
            start == CollectActionStart.HEAVY ? Controller.collectHeavyActionDelay : Controller.collectActionDelay;
        // Chosen on entry and kept, so a change to the collectable during the struggle does not
        // alter the ending.
        m_EndAnimation = ChooseEndAnimation(collectable);
        AnimationPlayer.SetSpriteProxyDrawOrder(TargetCell);
        // A big crop is faced by its own centre, not by the cell that was targeted.
        if (GetBigCrop(TargetCell) is { } bigCrop)
        {
            Controller.FacePosition(bigCrop.GetCenterOfCropPosition(), useDiagonals: false, useDirectionBias: true);
            PlaySound("sfx_qvm_struggle_start");
        }
        else
        {
            FaceTarget();
        }

        // A crop that has to be held is tugged at, since the ordinary pull is over before the hold is.
        Play(
            m_IsHolding ? COLLECT_HEAVY
            : start == CollectActionStart.LIGHT ? COLLECT_LIGHT
            : COLLECT
        );
    }

    public override void OnExit(Toolkit.Core.State? nextState)
    {
        base.OnExit(nextState);
        AnimationPlayer.ResetPickUpSprite();
        // Collect has already posted the stop sound by the time IsActionDone is set, so only an
        // interrupted struggle needs it here.
        if (!IsActionDone)
            PlaySound("sfx_qvm_struggle_stop");
    }

    public override void OnUpdate()
    {
        if (IsActionDone)
            UpdateEnding();
        else if (m_IsHolding)
            UpdateHold();
        else if (m_IsPowerUp || Collectable is null || IsActionDue(m_Delay))
            Collect();
    }

    private static BigCrop? GetBigCrop(FarmingWorldCell? cell) =>
        (cell?.GetAttachedEntity() as FarmingWorldCollectable)?.GetBigCrop();

    /// <summary>
    /// Withering outranks the end type: a withered collectable that would go in the pocket still
    /// gives PULL_NO_POCKET, and so no collect effect in Collect either.
    /// </summary>
    private static TillwickAnimationType ChooseEndAnimation(IFarmingCollectable? collectable) =>
        collectable is null || collectable.IsWithered()
            ? PULL_NO_POCKET
            : collectable.GetCollectActionEndType() switch
            {
                CollectActionEnd.PUT_IN_POCKET => PICKUP,
                CollectActionEnd.FALL_DOWN => FALL_ACTION,
                _ => PULL_NO_POCKET,
            };

    private void UpdateHold()
    {
        // Letting go of the button ends the struggle only with direct input in mouse mode;
        // otherwise the hold runs to its full length unaided.
        if (Controller.IsUsingDirectInput && FarmingInputManager.IsMouseMode && !Input.ActionButton)
        {
            ReturnToIdle();
        }
        else if (StateElapsedTime >= Controller.pickUpHoldDuration)
        {
            // Restarting the clock makes StateElapsedTime count from the end of the hold. Without
            // it, the time spent holding would still be in it when the pull begins.
            m_IsHolding = false;
            RestartClock();
        }
    }

    private void Collect()
    {
        // Set before anything can return early, so the action is tried once per entry even when
        // the cell is empty or the crop refuses.
        IsActionDone = true;
        PlaySound("sfx_qvm_struggle_stop");
        AnimationPlayer.SetAnimatorSpeed(1f);
        Play(m_EndAnimation);
        if (m_EndAnimation == PICKUP)
            SpawnEffect(FXEmitter.ItemCollectEffect, TargetPosition);
        if (TargetCell is not { } cell || Collectable is not { } collectable)
            return;

        // Read before the collectable is taken, because the notifications below still need the
        // entity and the reward afterwards.
        var (entity, reward) = (cell.GetAttachedEntity(), collectable.RewardItem);
        if (cell.AttachedCrop is { } crop)
        {
            // A refused crop costs no stamina and sends no notification, though the ending is
            // already playing.
            if (!crop.AttemptCollect(null, Controller))
                return;

            Controller.NotifyCharacterAction(CharacterActionType.Harvest, crop, reward);
        }
        else
        {
            if (!TutorialManager.IsTutorialComplete())
                FarmingBehaviour.TutorialManager.LastCollectPosition = cell.WorldCoordinate;
            collectable.Collect();
        }

        // Free only when all three hold: a power-up, not in a crop cell, and the setting switched
        // off. Anything else costs 1.
        GameState.ConsumeStamina(m_IsPowerUp && !cell.IsCrop && !CHAR_POWERUP_PICKUP_CONSUME_STAMINA ? 0 : 1);
        Controller.LastCollectablePickUp = collectable;
        Controller.NotifyCharacterAction(CharacterActionType.Collect, entity, reward);
    }

    private void UpdateEnding()
    {
        var isFalling = m_EndAnimation == FALL_ACTION;
        // Sent on each update past the mark, not once: a fall at 0.85 of its animation reports a
        // struggle, one at 0.75 does not.
        if (isFalling && AnimationPlayer.GetNormalizedTime() > StruggleFrom)
            Controller.NotifyCharacterAction(CharacterActionType.Struggle);
        // A fall ends early once the hero is sitting up. A power-up that does not end in a fall
        // frees him on the first update after Collect, without waiting for the animation.
        if (IsAnimationOver || (isFalling ? AnimationPlayer.IsCurrentStateSitUp() : m_IsPowerUp))
            ReturnToIdle();
    }
}
