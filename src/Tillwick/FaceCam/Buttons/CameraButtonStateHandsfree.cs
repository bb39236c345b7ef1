/*
 * Keeps a recording's ring filling after the finger has lifted, using the step shared with the
 * held recording state.
 */
namespace Tillwick.FaceCam.Buttons;

/// <summary>Recording with the finger lifted; the next tap ends it.</summary>
public sealed class CameraButtonStateHandsfree(CameraButton button) : CameraButtonState(button)
{
    private static readonly int handsFreeHash = Animator.Hash("HandsFree");

    public override void OnStateEnter() => button.SetIconTrigger(handsFreeHash);

    public override void OnStateExit() { }

    public override void OnPointerDown(PointerEvent data)
    {
        // The recording ends before the switch, as the preview state goes idle on any update that
        // finds the panel in its default state.
        button.panelController.OnCameraRecordEnd();
        button.SetState(button.RecordingPreview);
    }

    public override void OnPointerUp(PointerEvent data) { }

    public override void OnUpdate() => CameraButtonStateRecording.FollowRecording(button);
}
