namespace Tillwick.Farming.Presentation.SpriteLooks;

/// <summary>Tells the shaders of the sprites below it where their object stands.</summary>
public sealed class FarmingAdditionalSpriteData : Component
{
    private static readonly ShaderProperty OriginPos = "_OriginPos";

    [Authored]
    private bool m_UseIndividualOrigins;

    [Authored]
    private Transform? m_OriginTransform;

    /// <summary>An object that never moves needs telling only once.</summary>
    [Authored]
    private bool m_IsStatic;

    private SpriteRenderer[] spriteRenderers = [];

    public void UpdatePropertyBlocks()
    {
        foreach (var renderer in spriteRenderers)
            renderer.Values.SetVector(
                OriginPos,
                (m_UseIndividualOrigins ? renderer.Transform : m_OriginTransform ?? Transform).Position
            );
    }

    protected override void OnWake() => spriteRenderers = GetAllInChildren<SpriteRenderer>(includeInactive: true);

    protected override void OnLateUpdate()
    {
        UpdatePropertyBlocks();
        Enabled = !m_IsStatic;
    }
}
