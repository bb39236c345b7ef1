namespace Tillwick.Bricks.Pieces;

/// <summary>
/// A brick's picture: the fill that takes the brick's colour and every other drawing of its tree, coloured, faded,
/// sorted and given their stencil together.
/// </summary>
public sealed class BrickSprite : Component
{
    /// <summary>The name of the stencil test's comparison in the bricks' materials.</summary>
    public const string stencilComp = "_StencilComp";

    /// <summary>The order of the main drawing when the picture is sorted over or under the interface.</summary>
    private const int MainSortingOrder = 3;

    /// <summary>The order of the picture's other drawings, under the main one.</summary>
    private const int OtherSortingOrder = 2;

    /// <summary>The drawing that takes the brick's colour.</summary>
    [Authored]
    public SpriteRenderer spriteRenderer = null!;

    /// <summary>Every drawing of the brick's tree, the main one first.</summary>
    public readonly List<SpriteRenderer> spriteRenderers = [];

    /// <summary>The colour of the main drawing, which the studs share.</summary>
    public Color Color
    {
        get => spriteRenderer.Color;
        set
        {
            spriteRenderer.Color = value;
            foreach (var teeth in Teeth)
                if (teeth.SpriteRenderer is { } studs)
                    studs.Color = value;
        }
    }

    /// <summary>The studs of the brick's sides, which take the brick's colour with the main drawing.</summary>
    public readonly List<BrickTeeth> teeth = [];

    public Vector3 size => new(spriteRenderer.Size, 0f);

    protected override void OnWake() => FindRenderers();

    /// <summary>The drawings, looked for at once when asked for before the picture woke.</summary>
    private List<SpriteRenderer> Renderers
    {
        get
        {
            if (spriteRenderers.Count == 0)
                FindRenderers();
            return spriteRenderers;
        }
    }

    private List<BrickTeeth> Teeth
    {
        get
        {
            if (spriteRenderers.Count == 0)
                FindRenderers();
            return teeth;
        }
    }

    private void FindRenderers()
    {
        teeth.Clear();
        teeth.AddRange(GetAllInChildren<BrickTeeth>(includeInactive: true));
        spriteRenderers.Clear();
        spriteRenderers.Add(spriteRenderer);
        foreach (var renderer in GetAllInChildren<SpriteRenderer>(includeInactive: true))
            if (renderer != spriteRenderer)
                spriteRenderers.Add(renderer);
    }

    /// <summary>Tints every drawing of the picture, the outline too.</summary>
    public void SetColor(Color color)
    {
        foreach (var renderer in Renderers)
            renderer.Color = color;
    }

    /// <summary>Fades every drawing, keeping its colour.</summary>
    public void SetAlpha(float alpha)
    {
        foreach (var renderer in Renderers)
            renderer.Alpha = alpha;
    }

    /// <summary>Lifts the picture over the interface, or lays it back among the scenery.</summary>
    public void SetSorting(bool top)
    {
        for (int i = 0; i < Renderers.Count; i++)
        {
            var renderer = spriteRenderers[i];
            renderer.SortingLayer = top ? SortingLayer.UI : SortingLayer.Default;
            renderer.SortingOrder = i == 0 ? MainSortingOrder : OtherSortingOrder;
        }
    }

    /// <summary>Sorts the picture among the bricks: the main drawing at the order, the others just over it.</summary>
    public void SetOrder(int order)
    {
        for (int i = 0; i < Renderers.Count; i++)
            spriteRenderers[i].SortingOrder = i == 0 ? order : order + 1;
    }

    /// <summary>Lets the picture show only over the scenery of one world, by its place round the four marks.</summary>
    public void SetStencilID(int id) => SetMaterial(BricksExperience.GetInstance()?.BrickMaterial(id));

    /// <summary>Lets the picture show anywhere, as while it is carried between worlds.</summary>
    public void ClearStencil() => SetMaterial(BrickUtil.GetDefaultMaterial());

    /// <summary>The comparison comes with each world's material, so there is nothing to set on its own.</summary>
    public void SetStencilComp(int comp) { }

    private void SetMaterial(Material? material)
    {
        foreach (var renderer in Renderers)
            renderer.Material = material;
    }
}
