/*
 * Shows the replay's progress on the thin bar and leaves only when the panel does: presses are
 * ignored, and each update reads the panel's state to choose between going idle and moving the
 * bar.
 */
using Tillwick.FaceCam.Panel;

namespace Tillwick.FaceCam.Buttons;

/// <summary>The recording loops on the avatar; the thin bar follows the loop until it is sent or dropped.</summary>
public sealed class CameraButtonStateRecordingPreview(CameraButton button) : CameraButtonState(button)
{
    private static readonly int hiddenHash = Animator.Hash("Hidden");

    public override void OnStateEnter()
    {
        button.SetIconTrigger(hiddenHash);
        button.SetStatus(0f);
        button.SetRadial(0f);
        button.NameStatusBar("statusBar -- ", nameof(CameraButtonStateRecordingPreview));
    }

    public override void OnStateExit() { }

    public override void OnPointerDown(PointerEvent data) { }

    public override void OnPointerUp(PointerEvent data) { }

    public override void OnUpdate()
    {
        var panel = button.panelController;
        // Checked each frame, since the panel is what ends the preview; on the frame it does, the
        // bar is left alone.
        if (panel.currentState == HomeAvatarCameraPanel.RecordingState.DEFAULT)
            button.SetState(button.Idle);
        else
            button.SetStatus(panel.ReplayShare);
    }
}
