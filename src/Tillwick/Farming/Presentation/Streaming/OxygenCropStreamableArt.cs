/*
 * Hands the two authored sprite renderers to the owner's OxygeneratorCrop once the base start has
 * run; without an owner or that component, nothing is handed over.
 */
using Tillwick.Farming.Crops.Special;

namespace Tillwick.Farming.Presentation.Streaming;

/// <summary>The art of a crop that gives off oxygen.</summary>
public sealed class OxygenCropStreamableArt : CropStreamableArt
{
    [Authored]
    private SpriteRenderer m_PlantSpriteRenderer;

    [Authored]
    private SpriteRenderer m_BubbleSpriteRenderer;

    protected override void OnStart()
    {
        base.OnStart();
        OwnerCrop?.Get<OxygeneratorCrop>()?.SetRenderers(m_PlantSpriteRenderer, m_BubbleSpriteRenderer);
    }
}
