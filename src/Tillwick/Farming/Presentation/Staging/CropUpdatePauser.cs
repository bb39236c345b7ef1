using Tillwick.Farming.Crops.Growing;

namespace Tillwick.Farming.Presentation.Staging;

/// <summary>Stops the crops' updates while any instance is enabled.</summary>
public sealed class CropUpdatePauser : Component
{
    private static int instanceCount;

    protected override void OnEnable() => FarmingCropManager.AllowCropUpdate = ++instanceCount == 0;

    protected override void OnDisable() => FarmingCropManager.AllowCropUpdate = --instanceCount == 0;
}
