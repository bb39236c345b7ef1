/*
 * At start, passes the authored renderers to the owner's MaskedTintEffect and the stack objects to
 * its StackedCrop.
 */
using Tillwick.Farming.Crops.Special;
using Tillwick.Farming.Presentation.SpriteLooks;

namespace Tillwick.Farming.Presentation.Streaming;

/// <summary>The art of a crop whose fruit piles up.</summary>
public sealed class StackedCropStreamableArt : CropStreamableArt
{
    [Authored]
    private SceneObject[] m_StackObjects = [];

    [Authored]
    private SpriteRenderer[] m_TintableRenderers = [];

    public SceneObject[] StackObjects => m_StackObjects;
    public SpriteRenderer[] TintableRenderers => m_TintableRenderers;

    protected override void OnStart()
    {
        base.OnStart();
        // Each hand-over is skipped by itself when its component is missing, so a crop without a
        // tint effect still gets its stack.
        OwnerCrop?.Get<MaskedTintEffect>()?.Renderers = m_TintableRenderers;
        OwnerCrop?.Get<StackedCrop>()?.StackSprites = m_StackObjects;
    }
}
