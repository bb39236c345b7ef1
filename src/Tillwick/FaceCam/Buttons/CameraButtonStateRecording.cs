using Tillwick.FaceCam.Panel;

namespace Tillwick.FaceCam.Buttons;

/// <summary>Recording while the finger stays down; letting go keeps it recording hands-free.</summary>
public sealed class CameraButtonStateRecording(CameraButton button) : CameraButtonState(button)
{
    private static readonly int recordingHash = Animator.Hash("Recording");

    public override void OnStateEnter()
    {
        button.panelController.OnCameraRecordStart();
        button.SetTrigger(CameraButton.RecordHash);
        button.SetIconTrigger(recordingHash);
        button.SetStatus(0f);
        button.panelController.SetFrameBool(HomeAvatarCameraPanel.RecordingHash, true);
        button.panelController.SetFrameBool(HomeAvatarCameraPanel.HideHash, false);
        button.NameStatusBar("statusbar -- ", nameof(CameraButtonStateRecording));
    }

    public override void OnStateExit() { }

    public override void OnPointerDown(PointerEvent data) { }

    public override void OnPointerUp(PointerEvent data) => button.SetState(button.Handsfree);

    public override void OnUpdate() => FollowRecording(button);

    /// <summary>Fills the ring with the recording's time, until the panel has moved on to its preview.</summary>
    public static void FollowRecording(CameraButton button)
    {
        var panel = button.panelController;
        if (panel.currentState == HomeAvatarCameraPanel.RecordingState.RECORDING_PREVIEW)
            button.SetState(button.RecordingPreview);
        else
            button.SetRadial(panel.RecordingShare);
    }
}
