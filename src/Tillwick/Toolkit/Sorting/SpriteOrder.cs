namespace Tillwick.Toolkit.Sorting;

/// <summary>
/// Sorts a sprite, and the mesh beside it, by a depth layer as well as its own order: each layer lifts it by
/// <see cref="Z_DEPTH"/> steps, so that whoever owns it can move a whole figure in front of another at once.
/// </summary>
public sealed class SpriteOrder : Component
{
    public const int Z_DEPTH = 100;

    [Authored]
    public float orderInLayer;

    /// <summary>Set by the owner.</summary>
    public int zPosition;

    private SpriteRenderer? spriteRenderer;
    private MeshRenderer? meshRenderer;

    protected override void OnWake()
    {
        spriteRenderer = Get<SpriteRenderer>();
        meshRenderer = Get<MeshRenderer>();
    }

    /// <summary>The order given, cut towards zero.</summary>
    public static int OrderFor(float orderInLayer, int zPosition) => (int)(orderInLayer + zPosition * Z_DEPTH);

    protected override void OnLateUpdate()
    {
        int order = OrderFor(orderInLayer, zPosition);
        spriteRenderer?.SortingOrder = order;
        meshRenderer?.SortingOrder = order;
    }
}
