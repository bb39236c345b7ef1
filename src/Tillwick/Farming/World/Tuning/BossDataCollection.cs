/*
 * Gathers the boss assets and counts those that WikiEntries yields for the encyclopedia.
 */
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.World.Tuning;

/// <summary>A list of bosses.</summary>
public sealed class BossDataCollection : FarmingDataAssetCollection<BossData>
{
    public override int CountWikiItems() => WikiEntries<BossData>().Count();
}
