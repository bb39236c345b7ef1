namespace Tillwick.Family.Avatars.Controllers;

/// <summary>An accessory's own sorting and tint: in front of or behind the head, and its tintable sprites coloured.</summary>
public sealed class AdultAvatarAccessory : Component
{
    private const int TOP_SIDE_FRONT = 1;
    private const int TOP_SIDE_BEHIND = -5;
    private const int OTHER_FRONT = 3;
    private const int OTHER_BEHIND = -2;

    [Authored]
    public bool inFrontOfHead;

    [Authored]
    public List<SpriteRenderer> allSprites = [];

    [Authored]
    public List<SpriteRenderer> tinteableSprites = [];

    [Authored]
    public int headOrderInLayer = 25;

    public Color tint = Color.White;
    private List<int>? originalSortingOrderSprites;

    public void Tint(Color color)
    {
        tint = color;
        foreach (var sprite in tinteableSprites)
            sprite.Color = color;
    }

    public Color GetTint() => tint;

    /// <summary>Sorts the accessory against the head once, when it is made.</summary>
    public void SetOrderInLayers(HeadAccPartController.AccType type)
    {
        int offset =
            type == HeadAccPartController.AccType.TOP_SIDE
                ? (inFrontOfHead ? TOP_SIDE_FRONT : TOP_SIDE_BEHIND)
                : (inFrontOfHead ? OTHER_FRONT : OTHER_BEHIND);
        foreach (var sprite in allSprites)
            sprite.SortingOrder += headOrderInLayer + offset;
    }

    /// <summary>Moves every sprite by an offset measured from the orders it had at the first call.</summary>
    public void SetOrderInLayerOffset(int offset)
    {
        if (originalSortingOrderSprites is null)
        {
            originalSortingOrderSprites = new List<int>(allSprites.Count);
            foreach (var sprite in allSprites)
                originalSortingOrderSprites.Add(sprite.SortingOrder);
        }
        for (int i = 0; i < allSprites.Count; i++)
            allSprites[i].SortingOrder = originalSortingOrderSprites[i] + offset;
    }

    public int GetIndexSorting(int index) => originalSortingOrderSprites?[index] ?? allSprites[index].SortingOrder;

    public void SetIndexSorting(int index, int value)
    {
        if (originalSortingOrderSprites is not null)
            originalSortingOrderSprites[index] = value;
    }
}
