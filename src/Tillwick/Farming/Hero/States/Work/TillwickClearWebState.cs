/*
 * Works in two phases, told apart by m_IsHolding: a hold that must last dewebHoldDuration, then a
 * pull that ends in TearWeb. IsActionDone marks that the pull has happened; it sends the hero to
 * the ground instead of to idle, and tells OnExit that the struggle sound has already been
 * stopped.
 */
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Hero.Animations;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.States.Machine;
using Tillwick.Farming.World.Cells;
using static Tillwick.Farming.Hero.Animations.TillwickAnimationType;

namespace Tillwick.Farming.Hero.States.Work;

/// <summary>The hero tugs at the web on a crop until it tears, and falls over when it does.</summary>
public sealed class TillwickClearWebState(TillwickCharacterController controller) : TillwickWorkState(controller)
{
    private bool m_IsHolding;

    public override string GetActionName(FarmingWorldCell? cell) => "QVM_ACTIONHINT_DEWEB";

    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        base.OnEnter(previousState);
        m_IsHolding = true;
        AnimationPlayer.SetSpriteProxyDrawOrder(TargetCell);
        FaceTarget();
        Play(COLLECT_HEAVY);
        PlaySound("sfx_qvm_struggle_start");
    }

    public override void OnExit(Toolkit.Core.State? nextState)
    {
        base.OnExit(nextState);
        if (!IsActionDone)
            PlaySound("sfx_qvm_struggle_stop");
    }

    public override void OnUpdate()
    {
        if (m_IsHolding)
            UpdateHold();
        else if (IsActionDue(Controller.dewebActionDelay))
            TearWeb();
        else if (IsActionDone && AnimationPlayer.IsCurrentStateIdle())
            Controller.ChangeToFallOnGroundState();
        else if (IsAnimationOver)
            ReturnToIdle();
    }

    private void UpdateHold()
    {
        // Letting go gives up only under direct control; after a tap there is no button to hold,
        // so the hold runs its full time.
        if (Controller.IsUsingDirectInput && !Input.ActionButton)
        {
            ReturnToIdle();
        }
        else if (StateElapsedTime >= Controller.dewebHoldDuration)
        {
            m_IsHolding = false;
            Play(COLLECT);
            // Restarting the clock times the pull from its own beginning and not from the start of
            // the hold.
            RestartClock();
        }
    }

    private void TearWeb()
    {
        PlaySound("sfx_qvm_struggle_stop");
        // Set before the crop is checked, so the state still ends if the web has gone meanwhile;
        // only a web really cleared costs stamina.
        IsActionDone = true;
        if (TargetCell?.AttachedCrop is not { Ailment: CropAilment.Webbed } crop)
            return;

        crop.ClearAilment();
        GameState.ConsumeStamina(1);
    }
}
