/*
 * Maps the parts of a card to material slots on its mesh and copies each side's shader values
 * there. Show takes the sprites of a CardInstance, and OnUpdate then keeps asking ShopCardRenderer
 * to redraw an animated front while the mesh can be seen.
 */
namespace Tillwick.Farming.Economy.Cards;

/// <summary>Knows which part of a card's mesh is its front, back and rim, and puts pictures on them.</summary>
public sealed class FarmingCardRendererSettings : Component
{
    [Authored]
    private MeshRenderer m_CardMeshRenderer;

    /// <summary>
    /// The three indices start from the enum's order, Back 0, Front 1 and Rim 2, and can be
    /// authored for a mesh whose materials are ordered otherwise.
    /// </summary>
    [Authored]
    private int m_FrontMaterialIndex = (int)CardMaterialType.Front;

    [Authored]
    private int m_BackMaterialIndex = (int)CardMaterialType.Back;

    [Authored]
    private int m_RimMaterialIndex = (int)CardMaterialType.Rim;

    /// <summary>
    /// Remembered from the last Show so that OnUpdate knows what to redraw; null when there is no
    /// front picture.
    /// </summary>
    private CardSprite? m_Front;

    public MeshRenderer CardMeshRenderer => m_CardMeshRenderer;
    public bool IsRendererEnabledAndVisible => m_CardMeshRenderer is { IsRunning: true, IsVisible: true };

    /// <summary>
    /// Gives -1 for an unknown type, and the methods below take a negative index as nothing to do.
    /// </summary>
    public int GetMaterialIndex(CardMaterialType type)
    {
        switch (type)
        {
            case CardMaterialType.Back:
                return m_BackMaterialIndex;
            case CardMaterialType.Front:
                return m_FrontMaterialIndex;
            case CardMaterialType.Rim:
                return m_RimMaterialIndex;
            default:
                EngineLog.Warning("The provided Card Material Type is not valid.", this);
                return -1;
        }
    }

    /// <summary>
    /// Null when the type is unknown or the mesh has fewer materials than the index needs.
    /// </summary>
    public Material? GetSharedMaterial(CardMaterialType type)
    {
        var (materials, index) = (m_CardMeshRenderer.Materials, GetMaterialIndex(type));
        return index >= 0 && index < materials.Count ? materials[index] : null;
    }

    public void SetSharedMaterial(CardMaterialType type, Material material)
    {
        if (GetMaterialIndex(type) is var index and >= 0)
            m_CardMeshRenderer.Materials[index] = material;
    }

    /// <summary>
    /// Copies from the mesh into the caller's block, while SetPropertyBlock copies the other way.
    /// For an unknown type the block is left as it was.
    /// </summary>
    public void GetPropertyBlock(ShaderValues block, CardMaterialType type)
    {
        if (GetMaterialIndex(type) is var index and >= 0)
            block.CopyFrom(m_CardMeshRenderer.ValuesOf(index));
    }

    public void SetPropertyBlock(ShaderValues block, CardMaterialType type)
    {
        if (GetMaterialIndex(type) is var index and >= 0)
            m_CardMeshRenderer.ValuesOf(index).CopyFrom(block);
    }

    /// <summary>Shows those sides of a card that have been pictured.</summary>
    public void Show(CardInstance? card)
    {
        // A null card clears this and so ends the redrawing. A side without a sprite gets no new
        // values, and the mesh keeps those it had.
        m_Front = card?.CardSpriteA;
        if (m_Front is not null)
            SetPropertyBlock(m_Front.GetPropertyBlock(), CardMaterialType.Front);
        if (card?.CardSpriteB is { } back)
            SetPropertyBlock(back.GetPropertyBlock(), CardMaterialType.Back);
    }

    protected override void OnUpdate()
    {
        // A still picture need not be drawn again, and an animated one is skipped while its mesh
        // is disabled or out of sight.
        if (m_Front is { IsAnimated: true } && IsRendererEnabledAndVisible)
            ShopCardRenderer.Redraw(m_Front);
    }
}
