using Tillwick.Farming.Economy.Records;
using Tillwick.Farming.Hud.Encyclopedia;

namespace Tillwick.Farming.Economy.Widgets;

/// <summary>Shows on a grid which cells a crop's combo reaches.</summary>
public sealed class FarmingItemCropGridWidget : FarmingWikiDataWidget
{
    [Authored]
    private FarmingCropGridDisplay m_FarmingCropGridDisplay;

    /// <summary>
    /// Lays out, on a screen not shown yet, the grid of the entry that it will show first, so that the hit icons that
    /// it places are there for their pictures to be made ahead. The entry is not taken for shown: showing it lays the
    /// grid out again, as it then stands.
    /// </summary>
    public void LayOutAhead(FarmingListItemWikiData entry)
    {
        if (entry.HasCropData && !(UsesDiscoveryStages && entry.GetDiscoveryStage() == DiscoveryStages.UNDISCOVERED))
            m_FarmingCropGridDisplay.DisplayComboCoordinates(entry.Coordinates);
    }

    protected override void UpdateContents()
    {
        if (!Entry!.HasCropData)
            return;

        if (IsSecret)
            m_FarmingCropGridDisplay.ShowUndiscovered();
        else
            m_FarmingCropGridDisplay.DisplayComboCoordinates(Entry.Coordinates);
    }
}
