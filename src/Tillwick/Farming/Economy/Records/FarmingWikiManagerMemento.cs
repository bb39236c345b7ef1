using MardoviUtils;
using Tillwick.Farming.Hud.Encyclopedia;
using Tillwick.Farming.State.Saves;

namespace Tillwick.Farming.Economy.Records;

/// <summary>The saved discovery stage of each entry, by asset name.</summary>
public sealed class FarmingWikiManagerMemento : FarmingMementoLoader<FarmingWikiManagerMemento>
{
    public const string SAVE_KEY = "QVM_WIKI";
    public const int SAVE_VERSION = 0;

    public SerializableDictionary<string, DiscoveryStages> WikiEntryStates = [];

    /// <summary>Kept for the slot screen, which has no collections to tell listed entries from tools and the like.</summary>
    public int ListedDiscoveries;

    public int CountDiscovered() => WikiEntryStates.Count(static entry => entry.Value != DiscoveryStages.UNDISCOVERED);

    public override bool OnPreSave()
    {
        ListedDiscoveries = WikiCatalogue.All.Count(entry =>
            WikiEntryStates.GetValueOrDefault(entry.Name) != DiscoveryStages.UNDISCOVERED
        );
        return base.OnPreSave();
    }
}
