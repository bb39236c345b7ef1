/*
 * Holds the button until the camera question is settled, then goes idle. The check runs on entry
 * and whenever RefreshPermissions is called, not in OnUpdate, so a caller has to repeat it after
 * an answer.
 */
using Tillwick.FaceCam.Availability;
using Tillwick.FaceCam.Panel;

namespace Tillwick.FaceCam.Buttons;

/// <summary>The screen has just opened, or a permission is being asked: the button waits for the answer.</summary>
public sealed class CameraButtonStateWaitingPermissions(CameraButton button) : CameraButtonState(button)
{
    public override void OnStateEnter()
    {
        button.panelController.tutorialManager?.ResetCoroutines();
        RefreshPermissions();
        button.SetStatus(0f);
        button.NameStatusBar("statusBar -- ", nameof(CameraButtonStateWaitingPermissions));
    }

    public override void OnStateExit() { }

    public override void OnPointerDown(PointerEvent data) => button.SetState(button.Pressed);

    public override void OnPointerUp(PointerEvent data) { }

    public override void OnUpdate() { }

    public override void RefreshPermissions()
    {
        // The microphone permission itself is not required, only that neither popup is open.
        // Without the camera permission on a device that supports tracking, neither branch runs
        // and the wait goes on.
        if (CamPermission && !FaceTrackingPermissionHelper.popupInScene && !MicrophonePermissionHelper.popupInScene)
        {
            button.panelController.SetFrameTrigger(HomeAvatarCameraPanel.SearchHash);
            button.SetState(button.Idle);
        }
        else if (!FaceTracking.IsFaceTrackingSupported())
            button.SetState(button.Idle);
    }
}
