/*
 * Leaves the followed point where it is until the hero enters a viewport margin, then moves it
 * with an EdgeScroller, without moving the hero. While another camera is in use it keeps the point
 * on the hero instead, unless the rig is blending.
 */
using Tillwick.Farming.Presentation.Viewing;

namespace Tillwick.Farming.Presentation.CameraStates;

/// <summary>Holds the view still for pointer play, until the hero nears an edge.</summary>
public sealed class CameraPointerState : CameraState
{
    private readonly EdgeScroller m_Scroller = new();

    public CameraPointerState(GameplayCameraControls controller, VirtualCamera camera, string name)
        : base(controller, camera, name)
    {
        controller.OnCameraSettingsChanged += SetLimits;
        SetLimits(controller.CameraSetting);
    }

    public void SetLimits(CameraSetting setting) =>
        m_Scroller.Borders = setting.GetPointerPanningBorders(CameraControls.CurrentConstraintsID);

    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        MatchOutputCamera();
        ResetToDefaultTarget();
        m_Scroller.Stop();
    }

    public override void LateUpdate()
    {
        if (!Target.IsAlive)
            return;

        if (CameraControls.IsUsingAControlCamera)
        {
            var setting = CameraControls.CameraSetting;
            // With a border of 0.2, a hero at 0.9 across is (0.9 - 0.8) / 0.2 = 0.5 deep, so the
            // speed can rise to half the maximum.
            var viewport = CameraControls.Camera.WorldToViewport(Target.Position).XY;
            var movement = m_Scroller.Step(
                viewport,
                setting.PointerCameraAcceleration,
                setting.PointerMaxScrollSpeed,
                Time.Delta
            );
            MoveFollowedPoint(CameraFollowTransform.Position + movement.XY0);
        }
        else if (!CameraControls.RigDriver.IsBlending)
        {
            // Keeps the point on the hero while it is not steered here, so it is not left behind
            // when control returns.
            MoveFollowedPoint(Target.Position);
        }
    }
}
