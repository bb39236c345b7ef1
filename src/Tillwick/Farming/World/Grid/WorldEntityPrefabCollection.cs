using MardoviUtils;
using Tillwick.Farming.State.Collections;
using Tillwick.Farming.World.Entities;

namespace Tillwick.Farming.World.Grid;

/// <summary>The catalogue of entity templates, found by the name that is their entity id.</summary>
public sealed class WorldEntityPrefabCollection : WeightedAssetCollection<FarmingWorldEntity>
{
    public FarmingWorldEntity? GetEntityPrefab(string? id) => GetByName(id);

    public void ProcessInstanceParams()
    {
        foreach (var template in this)
            RemoteGameDesign.ProcessInstanceParams(template);
    }
}
