/*
 * Moves the home between the ring, board, chat, book, close-up and camera screen. The Goto methods
 * check the current state before changing it, and CloseClickHandler, shared by the close button
 * and the back key, picks the way out. CameraClickHandler records in CameraBackState where the
 * camera was opened from, and GoToStateBeforeCamera returns there. Two flags guard the timed
 * parts: ignoreCloseButton on the way in and ignoreInputStateChanges on the way back.
 */
using MardoviUtils;
using Tillwick.FaceCam.Availability;
using Tillwick.FaceCam.Panel;

namespace Tillwick.KidHome.Controller;

public sealed partial class KidSideController
{
    /// <summary>Shuts over the camera screen as it is left, and brings the home back while it is shut.</summary>
    [Authored]
    private ApertureTransition? apertureTransition;

    public void GotoBoard()
    {
        if (!CanGoToArea(BoardState))
            return;

        boardFromMenuButton = false;
        ChangeToState(BoardState);
    }

    /// <summary>The flag is set first, so it stays set when the change is refused.</summary>
    public void GotoBoardFromMenuButton()
    {
        boardFromMenuButton = true;
        if (CanGoToArea(BoardState))
            ChangeToState(BoardState);
    }

    public void GotoChat()
    {
        if (CanGoToArea(ChatState))
            ChangeToState(ChatState);
    }

    public void GotoBook()
    {
        if (CurrentState != BookState)
            ChangeToState(BookState);
    }

    /// <summary>
    /// The close-up, the camera and the book have to be left before another area opens. The target
    /// itself is refused too, since changing to the current state would run its exit and enter
    /// callbacks again.
    /// </summary>
    private bool CanGoToArea(KidSideState target) =>
        CurrentState != target
        && CurrentState != ZoomState
        && CurrentState != FTCameraState
        && CurrentState != BookState;

    public void CloseClickHandler()
    {
        if (ignoreCloseButton)
            return;

        // The camera comes first because it has its own way out. Elsewhere a listener that handles
        // closing takes over the whole press, and the state changes only if that listener changes
        // it; with no such listener the ring returns.
        if (IsInFacetrackState)
            ExitFTCamera();
        else if (CurrentState is { HasCloseButtonCallback: true } current)
            current.CallStateEvent(StateEventType.CloseButton);
        else
            ChangeToCarouselState();
    }

    public void ExitFTCamera()
    {
        // The iris starts first, so that the camera screen knows to stay in view until it has shut.
        if (apertureTransition.IsAlive)
        {
            apertureTransition!.Trigger();
            ExitCurrentState();
            return;
        }
        // The state has to be left first: it becomes null, so the change that follows does not run
        // the camera's exit callbacks a second time.
        ExitCurrentState();
        GoToStateBeforeCamera();
    }

    public void CameraClickHandler()
    {
        if (CurrentState == FTCameraState || CurrentState == BookState)
            return;

        if (CurrentState == ZoomState)
        {
            ignoreCloseButton = false;
            CameraBackState = ZoomState;
            ChangeToState(FTCameraState);
            Services.GetInstance().GetAnalytics().SendEvent("camera_enabled", "", "", 0);
            kidSideHome.LinkAvatar(withFT: FaceTracking.IsFaceTrackingSupported());
            return;
        }

        // From elsewhere, such as the board, the first press only brings the ring back; it takes a
        // second press there to open the camera.
        if (CurrentState != CarouselState)
        {
            ChangeToCarouselState();
            return;
        }

        // Set before the routine starts, so a close press or back key cannot cut in between its
        // two steps. It stays set until ReEnableCloseButton is called or the camera is opened from
        // the close-up.
        ignoreCloseButton = true;
        CameraBackState = CarouselState;
        kidSideHome.SelectCenterAvatar();
        kidSideHome.LinkAvatar(withFT: FaceTracking.IsFaceTrackingSupported());
        StartRoutine(TwoStepToCamera());
    }

    private IEnumerator<Wait> TwoStepToCamera()
    {
        ChangeToState(ZoomState);
        yield return Wait.Seconds(twoStepTransitionDelay);
        ChangeToState(FTCameraState);
    }

    public void GoToStateBeforeCamera()
    {
        if (CameraBackState is not { } back)
            CameraBackState = back = CarouselState;

        // Gestures change no state until InputReleaseDelay, 0.1 seconds, has passed, so a swipe
        // still under way does not move the home straight out of the state it returned to.
        ignoreInputStateChanges = true;
        ChangeToState(back);
        StartRoutine(ReleaseInputLater());
    }

    private IEnumerator<Wait> ReleaseInputLater()
    {
        yield return Wait.Seconds(InputReleaseDelay);
        ignoreInputStateChanges = false;
    }

    public void ReEnableCloseButton() => ignoreCloseButton = false;

    public void MoveCameraToFaceTrackInstantly()
    {
        if (kidSideHome.GetSelectedAvatar() is { } avatar)
            kidSideHome.CenterCamera(avatar, instant: true);
    }

    /// <summary>Turns off every event system of the scene for a while.</summary>
    public IEnumerator<Wait> DisableEventSystems(float duration)
    {
        // The list is kept across the wait so that the same systems are turned on again; one
        // destroyed meanwhile fails the IsAlive test and is passed over.
        var systems = Tillwick.Engine.Scenes.Stage.FindAll<EventSystem>();
        foreach (var system in systems)
            system.Enabled = false;
        yield return Wait.Seconds(duration);
        foreach (var system in systems)
            if (system.IsAlive)
                system.Enabled = true;
    }
}
