/*
 * Turns button input into changes of state. ProcessButtons runs its handlers in a fixed order, and
 * a handler that changes the state does not stop the ones after it. The action button has two
 * paths: a fresh press or tap goes to StartAction, while a button kept down goes to ChainAction,
 * which is stricter about what may follow. Both ask the controller which state suits the target
 * cell, and take its idle state to mean that there is nothing to do.
 */
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Entities;
using Tillwick.Toolkit.Pointers;

namespace Tillwick.Farming.Hero.States.Machine;

// The buttons that work whenever the hero is standing or walking.
public abstract partial class TillwickState
{
    /// <summary>
    /// Shared by all states and reused for each raycast, so its contents matter only within one
    /// call of IsPointerOverButton.
    /// </summary>
    private static readonly List<PointerHit> s_PointerHits = [];

    protected void ProcessButtons()
    {
        ProcessActionInput();
        ProcessWhistleInput();
        ProcessFlyInput();
        ProcessCancelInput();
        ProcessMindState();
        ProcessHoeInput();
    }

    private static bool IsPointerOverButton()
    {
        EventSystem.RaycastAll(Devices.Mouse.Position, s_PointerHits);
        foreach (var hit in s_PointerHits)
        {
            if (
                hit is { IsInterface: true, Target: { } thing }
                && (thing.GetInParents<Button>() ?? thing.GetInChildren<Button>()) is not null
            )
                return true;
        }

        return false;
    }

    private void ProcessActionInput()
    {
        if (!Input.ActionButton && !Input.WasActionTapped)
        {
            // Letting go ends the chain: with no last action, MayChainTo puts no limit on what
            // comes next.
            StateMachine.LastActionState = null;
            return;
        }

        if (Controller.IsInspecting || BelongsToInterface())
            return;

        if (Input.ActionButtonDown || Input.WasActionTapped)
            StartAction(Controller.GetTargetCell());
        else
            ChainAction(Controller.GetTargetCell());
    }

    /// <summary>
    /// The hovering cursor counts only for a press that is not a tap, outside mouse mode. The
    /// raycast for buttons counts only when a pointer device gave the input.
    /// </summary>
    private bool BelongsToInterface()
    {
        if (
            !Input.WasActionTapped
            && !FarmingInputManager.IsMouseMode
            && FollowCursor.IsVisible
            && FollowCursor.GetInstance()!.IsHovering()
        )
            return true;

        return Input.GetActionInput().Device is PointerDevice && IsPointerOverButton();
    }

    private void StartAction(FarmingWorldCell? cell)
    {
        var next = Controller.GetGotoStateFromCell(cell);
        var interactable = TillwickCharacterController.GetInteractableTargetInCell(cell);
        // The target is set before HasRequiredItems and the change of state, so that both work
        // with the new cell.
        next.TargetCell = cell;
        Controller.LastInteractable = interactable;
        Controller.OnExecuteAction(cell);
        // Returning here leaves the press unspent, as nothing has used it.
        if (next == Controller.IdleState)
            return;

        Input.SpendActionPress();
        Controller.DropPickupState.CancelDrop = false;
        // Comparing with false lets a missing interactable through: null is not false, so the hero
        // walks over only when there is one and it rejects his position.
        if (
            next == Controller.InteractState
            && interactable?.IsValidInteractionPosition(Controller.WorldPosition2D) == false
        )
            Controller.AutoWalk(cell);
        else if (next.HasRequiredItems())
            StateMachine.ChangeActionState(next);
        else
            Controller.ChangeToDenyActionState(cell);
    }

    /// <summary>
    /// Unlike StartAction, this never walks the hero over or plays a refusal. It does nothing if
    /// items are missing, and it stops at an interactable, which therefore needs a fresh press.
    /// </summary>
    private void ChainAction(FarmingWorldCell? cell)
    {
        var next = Controller.GetGotoStateFromCell(cell);
        if (cell is null || next == Controller.IdleState || !MayChainTo(next))
            return;

        next.TargetCell = cell;
        if (!next.HasRequiredItems() || TillwickCharacterController.GetInteractableTargetInCell(cell) is not null)
            return;

        Input.SpendActionPress();
        Controller.OnExecuteAction(cell);
        StateMachine.ChangeActionState(next);
    }

    /// <summary>
    /// The matrix is looked up by class name, so renaming a state class changes which transitions
    /// it finds.
    /// </summary>
    private bool MayChainTo(TillwickState next) =>
        StateMachine.LastActionState is not { } last
        || Controller.StateAutoActionTransitionMatrix.IsValidTransition(last.GetType().Name, next.GetType().Name);

    private void ProcessWhistleInput()
    {
        if (Input.WhistleButtonDown && Controller.AllowWhistle)
            StateMachine.ChangeState(Controller.WhistleState);
    }

    private void ProcessFlyInput()
    {
        // Tests whether the button is down, not whether it was just pressed, so holding it asks
        // again on each call. Swimming wins over flying where it is allowed.
        if (Input.FlyButton)
            StateMachine.ChangeState(Controller.AllowSwim ? Controller.SwimmingState : Controller.FlyingState);
    }

    private void ProcessCancelInput()
    {
        if (!Input.CancelButton || !Controller.HasPickup)
            return;

        // Set before the change of state, so the drop state can see it on entry. StartAction
        // clears it again when an action begins.
        Controller.DropPickupState.CancelDrop = true;
        StateMachine.ChangeState(Controller.DropPickupState);
    }

    private void ProcessMindState()
    {
        if (Input.MindStateButtonDown)
            StateMachine.ChangeState(Controller.MindState);
    }

    private void ProcessHoeInput()
    {
        // The hoe button makes the hero drop what he carries, in the direction he faces, but only
        // if he owns the hoe.
        if (Input.HoeButton && Controller.HasPickup && Inventory.HasPermanentItem(TillwickCharacterController.HoeItem))
            Controller.ForceDrop(Controller.FacingDirection);
    }
}
