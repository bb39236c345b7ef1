using Tillwick.Farming.Hud.Encyclopedia;
using Tillwick.Farming.State.Collections;

namespace Tillwick.Farming.World.Foundations;

/// <summary>A collection of data assets that takes remote tuning and feeds the encyclopedia.</summary>
public abstract class FarmingDataAssetCollection<T> : AssetCollection<T>
    where T : FarmingDataAsset, IUsesRemoteInstanceParameters
{
    public static bool ShouldBeShownInWiki(IWikiEntry wikiEntry) => !wikiEntry.ExcludeFromWiki;

    public abstract int CountWikiItems();

    public void ApplyGDParams()
    {
        foreach (var member in this)
            member.ProcessInstanceParameters();
    }

    /// <summary>Appends the members of one kind that the encyclopedia may show.</summary>
    public void PoplateListForWiki<TEntry>(List<IWikiEntry> inputList, bool clearList)
        where TEntry : IWikiEntry
    {
        if (clearList)
            inputList.Clear();
        inputList.AddRange(WikiEntries<TEntry>());
    }

    protected IEnumerable<IWikiEntry> WikiEntries<TEntry>()
        where TEntry : IWikiEntry => this.OfType<TEntry>().Cast<IWikiEntry>().Where(ShouldBeShownInWiki);
}
