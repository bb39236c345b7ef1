namespace Tillwick.Farming.Presentation.SeasonalLook;

/// <summary>The scenery trees of each season.</summary>
public sealed class FarmingForestArtSettings : FarmingDataAsset
{
    [Authored]
    private TreeArtConfiguration[] m_SpringTreeArtConfigurations = [];

    [Authored]
    private TreeArtConfiguration[] m_VolcanicTreeArtConfigurations = [];

    [Authored]
    private TreeArtConfiguration[] m_RadioactiveTreeArtConfigurations = [];

    [Authored]
    private TreeArtConfiguration[] m_UnderwaterTreeArtConfigurations = [];

    [Authored]
    private TreeArtConfiguration[] m_ZerororiTreeArtConfigurations = [];

    [Authored]
    private TreeArtConfiguration[] m_TimewarpTreeArtConfigurations = [];

    public TreeArtConfiguration[] GetArtConfigurationsForCurrentSeason() =>
        Season.CurrentSeason.SeasonType switch
        {
            FarmingSeasonType.Spring => m_SpringTreeArtConfigurations,
            FarmingSeasonType.Volcanic => m_VolcanicTreeArtConfigurations,
            FarmingSeasonType.RadioactiveFall => m_RadioactiveTreeArtConfigurations,
            FarmingSeasonType.Underwater => m_UnderwaterTreeArtConfigurations,
            FarmingSeasonType.Zerorori => m_ZerororiTreeArtConfigurations,
            FarmingSeasonType.Timewarp => m_TimewarpTreeArtConfigurations,
            _ => [],
        };
}
