using Tillwick.Farming.State.Collections;

namespace Tillwick.Farming.World.Spawnables;

/// <summary>A weighted table of things to place.</summary>
public sealed class SpawnableDataCollection : WeightedAssetCollection<SpawnableData>
{
    public void ProcessInstanceParams()
    {
        foreach (var spawnable in this)
            spawnable.ProcessInstanceParameters();
    }
}
