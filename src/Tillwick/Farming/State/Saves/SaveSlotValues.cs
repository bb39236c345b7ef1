namespace Tillwick.Farming.State.Saves;

/// <summary>What the summary of a save slot counts against.</summary>
public sealed class SaveSlotValues : DataAsset
{
    [Authored]
    public int WikiEntriesCount { get; private set; }

    /// <summary>The text keys of the seasons' names, in the order of the year.</summary>
    [Authored]
    public string[] SeasonsKeys { get; private set; } = [];
}
