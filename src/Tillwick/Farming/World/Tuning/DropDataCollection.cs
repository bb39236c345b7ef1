/*
 * Passes the remote parameter update on to each drop table in the list.
 */
using Tillwick.Farming.State.Collections;

namespace Tillwick.Farming.World.Tuning;

/// <summary>A list of drop tables.</summary>
public sealed class DropDataCollection : AssetCollection<DropData>
{
    public void ApplyGDParams()
    {
        foreach (var drops in this)
            drops.ProcessGDParams();
    }
}
