using Tillwick.Farming.Presentation.Viewing;

namespace Tillwick.Farming.Presentation.SpriteLooks;

/// <summary>Turns flat art to face the farm's gameplay camera.</summary>
[ExecutionOrder(500)]
public sealed class FarmingSpriteCameraAngleCorrection : SpriteCameraAngleCorrection
{
    public override bool InitializeTargetTransform() =>
        (SourceTransform = GameplayCameraControls.GetInstance()?.Camera.Transform) is not null;
}
