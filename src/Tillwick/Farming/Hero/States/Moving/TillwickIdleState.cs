/*
 * Waits for the next thing to do, checked in a fixed order in each update: passing out, a
 * power-up, the queue, recovery, movement and last the buttons. A tap or movement input hands over
 * to the walking state. OnEnter and the override choose the direction he faces, while
 * UpdateAnimation passes it on and restarts the animation only on entry or when inspecting or
 * tiredness has changed.
 */
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.States.Machine;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.World.Cells;
using static Tillwick.Farming.Hero.Animations.TillwickAnimationType;

namespace Tillwick.Farming.Hero.States.Moving;

/// <summary>The hero between actions: he takes the next tap, looks after his stamina and listens to the buttons.</summary>
public sealed class TillwickIdleState(TillwickCharacterController controller) : TillwickState(controller)
{
    private bool m_AnimationNeedsUpdate;
    private bool m_WasInspecting;
    private bool m_WasTired;
    /// <summary>
    /// None means no override. The value outlives the state, so each later entry applies it until
    /// it is reset.
    /// </summary>
    private FacingDirection m_OverrideFacingDirection;

    public override bool CanBeEnqueued => false;
    public override bool AllowsPassiveStaminaConsumption => true;

    public void SetOverrideFacingDirection(FacingDirection direction)
    {
        EngineLog.Info($"// Overriding FacingDirection: {direction}");
        m_OverrideFacingDirection = direction;
        Controller.SetDirection(direction);
    }

    public void ResetOverrideFacingDirection()
    {
        m_OverrideFacingDirection = FacingDirection.None;
        Controller.SetDirection(FacingDirection.Front);
    }

    public override void OnCellTapped(FarmingWorldCell? cell) =>
        StateMachine.ChangeState(Controller.WalkingState, cell);

    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        m_AnimationNeedsUpdate = true;
        base.OnEnter(previousState);
        // The override wins. Otherwise he turns to the front, unless direct input or a waiting
        // action is there to give him a direction.
        if (m_OverrideFacingDirection != FacingDirection.None)
            Controller.SetDirection(m_OverrideFacingDirection);
        else if (!Controller.IsUsingDirectInput && !Controller.HasEnqueuedActions)
            Controller.SetDirection(FacingDirection.Front);
    }

    public override void OnExit(Toolkit.Core.State? nextState)
    {
        base.OnExit(nextState);
        AnimationPlayer.ResetDirectionOverride();
        FarmingPlayerMemento.AddElapsedIdleTime(StateElapsedTime);
    }

    public override void OnUpdate()
    {
        if (TryPassOut() || TryUsePowerUp())
            return;

        UpdateAnimation();
        if (Controller.HasEnqueuedActions)
            Controller.ConsumeNextEnqueuedCellAction();
        if (TryRecover())
            return;

        if (Input.IsCombinedMoving)
            StateMachine.ChangeState(Controller.WalkingState);
        ProcessButtons();
    }

    public void UpdateAnimation()
    {
        // Changes are collected with |=, so a request that has to wait for a landing is not lost
        // in the meantime.
        m_AnimationNeedsUpdate |= Controller.IsInspecting != m_WasInspecting || Controller.IsTired != m_WasTired;
        (m_WasInspecting, m_WasTired) = (Controller.IsInspecting, Controller.IsTired);
        // DRAG_END, started by the drag states just before they return to idle, may finish before
        // IDLE replaces it; INSPECT does not wait.
        var isLanding = IsPlaying(DRAG_END) && !IsAnimationOver;
        if (m_AnimationNeedsUpdate && m_WasInspecting)
        {
            AnimationPlayer.PlayAnimation(INSPECT, Controller.FacingDirection, FacingDirection.Front);
            m_AnimationNeedsUpdate = false;
        }
        else if (m_AnimationNeedsUpdate && !isLanding)
        {
            AnimationPlayer.ResetDirectionOverride();
            KeepPlaying(m_WasTired ? IDLE_TIRED : IDLE);
            m_AnimationNeedsUpdate = false;
        }

        AnimationPlayer.SetFacingDirection(Controller.FacingDirection);
    }
}
