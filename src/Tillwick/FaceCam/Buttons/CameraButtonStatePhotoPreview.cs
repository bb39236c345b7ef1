namespace Tillwick.FaceCam.Buttons;

/// <summary>The photo is shown; the button waits until the panel has sent or dropped it.</summary>
public sealed class CameraButtonStatePhotoPreview(CameraButton button) : CameraButtonState(button)
{
    public override void OnStateEnter()
    {
        button.SetStatus(0f);
        button.SetRadial(0f);
        button.NameStatusBar("statusBar -- ", nameof(CameraButtonStatePhotoPreview));
    }

    public override void OnStateExit() { }

    public override void OnPointerDown(PointerEvent data) { }

    public override void OnPointerUp(PointerEvent data) { }

    public override void OnUpdate()
    {
        if (button.panelController.currentState == Panel.HomeAvatarCameraPanel.RecordingState.DEFAULT)
            button.SetState(button.Idle);
    }
}
