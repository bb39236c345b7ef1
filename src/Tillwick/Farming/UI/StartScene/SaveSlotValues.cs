using MardoviUtils;
using Tillwick.Farming.Hud.Encyclopedia;
using Tillwick.Farming.State.Seasons;

namespace Tillwick.Farming.UI.StartScene;

/// <summary>What the slots need to know of the farm's content, which is not loaded on the title.</summary>
public sealed class SaveSlotValues : DataAsset
{
    [Authored]
    public int WikiEntriesCount { get; private set; }

    /// <summary>The seasons' name keys, in the order of the year.</summary>
    [Authored]
    public TextKey[] SeasonsKeys { get; private set; } = [];

    /// <summary>The year's seasons, by which a card tells the morning that a farm left at night wakes to.</summary>
    [Authored]
    public FarmingSeasonCycle Seasons { get; private set; }

    protected override void OnCheck(ContentCheck check)
    {
        var listed = Assets.All<DataAsset>().OfType<IWikiEntry>().Count(WikiCatalogue.IsListed);
        if (listed != WikiEntriesCount)
            check.Error($"WikiEntriesCount is {WikiEntriesCount}, but the encyclopedia lists {listed} entries.");
    }
}
