/*
 * Holds the hero on the pointer until BeginExit, which lands him, returns him to idle and issues
 * an action on the cell if DropState names fitting work. OnUpdate calls BeginExit itself only
 * under direct input, once Fly is released over a free landing zone; a pointer drag has to be
 * ended from outside. DropState must be set after entry, since OnEnter clears it.
 */
using MardoviUtils;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.States.Handling;
using Tillwick.Farming.Hero.States.Harvest;
using Tillwick.Farming.Hero.States.Machine;
using Tillwick.Farming.Hero.States.Work;
using Tillwick.Farming.Presentation.Helpers;
using static Tillwick.Farming.Hero.Animations.TillwickAnimationType;
using static Tillwick.Farming.Hero.Character.TillwickCharacterController;

namespace Tillwick.Farming.Hero.States.Moving;

/// <summary>The hero dangles from the pointer, and sets to work on whatever he is dropped on.</summary>
public sealed class TillwickDragState(TillwickCharacterController controller) : TillwickDragStateBase(controller)
{
    [GameDesignParam("Hero", "Dragging")]
    public static float IN_ANIMATION_DELAY = TakeOffSeconds;

    static TillwickDragState() => RemoteGameDesign.ProcessStaticParams(typeof(TillwickDragState));

    /// <summary>What the cell under the hero calls for, once he has been let go.</summary>
    public TillwickState? DropState { get; set; }

    public override bool CanBeResumed => Controller.IsDragging;

    protected override bool KeepsSolidCollider => CHAR_DRAG_CH_USE_COLLIDER;
    protected override CharacterActionType ReportedAction => CharacterActionType.DragFly;
    protected override float InAnimationDelay => IN_ANIMATION_DELAY;

    public void BeginExit()
    {
        IsExiting = true;
        if (!TryLand())
            return;

        var cell = Controller.CurrentCell;
        // No drop state, or one whose required items are missing for this cell, leaves him simply
        // idle.
        var work = DropState?.HasRequiredItems(cell) == true ? DropState : null;
        if (work is not null)
            AnimationPlayer.PlayAnimation(DRAG_END, FacingDirection.Front);

        // Idle comes before the action, because it is the state that takes actions from the queue,
        // and the clean-up in OnExit is then over.
        ReturnToIdle();
        if (
            work
            is TillwickCollectState
                or TillwickClearingState
                or TillwickWateringState
                or TillwickInteractState
                or TillwickNudgeState
        )
            Controller.IssueActionOnCell(cell);
    }

    public override void Hit()
    {
        // A bump during the landing must not replace DRAG_END.
        if (!IsExiting)
            base.Hit();
    }

    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        DropState = null;
        base.OnEnter(previousState);
    }

    public override void OnExit(Toolkit.Core.State? nextState)
    {
        base.OnExit(nextState);
        Controller.IsInspecting = false;
        Controller.SetMoveVelocity(Vector2.Zero);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        // The base update may have made him pass out, so the current state is checked before a
        // landing begins.
        if (
            Controller.CurrentState == this
            && Controller.IsUsingDirectInput
            && !IsExiting
            && !Input.FlyButton
            && Controller.IsLandingZoneFree()
        )
            BeginExit();
    }
}
