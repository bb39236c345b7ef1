using Tillwick.Farming.Economy.Records;
using Tillwick.Farming.Hud.Encyclopedia;

namespace Tillwick.Farming.Economy.Widgets;

/// <summary>Base of the widgets that show something about an entry of the encyclopedia.</summary>
public abstract class FarmingWikiDataWidget : FarmingScreenWidget
{
    /// <summary>Keeps the secrets of an entry that the player has not discovered.</summary>
    [Authored]
    private bool m_UseDiscoveryStages;

    protected FarmingListItemWikiData? Entry { get; private set; }
    protected bool UsesDiscoveryStages => m_UseDiscoveryStages;
    protected bool IsSecret => m_UseDiscoveryStages && Entry?.GetDiscoveryStage() == DiscoveryStages.UNDISCOVERED;
    protected override bool IsValidDataAssigned => Entry.IsAlive;

    public virtual void SetWikiData(FarmingListItemWikiData? entry)
    {
        if (entry == Entry)
            return;

        Entry = entry;
        OnWidgetDataChanged();
    }

    /// <summary>Shows an entry, or the one it shows again: an item with levels is named as the next one it would give.</summary>
    public void Refresh(FarmingListItemWikiData? entry)
    {
        if (entry == Entry)
            Redraw();
        else
            SetWikiData(entry);
    }
}
