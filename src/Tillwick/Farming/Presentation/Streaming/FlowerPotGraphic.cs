namespace Tillwick.Farming.Presentation.Streaming;

/// <summary>The root of a flower pot's art.</summary>
public sealed class FlowerPotGraphic : Component
{
    [Authored]
    private SpriteRenderer m_IconRenderer;

    [Authored]
    private Animator m_Animator;

    public SpriteRenderer IconRenderer => m_IconRenderer;
    public Animator Animator => m_Animator;
}
