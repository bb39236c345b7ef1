/*
 * Holds the authored parts of a tree's art for other code to read, and adds no behaviour of its
 * own to the base class.
 */
namespace Tillwick.Farming.Presentation.Streaming;

/// <summary>The art of a fruit tree.</summary>
public sealed class TreeStreamableArt : CropStreamableArt
{
    [Authored]
    private SpriteRenderer[] m_TintableRenderers = [];

    [Authored]
    private Transform? m_FruitCosmeticsContainer;

    [Authored]
    private ParticleEmitter? m_ParticleSystem;

    [Authored]
    private SceneObject[] m_FruitCosmetics = [];

    /// <summary>
    /// Returns the array itself, not a copy, so a caller that replaces an element changes this
    /// art's own list.
    /// </summary>
    public SpriteRenderer[] TintableRenderers => m_TintableRenderers;
    public ParticleEmitter? ParticleSystem => m_ParticleSystem;
    public SceneObject[] FruitCosmetics => m_FruitCosmetics;

    public Transform? FruitCosmeticsContainer
    {
        get => m_FruitCosmeticsContainer;
        set => m_FruitCosmeticsContainer = value;
    }
}
