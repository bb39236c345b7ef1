/*
 * Feeds the dragged hero's viewport position to an EdgeScroller and passes the resulting movement
 * to CarryView, which keeps it within the area and moves the hero along. The scroller keeps its
 * speed between frames, so OnEnter stops it to begin from rest.
 */
using Tillwick.Farming.Presentation.Viewing;

namespace Tillwick.Farming.Presentation.CameraStates;

/// <summary>Scrolls while the hero is dragged into a margin, and takes him along.</summary>
public sealed class CameraDraggingPlayerState : CameraState
{
    private readonly EdgeScroller m_Scroller = new();

    public CameraDraggingPlayerState(GameplayCameraControls controller, VirtualCamera camera, string name)
        : base(controller, camera, name)
    {
        controller.OnCameraSettingsChanged += SetLimits;
        SetLimits(controller.CameraSetting);
    }

    public override bool IsMoving => true;

    /// <summary>
    /// Borders depend on the current area but are read only when this runs, whereas acceleration
    /// and top speed are looked up again each frame.
    /// </summary>
    public void SetLimits(CameraSetting setting) =>
        m_Scroller.Borders = setting.GetDraggingPlayerPanningBorders(CameraControls.CurrentConstraintsID);

    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        MatchOutputCamera();
        ResetToDefaultTarget();
        m_Scroller.Stop();
    }

    public override void LateUpdate()
    {
        // Nothing scrolls while no control camera is in use or the target is gone.
        if (!CameraControls.IsUsingAControlCamera || !Target.IsAlive)
            return;

        var (setting, area) = (CameraControls.CameraSetting, CameraControls.CurrentConstraintsID);
        var viewport = CameraControls.Camera.WorldToViewport(Target.Position).XY;
        CarryView(
            m_Scroller
                .Step(viewport, setting.GetDraggingAcceleration(area), setting.GetMaxScrollSpeed(area), Time.Delta)
                .XY0
        );
    }
}
