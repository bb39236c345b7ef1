/*
 * Floats the hero through the air while the player drags the ground, with the carrying, stamina
 * and sorting done by TillwickDragStateBase. OnEnter clears the highlight, and BeginExit ends the
 * trip: it lands him and lets him walk on or idle, or leaves him to the return that TryLand
 * starts.
 */
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.Presentation.Passes;
using Tillwick.Farming.World.Zones;
using static Tillwick.Farming.Hero.Animations.TillwickAnimationType;
using static Tillwick.Farming.Hero.Character.TillwickCharacterController;

namespace Tillwick.Farming.Hero.States.Moving;

/// <summary>The hero floats along while the player drags the ground.</summary>
public sealed class TillwickDragBackgroundState(TillwickCharacterController controller)
    : TillwickDragStateBase(controller)
{
    public bool IsOnValidLandingZone { get; private set; }

    public override bool CanBeResumed => FarmingCharacterDragUtility.GetCharacterPreferredDragState() == this;

    protected override bool KeepsSolidCollider => CHAR_DRAG_BG_USE_COLLIDER;
    protected override CharacterActionType ReportedAction => CharacterActionType.DragBackground;

    public void BeginExit()
    {
        if (IsExiting)
            return;

        IsExiting = true;
        if (Controller.IsDragging)
            return;

        // Recorded before TryLand, which makes the same test but sends him away when it fails, so
        // the property tells of the spot where he was let go.
        IsOnValidLandingZone = LandingZone.IsLandingAllowed(Controller.WorldPosition2D);
        if (!TryLand())
            return;

        AnimationPlayer.PlayAnimation(DRAG_END, FacingDirection.Front);
        WalkOnOrIdle();
    }

    public override bool CanBeTransitionedTo() =>
        ScreenCircleFocus.GetMainCircleFocus() is not { IsTransitioning: true } && !CameraControls.IsTransitioning;

    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        base.OnEnter(previousState);
        ClearHighlight();
    }

    public override void OnExit(Toolkit.Core.State? nextState)
    {
        base.OnExit(nextState);
        // Walking takes over the speed he has; any other state starts him from rest.
        if (nextState is not TillwickWalkingState)
            Controller.SetMoveVelocity(Vector2.Zero);
    }
}
