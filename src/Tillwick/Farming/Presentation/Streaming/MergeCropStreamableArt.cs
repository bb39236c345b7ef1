using Tillwick.Farming.Crops.Special;

namespace Tillwick.Farming.Presentation.Streaming;

/// <summary>The art of a crop that merges with its neighbours.</summary>
public sealed class MergeCropStreamableArt : CropStreamableArt
{
    [Authored]
    private SpriteRenderer m_PlantCrop;

    protected override void OnStart()
    {
        base.OnStart();
        OwnerCrop?.Get<MergeCrop>()?.PlantCrop = m_PlantCrop;
    }
}
