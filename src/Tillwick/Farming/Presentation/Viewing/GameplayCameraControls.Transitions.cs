/*
 * Swaps the constraints that hold the view and reframes the target under them.
 * StartTransitionToCameraBounds runs one of two routines, which lock world pointer input and
 * pause, apply the constraints, call FrameTargetAtOnce, wait for streamed content, then lift the
 * pause and the lock. StartInstantCameraTransition makes the same swap within one call, with no
 * pause or wait. All three raise OnTransitionCameraSwap and need the state machine to be built
 * already.
 */
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Presentation.Areas;
using Tillwick.Farming.Presentation.CameraStates;
using Tillwick.Farming.Presentation.Passes;
using Tillwick.Farming.Presentation.Streaming;
using Tillwick.Farming.State.Clocks;
using Tillwick.Farming.State.Support;

namespace Tillwick.Farming.Presentation.Viewing;

// Moving to another area by a cut, a cross-fade or the circle wipe.
public sealed partial class GameplayCameraControls
{
    private const float BlendSeconds = 0.4f;
    private const float CircleCloseSeconds = 0.8f;
    private const float CircleOpenSeconds = 0.5f;

    /// <summary>
    /// The one slot for both kinds of transition, so a new one replaces the one still running.
    /// </summary>
    private Routine? m_Transition;

    /// <summary>Raised at the moment when the new area takes over.</summary>
    public static event Action? OnTransitionCameraSwap;

    public bool IsTransitioning { get; private set; }

    /// <summary>A missing source or target stands for the hero.</summary>
    public void StartTransitionToCameraBounds(
        CameraConstraints newCameraConstraints,
        TransitionType transitionType,
        Transform? sourceTransform,
        Transform? targetTransform
    )
    {
        Log($"Starting transition to {newCameraConstraints.ConstraintsID}");
        // Lets OnLateUpdate step the camera and its distance again, which it skips while this is
        // set.
        freezeUntilTransition = false;
        var hero = characterController.Transform;
        // The circle's two points are read here, before the routine starts, so later movement of
        // either transform does not shift them.
        RestartRoutine(
            ref m_Transition,
            transitionType == TransitionType.CameraBlend
                ? CameraTransitionBlend(newCameraConstraints)
                : CameraTransitionCircleFocus(
                    newCameraConstraints,
                    (sourceTransform ?? hero).Position,
                    (targetTransform ?? hero).Position
                )
        );
    }

    public void StartInstantCameraTransition(CameraConstraints constraint)
    {
        SetConstraints(constraint);
        InterruptMixerBlend();
        FrameTargetAtOnce();
        // Raised after the framing, so that listeners already find the camera in the new area.
        OnTransitionCameraSwap.RaiseSafely();
        OnCameraUpdated?.Invoke();
    }

    private IEnumerator<Wait> CameraTransitionBlend(CameraConstraints constraints)
    {
        BeginTransition();
        var fade = FarmingCameraTransitionEffect.GetInstance()!;
        // The second camera takes over the old view before the constraints change; any later it
        // would copy the new view and there would be nothing to fade from.
        FarmingSecondaryCamera.GetInstance()!.MatchCamera(Camera);
        fade.InitializeTransition();
        SetConstraints(constraints);
        FrameTargetAtOnce();
        OnCameraUpdated?.Invoke();
        yield return Wait.EndOfFrame;

        InterruptMixerBlend();
        yield return Wait.EndOfFrame;
        yield return Wait.For(SettleStreamedContent());

        fade.AnimateTransition(BlendSeconds);
        // Half of 0.4 s: the swap is announced 0.2 s in, midway through the fade.
        yield return Wait.RealSeconds(BlendSeconds / 2f);
        OnTransitionCameraSwap.RaiseSafely();
        yield return Wait.RealSeconds(BlendSeconds / 2f);

        yield return Wait.For(EndTransition());
        FarmingInputManager.SetWorldPointerInputEnabled(this, true);
    }

    private IEnumerator<Wait> CameraTransitionCircleFocus(CameraConstraints constraints, Vector3 source, Vector3 target)
    {
        BeginTransition();
        var circleFocus = ScreenCircleFocus.GetMainCircleFocus()!;
        circleFocus.FocusOnPoint(source, toSize: 0f, toAlpha: 1f);
        yield return Wait.For(WaitForTransition(CircleCloseSeconds));

        // The circle has closed by now, so the jump to the new area happens behind it.
        SetConstraints(constraints);
        yield return Wait.EndOfFrame;

        InterruptMixerBlend();
        FrameTargetAtOnce();
        OnTransitionCameraSwap.RaiseSafely();
        OnCameraUpdated?.Invoke();
        yield return Wait.EndOfFrame;
        yield return Wait.For(SettleStreamedContent());

        yield return Wait.For(EndTransition());
        circleFocus.FocusOut(target);
        yield return Wait.For(WaitForTransition(CircleOpenSeconds));
        // Comes after the 0.5 s opening, so the world takes no pointer input while the circle is
        // still opening, although the pause has already ended.
        FarmingInputManager.SetWorldPointerInputEnabled(this, true);
    }

    private void BeginTransition()
    {
        (IsTransitioning, CameraUpdateEnabled) = (true, false);
        // This lock and the pause are both made in this object's name. The pause manager keeps one
        // pause per caller type, so a transition that replaces another adds no second pause, and a
        // single Unpause ends it.
        FarmingInputManager.SetWorldPointerInputEnabled(this, false);
        FarmingPauseManager.Pause(this, PauseProfile.CAMERA_TRANSITION_PAUSE);
    }

    private IEnumerator<Wait> EndTransition()
    {
        (IsTransitioning, CameraUpdateEnabled) = (false, true);
        // The camera is allowed to update a frame before the pause lifts, so it is running again
        // when the game resumes.
        yield return Wait.EndOfFrame;
        FarmingPauseManager.Unpause(this);
    }

    private void FrameTargetAtOnce()
    {
        var state = StateMachine!.GetCurrentCameraState();
        state.ForceFrameTarget();
        SetCameraMixerState(state.CameraStateHash);
        AdjustCameraDistance(instant: true);

        // The view's size at the new distance decides the clamp.
        ShowNow(state);
        ConstrainCurrentCameraToBounds(state);
        // Shown a second time because the clamp may have moved the camera since the first.
        ShowNow(state);
    }

    private void ShowNow(CameraState state)
    {
        // The order matters: the virtual camera settles, the rig takes over its position, and only
        // then are the borders brought up to date.
        state.VirtualCamera.Snap();
        RigDriver.Refresh();
        CameraBorders.UpdateCameraBounds();
    }

    private static IEnumerator<Wait> SettleStreamedContent()
    {
        FarmingContentStreamer.SkipReleaseTimers();
        ResourceManagement.FreeUnusedResources(0f);

        // The streamers see the new view in their next update.
        yield return Wait.EndOfFrame;
        // Asked a frame earlier, this could be false simply because no streamer had requested
        // anything yet.
        yield return Wait.While(FarmingContentStreamer.AnyLoadPending);
    }

    private IEnumerator<Wait> WaitForTransition(float delay)
    {
        // Counts unscaled time, so a stopped timescale does not hold it up, but the pause screen
        // does. With a delay of 0.8 and frames of 0.25 s it waits four frames, at 0, 0.25, 0.5 and
        // 0.75; a delay of 0 still waits one.
        for (var timer = 0f; timer <= delay; timer += IsPaused ? 0f : Time.UnscaledDelta)
            yield return Wait.EndOfFrame;
    }
}
