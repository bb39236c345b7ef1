namespace Tillwick.Bricks.Words;

/// <summary>The rarity classes of the draw, in the order the draw walks them.</summary>
public sealed class BricksOnomatopeiaDataCollection : DataAsset
{
    [Authored]
    public List<BricksOnomatopeiaProbabilityData> items = [];

    public int Count => items.Count;

    public BricksOnomatopeiaProbabilityData this[int index] => items[index];

    public void ApplyGDParams()
    {
        foreach (var item in items)
            item.ApplyGDParams();
    }
}
