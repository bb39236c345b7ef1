namespace Tillwick.Farming.Presentation.Streaming;

/// <summary>The root of a collectable's art.</summary>
public class FarmingCollectableStreamableArt : Component
{
    [Authored]
    private SpriteRenderer? m_SpriteRenderer;

    public SpriteRenderer? SpriteRenderer => m_SpriteRenderer;
}
