/*
 * Holds one set of tree configurations per season type and hands out the set for the season that
 * is current at the time of the call.
 */
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.World.Foundations;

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

    /// <summary>
    /// The sets are passed to Choose by position, and their order differs from that of the fields,
    /// so check its parameters before adding one. A season without a set yields an empty array,
    /// which FarmingForestArtSwapper takes as nothing to swap.
    /// </summary>
    public TreeArtConfiguration[] GetArtConfigurationsForCurrentSeason() =>
        Season.CurrentSeason.SeasonType.Choose(
            m_SpringTreeArtConfigurations,
            m_VolcanicTreeArtConfigurations,
            m_RadioactiveTreeArtConfigurations,
            m_ZerororiTreeArtConfigurations,
            m_UnderwaterTreeArtConfigurations,
            m_TimewarpTreeArtConfigurations,
            otherwise: []
        );
}
