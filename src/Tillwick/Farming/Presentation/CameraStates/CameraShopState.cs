/*
 * Frames its target at a screen position taken from a UI element, and raises the mixer's priority
 * between OnEnter and OnExit. OnEnter does not reset the target, so it must be set separately.
 */
using Tillwick.Farming.Presentation.Viewing;

namespace Tillwick.Farming.Presentation.CameraStates;

/// <summary>Shows a vendor at the place that the shop's screen leaves free.</summary>
public sealed class CameraShopState(GameplayCameraControls controller, VirtualCamera camera, string name)
    : CameraState(controller, camera, name)
{
    private const int MixerPriority = 40;

    private Vector2? screenPivotPos;

    public override bool IsMoving => false;

    public void SetUIPivot(UIRect pivot)
    {
        // Pending layout must be applied first, or the rectangle could be out of date.
        LayoutSystem.Flush();
        // Stored as a share of the screen: a centre at 480 of 1920 pixels gives 0.25.
        screenPivotPos = pivot.ScreenRect.Center / Screen.Size;
    }

    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        MatchOutputCamera();
        CameraControls.SetCameraMixerPriority(MixerPriority);
    }

    public override void OnExit(Toolkit.Core.State? nextState) => CameraControls.ResetCameraMixerPriority();

    public override void LateUpdate()
    {
        // Until SetUIPivot has been called, the view stays as matched on entry.
        if (screenPivotPos is not { } pivot)
            return;

        (FramingBody.ScreenX, FramingBody.ScreenY) = (pivot.X, pivot.Y);
        ForceFrameTarget();
    }
}
