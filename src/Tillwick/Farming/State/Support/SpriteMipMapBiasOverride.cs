namespace Tillwick.Farming.State.Support;

/// <summary>Keeps the sprites below it crisp when they are drawn small.</summary>
public sealed class SpriteMipMapBiasOverride : Component
{
    [Authored]
    private float m_OverrideMipMapBias = -0.5f;

    /// <summary>Needed where animation swaps the sprites.</summary>
    [Authored]
    private bool m_UpdateEveryFrame = true;

    private SpriteRenderer[] m_Renderers = [];

    protected override void OnStart()
    {
        m_Renderers = GetAllInChildren<SpriteRenderer>(includeInactive: true);
        OnUpdate();
        Enabled = m_UpdateEveryFrame;
    }

    protected override void OnUpdate()
    {
        foreach (var renderer in m_Renderers)
        {
            if (renderer.Sprite?.Texture is { } texture && texture.MipBias != m_OverrideMipMapBias)
                texture.MipBias = m_OverrideMipMapBias;
        }
    }
}
