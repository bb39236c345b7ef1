using Tillwick.FaceCam.Availability;

namespace Tillwick.FaceCam.Buttons;

/// <summary>One state of the capture button: what it does on entry, each frame and under the finger.</summary>
public abstract class CameraButtonState(CameraButton button)
{
    protected readonly CameraButton button = button;

    protected bool CamPermission => FaceTracking.hasCamPermission;

    protected bool MicPermission => FaceTracking.hasMicPermission;

    /// <summary>The screen's face-tracking switch: a recording starts only while it is on.</summary>
    protected bool FaceTrackingState => button.panelController.faceTrackBool?.state ?? true;

    public abstract void OnStateEnter();

    public abstract void OnStateExit();

    public abstract void OnPointerUp(PointerEvent data);

    public abstract void OnPointerDown(PointerEvent data);

    public abstract void OnUpdate();

    public virtual void RefreshPermissions() { }
}
