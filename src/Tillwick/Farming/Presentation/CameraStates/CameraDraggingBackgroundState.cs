/*
 * Moves the camera's followed point against the pointer while the ground is dragged, then lets it
 * glide on with the speed it had. UpdateDrag gathers pointer movement as input arrives, and
 * LateUpdate spends it once a frame through FollowPointer, or runs Glide when the drag is over.
 * When the view rests, FarmingCharacterDragUtility is asked to bring hero and camera states back
 * in step. The state also listens to the hero's state machine between OnEnter and OnExit, because
 * a forced change there can end the drag.
 */
using MardoviUtils;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Hero.States.Body;
using Tillwick.Farming.Hero.States.Moving;
using Tillwick.Farming.Presentation.Passes;
using Tillwick.Farming.Presentation.Viewing;
using PointerData = Tillwick.Farming.Hero.Controls.FarmingInputManager.PointerData;

namespace Tillwick.Farming.Presentation.CameraStates;

/// <summary>Lets the pointer drag the ground, and the view glide on when it is let go.</summary>
public sealed class CameraDraggingBackgroundState(GameplayCameraControls controller, VirtualCamera camera, string name)
    : CameraState(controller, camera, name)
{
    /// <summary>
    /// The share of the gap to the measured speed closed per second: about 0.17 in a frame of 1/60
    /// s, and all of it from 0.1 s upwards.
    /// </summary>
    private const float VelocitySmoothing = 10f;

    /// <summary>The squared speed below which a glide ends.</summary>
    [GameDesignParam]
    private static float stopThreshold = 5f;

    /// <summary>The share of a glide's speed that is left after a second.</summary>
    [GameDesignParam]
    private static float decelerationRate = 0.005f;

    private TillwickCharacterController? targetCharacter;
    /// <summary>
    /// Tells OnExit that the hero has already left the drag by himself, so it must not be cancelled
    /// again.
    /// </summary>
    private bool detectedForcedChangeState;
    private Vector3 prevPosition;
    private Vector3 velocity;
    private Vector3 pointerDragDelta;

    static CameraDraggingBackgroundState() =>
        RemoteGameDesign.ProcessStaticParams(typeof(CameraDraggingBackgroundState));

    public float DragDeltaMultiplier { get; init; } = 1f;
    public override bool IsMoving => velocity != Vector3.Zero;

    /// <summary>Drops, by axis, the movement that would take a view further out of its bounds.</summary>
    public static Vector3 GetLimitedMovementByBounds(Vector3 positionDelta, Rect cameraBounds, Rect area)
    {
        // Tests where the view would end up. With a view from 0 to 10 in an area from 0 to 12, a
        // step of +3 would reach 13, so that axis gets 0 rather than a shortened step. A view
        // already out on the left may still move right.
        var (min, max) = (cameraBounds.Min + positionDelta.XY, cameraBounds.Max + positionDelta.XY);
        var leavesX = positionDelta.X < 0f ? min.X < area.X : max.X > area.XMax;
        var leavesY = positionDelta.Y < 0f ? min.Y < area.Y : max.Y > area.YMax;
        return new Vector3(leavesX ? 0f : positionDelta.X, leavesY ? 0f : positionDelta.Y, 0f);
    }

    public override bool CanBeTransitionedTo() =>
        !CameraControls.IsTransitioning && ScreenCircleFocus.GetMainCircleFocus() is not { IsTransitioning: true };

    public void OnBeginDrag()
    {
        // Does nothing unless a drag is on and the hero accepts input, so OnEnter can call it in
        // either case.
        if (!CameraControls.IsDragging || !FarmingInputManager.GetCharacterInputEnabled())
            return;

        MatchOutputCamera();
        prevPosition = CameraFollowTransform.Position;
        velocity = pointerDragDelta = Vector3.Zero;
    }

    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        OnBeginDrag();
        ResetToDefaultTarget();
        CameraControls.InterruptRigBlend();
        detectedForcedChangeState = false;
        FarmingInputManager.OnInputDrag += UpdateDrag;

        targetCharacter = Target?.GetInParents<TillwickCharacterController>();
        if (targetCharacter is null)
            return;

        Audio.Post("sfx_qvm_drag", targetCharacter.SceneObject);
        targetCharacter.StateMachine.OnChangeState += OnPlayerCharacterChangeState;
    }

    public override void OnExit(Toolkit.Core.State? nextState)
    {
        velocity = Vector3.Zero;
        // Unsubscribing comes before CancelDragBackgroundState, so a hero's state change brought
        // about by the cancelling does not come back to this state.
        StopListening();
        if (targetCharacter is null)
            return;

        Audio.Post("sfx_qvm_drop", targetCharacter.SceneObject);
        if (!detectedForcedChangeState)
            CancelDragBackgroundState();
    }

    public void StopListening()
    {
        FarmingInputManager.OnInputDrag -= UpdateDrag;
        targetCharacter?.StateMachine.OnChangeState -= OnPlayerCharacterChangeState;
    }

    public void CancelDragBackgroundState() =>
        (targetCharacter?.StateMachine.CurrentState as TillwickDragBackgroundState)?.BeginExit();

    public void UpdateDrag(PointerData pointerData)
    {
        // Subtracted because the view must move against the pointer for the ground to stay under
        // it. Summed because several input events can fall in one frame.
        if (Time.Scale != 0f && CameraControls.IsDragging)
            pointerDragDelta -= pointerData.WorldDelta.WithZ(0f) * DragDeltaMultiplier;
    }

    public override void LateUpdate()
    {
        if (!CameraControls.IsUsingAControlCamera)
            return;

        // Direct input to the hero takes precedence over a drag or a glide.
        if (CameraControls.CharacterIsReceivingDirectInput)
        {
            CameraControls.ChangeToFollowState();
            return;
        }

        if (CameraControls.IsDragging)
            FollowPointer();
        else
            Glide();

        // Taken after the movement, as the starting point for the next frame's speed measurement.
        prevPosition = CameraFollowTransform.Position;
        if (!CameraControls.IsDragging && !IsMoving)
            FarmingCharacterDragUtility.SyncPlayerAndCameraStates();
    }

    private void FollowPointer()
    {
        CarryView(pointerDragDelta);
        pointerDragDelta = Vector3.Zero;
        // A frame without elapsed time would divide by zero below.
        if (Time.Delta <= 0f)
            return;

        // Measured from where the view really went, after the bounds, so pushing against an edge
        // lets the speed fall and leaves little glide.
        var measured = (CameraFollowTransform.Position - prevPosition) / Time.Delta;
        velocity = Vector3.Lerp(velocity, measured, Scalar.Clamp01(VelocitySmoothing * Time.Delta));
    }

    private void Glide()
    {
        // Raising the rate to the elapsed time makes the slowdown independent of frame rate. With
        // 0.005 and a threshold of 5 (a speed of about 2.24), a glide at speed 10 ends after about
        // 0.28 s.
        velocity *= MathF.Pow(decelerationRate, Time.Delta);
        if (velocity.LengthSquared() < stopThreshold)
            velocity = Vector3.Zero;
        CarryView(velocity * Time.Delta);
    }

    private void OnPlayerCharacterChangeState(Toolkit.Core.State? prevState, Toolkit.Core.State? nextState)
    {
        // Being picked up, or still being dragged along with the camera, is part of the normal
        // drag.
        if (nextState is TillwickDragBackgroundState || (targetCharacter!.IsDragging && CameraControls.IsDragging))
            return;

        var landedBadly = prevState is TillwickDragBackgroundState { IsOnValidLandingZone: false };
        // Coming to idle on a valid landing zone is the ordinary end of a drag, so the glide goes
        // on.
        if (nextState is TillwickIdleState && !landedBadly)
            return;

        // Set before ChangeToFollowState, since OnExit reads it. Only a bad landing or passing out
        // hands the camera to following; other states just set the flag.
        detectedForcedChangeState = true;
        if (nextState is TillwickIdleState or TillwickPassOutState)
            CameraControls.ChangeToFollowState();
    }
}
