/*
 * Follows the gameplay camera in each late update, but draws with a replacement shader and its own
 * layers.
 */
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Presentation.Passes;

/// <summary>Draws marked sprites once more, faintly, so that they show through whatever stands in front of them.</summary>
[ExecutionOrder(1000)]
public sealed class FarmingSeethroughCamera : FarmingBehaviour
{
    private const float DepthAboveGameplay = 2f;

    [Authored]
    private Shader m_SeethroughShader;

    private Camera SeethroughCamera => field ??= Require<Camera>();

    protected override void OnStart() => SeethroughCamera.SetReplacementShader(m_SeethroughShader, "SeethroughSprite");

    protected override void OnLateUpdate()
    {
        // The layers are saved because the copy replaces them. Clearing nothing keeps the picture
        // already drawn.
        var (gameplayCamera, layers) = (CameraControls.Camera, SeethroughCamera.CullingMask);
        SeethroughCamera.CopyFrom(gameplayCamera);
        (SeethroughCamera.CullingMask, SeethroughCamera.Clear) = (layers, CameraClear.Nothing);
        // Set from the gameplay camera each time, so a depth of 0 there gives 2 here, and this one
        // draws later.
        SeethroughCamera.Depth = gameplayCamera.Depth + DepthAboveGameplay;
    }
}
