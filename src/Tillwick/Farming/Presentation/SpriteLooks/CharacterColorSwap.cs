namespace Tillwick.Farming.Presentation.SpriteLooks;

/// <summary>Dresses a character in other colours while it is enabled.</summary>
public sealed class CharacterColorSwap : Component
{
    [Authored]
    private CharacterColorSwapSettings m_ColorSwapSettings;

    /// <summary>A material that reads the keys, worn only during the swap so that the usual look batches with the scene.</summary>
    [Authored]
    private Material? m_Material;

    private SpriteRenderer[] childRenderers = [];

    public CharacterColorSwapSettings ColorSwapSettings
    {
        get => m_ColorSwapSettings;
        set
        {
            m_ColorSwapSettings = value;
            UpdatePropertyBlocks();
        }
    }

    public void UpdatePropertyBlocks()
    {
        foreach (var renderer in childRenderers)
        {
            renderer.Material ??= m_Material;
            m_ColorSwapSettings.Apply(renderer.Values);
        }
    }

    protected override void OnStart()
    {
        childRenderers = GetAllInChildren<SpriteRenderer>(includeInactive: true);
        UpdatePropertyBlocks();
    }

    protected override void OnEnable() => UpdatePropertyBlocks();

    protected override void OnDisable()
    {
        foreach (var renderer in childRenderers)
        {
            CharacterColorSwapSettings.Remove(renderer.Values);
            if (renderer.Material == m_Material)
                renderer.Material = null;
        }
    }
}
