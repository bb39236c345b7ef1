using Tillwick.Farming.Hero.Animations;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.States.Machine;
using Tillwick.Farming.UI.Dialogues;
using static Tillwick.Farming.Hero.Animations.TillwickAnimationType;

namespace Tillwick.Farming.Hero.States.Handling;

/// <summary>The hero shakes his head at something that he cannot do.</summary>
public sealed class TillwickDenyActionState(TillwickCharacterController controller) : TillwickWorkState(controller)
{
    private float m_LastUseTime = float.NegativeInfinity;
    private bool m_HasToldCell;

    public override int MinPathfindingCost => 0;
    public override bool AllowsDraggingInput => false;
    public override bool AllowsExpressionBubble => false;
    public override bool AllowsHoe => false;

    private bool IsPlayerMovingOn =>
        StateElapsedTime > Controller.denyActionStateMinDuration
        && (Controller.IsUsingDirectInput ? Input.AnyButtonDown : Controller.HasEnqueuedActions);

    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        base.OnEnter(previousState);
        var cooldown = Controller.IsUsingDirectInput
            ? Controller.denyActionCooldownDirectInput
            : Controller.denyActionCooldownPointerInput;
        IsActionDone = m_HasToldCell = !Controller.enableDenyState || Time.Now - m_LastUseTime < cooldown;
        m_LastUseTime = Time.Now;
        if (IsActionDone)
        {
            PlaySound("sfx_qvm_fail");
            return;
        }

        FaceTarget();
        Play(DENY_ACTION);
    }

    public override void OnUpdate()
    {
        if (!m_HasToldCell && StateElapsedTime >= Controller.denyActionDelay)
        {
            m_HasToldCell = true;
            TargetCell?.OnActionDenied();
            if (Controller.denyActionUseThoughtBubble)
                Controller.Think(FarmingCharacterExpressionBubble.BubbleIconType.Frustration);
        }

        if (IsActionDone)
            ReturnToIdle();
        else
            IsActionDone = IsPlayerMovingOn || AnimationPlayer.IsCurrentStateIdle();
    }
}
