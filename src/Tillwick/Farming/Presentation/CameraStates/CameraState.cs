using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Presentation.Viewing;

namespace Tillwick.Farming.Presentation.CameraStates;

/// <summary>One way of steering the view: it moves the point that its own virtual camera follows.</summary>
public abstract class CameraState(
    GameplayCameraControls controller,
    VirtualCamera virtualCamera,
    string cameraStateName
) : Toolkit.Core.State
{
    private const float SettleSeconds = 1f;
    private const float LeastSquaredMove = 0.0001f;

    private float lastMovedTime = float.NegativeInfinity;

    public GameplayCameraControls CameraControls { get; } = controller;
    public VirtualCamera VirtualCamera { get; } = virtualCamera;
    public int CameraStateHash { get; } = Animator.Hash(cameraStateName);
    public Transform? DefaultTarget { get; private set; }
    public Transform? Target { get; private set; }
    public CameraFraming FramingBody => VirtualCamera.Framing;
    public Transform CameraFollowTransform => VirtualCamera.Follow!;

    /// <summary>True until the view has rested for a second.</summary>
    public virtual bool IsMoving => Time.UnscaledNow < lastMovedTime + SettleSeconds;

    public void ResetToDefaultTarget() => SetTarget(DefaultTarget);

    public void SetDefaultTarget(Transform target) => DefaultTarget = target;

    public void SetTarget(Transform? target) => Target = target;

    public void SetCameraDistance(float distance) => FramingBody.Distance = distance;

    public void ForceFrameTarget()
    {
        if (Target.IsAlive)
            CameraFollowTransform.Position = Target.Position;
    }

    public void ForceFramePosition(Vector2 position) => CameraFollowTransform.Position = position.XY0;

    /// <summary>Puts the followed point where the view is now, so that nothing jumps as this state takes over.</summary>
    public void MatchOutputCamera()
    {
        var shownAt = new Vector2(FramingBody.ScreenX, FramingBody.ScreenY);
        CameraFollowTransform.Position =
            CameraBorders.GroundPointAt(CameraControls.Camera, shownAt) - FramingBody.Offset;
    }

    public abstract void LateUpdate();

    /// <summary>Pushing against the edge of the area does not count as moving.</summary>
    protected void MoveFollowedPoint(Vector3 position)
    {
        var before = CameraFollowTransform.Position;
        CameraFollowTransform.Position = position;
        CameraControls.ConstrainCurrentCameraToBounds(this);
        if (Vector2.DistanceSquared(before.XY, CameraFollowTransform.Position.XY) > LeastSquaredMove)
            lastMovedTime = Time.UnscaledNow;
    }

    /// <summary>Moves the view as far as its area allows, and the airborne hero with it.</summary>
    protected void CarryView(Vector3 delta)
    {
        if (CameraControls.CurrentConstraints is { } constraints)
            delta = CameraDraggingBackgroundState.GetLimitedMovementByBounds(
                delta,
                CameraControls.CameraBorders.GetRect(),
                constraints.ConstraintsRect
            );

        var before = CameraFollowTransform.Position;
        MoveFollowedPoint(before + delta);
        FarmingCharacterDragUtility.TransferCameraDeltaToCharacter(CameraFollowTransform.Position - before);
    }
}
