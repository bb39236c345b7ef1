namespace Tillwick.Farming.Economy.Widgets;

/// <summary>Shows on a grid which cells a crop's combo reaches.</summary>
public sealed class FarmingItemCropGridWidget : FarmingWikiDataWidget
{
    [Authored]
    private FarmingCropGridDisplay m_FarmingCropGridDisplay;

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
