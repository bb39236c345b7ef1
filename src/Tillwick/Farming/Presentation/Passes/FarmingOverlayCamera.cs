/*
 * Copies the gameplay camera in the late update, then puts back its own culling mask, clear mode,
 * depth and sprite material. Those four are read before the copy, which would otherwise replace
 * them.
 */
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Presentation.Passes;

/// <summary>Draws its own layers from exactly the gameplay camera's view.</summary>
[ExecutionOrder(550)]
public sealed class FarmingOverlayCamera : FarmingSingleton<FarmingOverlayCamera>
{
    public Camera Camera => field ??= Require<Camera>();

    public static implicit operator Camera(FarmingOverlayCamera overlay) => overlay.Camera;

    protected override void OnLateUpdate()
    {
        var own = (Camera.CullingMask, Camera.Clear, Camera.Depth, Camera.SpriteMaterial);
        Camera.CopyFrom(CameraControls.Camera);
        (Camera.CullingMask, Camera.Clear, Camera.Depth, Camera.SpriteMaterial) = own;
    }
}
