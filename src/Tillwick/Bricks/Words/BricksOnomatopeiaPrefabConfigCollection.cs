namespace Tillwick.Bricks.Words;

/// <summary>Every sound word's config, so that the tunables reach them all at once.</summary>
public sealed class BricksOnomatopeiaPrefabConfigCollection : DataAsset
{
    [Authored]
    public List<BricksOnomatopeiaPrefabConfig> items = [];

    public void ApplyGDParams()
    {
        foreach (var item in items)
            item.ApplyGDParams();
    }
}
