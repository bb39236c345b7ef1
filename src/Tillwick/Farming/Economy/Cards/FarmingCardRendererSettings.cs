namespace Tillwick.Farming.Economy.Cards;

/// <summary>Knows which part of a card's mesh is its front, back and rim, and puts pictures on them.</summary>
public sealed class FarmingCardRendererSettings : Component
{
    [Authored]
    private MeshRenderer m_CardMeshRenderer;

    [Authored]
    private int m_FrontMaterialIndex = (int)CardMaterialType.Front;

    [Authored]
    private int m_BackMaterialIndex = (int)CardMaterialType.Back;

    [Authored]
    private int m_RimMaterialIndex = (int)CardMaterialType.Rim;

    private CardSprite? m_Front;

    public MeshRenderer CardMeshRenderer => m_CardMeshRenderer;
    public bool IsRendererEnabledAndVisible => m_CardMeshRenderer is { IsRunning: true, IsVisible: true };

    public int GetMaterialIndex(CardMaterialType type)
    {
        if (!Enum.IsDefined(type))
            EngineLog.Warning("The provided Card Material Type is not valid.", this);

        return type switch
        {
            CardMaterialType.Back => m_BackMaterialIndex,
            CardMaterialType.Front => m_FrontMaterialIndex,
            CardMaterialType.Rim => m_RimMaterialIndex,
            _ => -1,
        };
    }

    public Material? GetSharedMaterial(CardMaterialType type) =>
        m_CardMeshRenderer.Materials.ElementAtOrDefault(GetMaterialIndex(type));

    public void SetSharedMaterial(CardMaterialType type, Material material)
    {
        if (GetMaterialIndex(type) is var index and >= 0)
            m_CardMeshRenderer.Materials[index] = material;
    }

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
        m_Front = card?.CardSpriteA;
        if (m_Front is not null)
            SetPropertyBlock(m_Front.GetPropertyBlock(), CardMaterialType.Front);
        if (card?.CardSpriteB is { } back)
            SetPropertyBlock(back.GetPropertyBlock(), CardMaterialType.Back);
    }

    protected override void OnUpdate()
    {
        if (m_Front is { IsAnimated: true } && IsRendererEnabledAndVisible)
            ShopCardRenderer.Redraw(m_Front);
    }
}
