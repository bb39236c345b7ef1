namespace Tillwick.Farming.Economy.Records;

/// <summary>The saved discovery stage of each entry, by asset name.</summary>
public sealed class FarmingWikiManagerMemento : FarmingMementoLoader<FarmingWikiManagerMemento>
{
    public const string SAVE_KEY = "QVM_WIKI";
    public const int SAVE_VERSION = 0;

    public SerializableDictionary<string, DiscoveryStages> WikiEntryStates = [];

    public int CountDiscovered() => WikiEntryStates.Count(static entry => entry.Value != DiscoveryStages.UNDISCOVERED);
}
