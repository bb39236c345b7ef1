/*
 * Switches four icons on or off by the flags of an entry's crop.
 */
namespace Tillwick.Farming.Economy.Widgets;

/// <summary>Shows in icons when a crop grows, and whether it does without water.</summary>
public sealed class FarmingItemPropertiesWidget : FarmingWikiDataWidget
{
    [Authored]
    private SceneObject? m_NightOnlyGO;

    [Authored]
    private SceneObject? m_NeedsNoWaterGO;

    [Authored]
    private SceneObject? m_DayOnlyGO;

    [Authored]
    private SceneObject? m_DeadNightOnlyGO;

    protected override void UpdateContents()
    {
        // A secret entry, or one without crop data, becomes null, which matches none of the
        // patterns below, so the no-water icon goes out as well.
        var crop = Entry!.HasCropData && !IsSecret ? Entry : null;
        m_DayOnlyGO?.SetActive(crop is { DayCrop: true });
        m_NightOnlyGO?.SetActive(crop is { NightCrop: true });
        m_DeadNightOnlyGO?.SetActive(crop is { DeadNightCrop: true });
        m_NeedsNoWaterGO?.SetActive(crop is { NeedsWater: false });
    }
}
