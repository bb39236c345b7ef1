using Tillwick.Farming.Hero.States.Machine;
using Tillwick.Farming.Hero.States.Moving;
using Tillwick.Farming.Presentation.Viewing;

namespace Tillwick.Farming.Hero.Character;

/// <summary>Keeps the hero and the camera agreeing on what is being dragged.</summary>
public static class FarmingCharacterDragUtility
{
    private static readonly Rect ViewportSafeZone = new(0.1f, 0.1f, 0.8f, 0.8f);

    public static TillwickCharacterController? Character { get; set; }
    public static GameplayCameraControls? CameraControls { get; set; }

    public static TillwickState? GetCharacterPreferredDragState()
    {
        if (Character is { IsDragging: true })
            return Character.DragState;

        return CameraControls is { IsDragging: true } or { DragBackgroundIsMoving: true }
            ? Character?.DragBackgroundState
            : Character?.IdleState;
    }

    public static void SyncCameraState() => CameraControls?.UpdateDraggingState();

    public static void SyncPlayerAndCameraStates()
    {
        var stateBefore = Character?.CurrentState;
        SyncCameraState();
        var preferred = GetCharacterPreferredDragState();

        // The camera, as it stops dragging, may have sent the hero back to safe ground: he must get there.
        var isReturning = Character?.CurrentState is TillwickForcedMoveState && stateBefore is TillwickDragStateBase;
        if (!isReturning)
            Character?.StateMachine.ChangeState(preferred);
    }

    public static void TransferCameraDeltaToCharacter(Vector3 delta)
    {
        if (Character is { IsDragging: true })
            Character.UpdateCharacterDrag(delta);
        else
            Character?.UpdateCameraDrag(delta);
    }

    /// <summary>Pulls a position in from the edges of the view, and answers whether it had to.</summary>
    public static bool KeepPositionWithinSafeZone(ref Vector3 position)
    {
        if (Camera.Main is not { } camera)
            return false;

        var viewportPoint = camera.WorldToViewport(position).XY;
        if (ViewportSafeZone.Contains(viewportPoint))
            return false;

        var ray = camera.ViewportRay(ViewportSafeZone.Clamp(viewportPoint));
        position = ray.HitsDepth(0f, out var ground) ? ground : ray.Origin;
        return true;
    }
}
