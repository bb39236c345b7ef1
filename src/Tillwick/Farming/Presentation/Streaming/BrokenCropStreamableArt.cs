using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Presentation.Streaming;

/// <summary>The art of a broken crop, in one of several looks.</summary>
public sealed class BrokenCropStreamableArt : FarmingCollectableStreamableArt
{
    [Authored]
    private SpriteCollection? m_SpriteVariants;

    public void RandomizeSprite()
    {
        if (SpriteRenderer is not null && m_SpriteVariants?.GetRandom() is { } variant)
            SpriteRenderer.Sprite = variant.Sprite;
    }
}
