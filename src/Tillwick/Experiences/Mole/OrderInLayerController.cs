namespace Tillwick.Experiences.Mole;

/// <summary>Moves a whole mole forward or back in the drawing order while its parts keep their order among themselves.</summary>
public sealed class OrderInLayerController : Component
{
    [Authored]
    public bool refreshRenderers;

    public SpriteRenderer[] spriteRenderers = [];
    public int[] orderInLayer = [];

    protected override void OnUpdate()
    {
        if (!refreshRenderers)
            return;
        refreshRenderers = false;
        RefreshRenderers();
    }

    /// <summary>Remembers the sprites below and their present orders as offsets from the base.</summary>
    public void RefreshRenderers()
    {
        spriteRenderers = SceneObject.GetAllInChildren<SpriteRenderer>(includeInactive: true);
        orderInLayer = new int[spriteRenderers.Length];
        for (int i = 0; i < spriteRenderers.Length; i++)
        {
            var group = spriteRenderers[i].SceneObject.Get<SortingGroup>();
            orderInLayer[i] = group is not null ? group.SortingOrder : spriteRenderers[i].SortingOrder;
        }
    }

    public void SetBaseOrderInLayer(int baseOrder)
    {
        for (int i = 0; i < spriteRenderers.Length; i++)
        {
            if (!spriteRenderers[i].IsAlive)
                continue;
            int order = baseOrder + orderInLayer[i];
            spriteRenderers[i].SortingOrder = order;
            if (spriteRenderers[i].SceneObject.Get<SortingGroup>() is { } group)
                group.SortingOrder = order;
        }
    }
}
