namespace Tillwick.Farming.Presentation.Helpers;

/// <summary>Ranks an object among pointer hits by giving it an invisible renderer with a place in the drawing order.</summary>
public sealed class DragOrderPriorityModifier : Component
{
    [Authored]
    private SortingLayer m_SortingLayer;

    [Authored]
    private int m_SortingOrder;

    [Authored]
    private SpriteRenderer? spriteRenderer;

    public SpriteRenderer CreateSpriteRenderer() => spriteRenderer ??= Add<SpriteRenderer>();

    public void SetupSpriteRenderer()
    {
        var renderer = CreateSpriteRenderer();
        (renderer.Sprite, renderer.Color) = (null, default);
        (renderer.SortingLayer, renderer.SortingOrder) = (m_SortingLayer, m_SortingOrder);
    }

    protected override void OnStart() => SetupSpriteRenderer();
}
