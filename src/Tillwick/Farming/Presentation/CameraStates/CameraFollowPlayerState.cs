using Tillwick.Farming.Presentation.Viewing;

namespace Tillwick.Farming.Presentation.CameraStates;

/// <summary>Keeps the hero in the middle, for play with keys or a gamepad.</summary>
public sealed class CameraFollowPlayerState(GameplayCameraControls controller, VirtualCamera camera, string name)
    : CameraState(controller, camera, name)
{
    public override void OnEnter(Toolkit.Core.State? previousState) => ResetToDefaultTarget();

    public override void LateUpdate()
    {
        if (Target.IsAlive)
            MoveFollowedPoint(Target.Position);
    }
}
