/*
 * Serves as the rest state that called-off presses and finished previews come back to; its own
 * code leaves it only on a press.
 */
namespace Tillwick.FaceCam.Buttons;

/// <summary>Nothing pending: the button waits for a press, its ring full.</summary>
public sealed class CameraButtonStateIdle(CameraButton button) : CameraButtonState(button)
{
    /// <summary>
    /// The panel is sent back to its default here, so a state that switches to idle need not do it.
    /// </summary>
    public override void OnStateEnter()
    {
        button.panelController.ReturnDefaultState();
        button.SetTrigger(CameraButton.ShowHash);
        button.SetStatus(0f);
        button.SetRadial(1f);
        button.NameStatusBar("statusBar -- ", nameof(CameraButtonStateIdle));
    }

    public override void OnStateExit() { }

    public override void OnPointerDown(PointerEvent data) => button.SetState(button.Pressed);

    public override void OnPointerUp(PointerEvent data) { }

    public override void OnUpdate() { }
}
