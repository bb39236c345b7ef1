/*
 * Holds, for one season, the least and greatest number of objectives in three sizes, and draws a
 * random count between them for FarmingComboObjectiveSpawner.
 */
using MardoviUtils;
using Tillwick.Farming.State.Seasons;

namespace Tillwick.Farming.Economy.Combos;

/// <summary>How many combo objectives of each size one season begins with.</summary>
public sealed class FarmingComboObjectiveSpawnSettings : DataAsset
{
    [Authored]
    private FarmingSeasonType m_SeasonType;

    [Authored, GameDesignParam]
    private int m_MinSmallSpawnCount;

    [Authored, GameDesignParam]
    private int m_MaxSmallSpawnCount;

    [Authored, GameDesignParam]
    private int m_MinMediumSpawnCount;

    [Authored, GameDesignParam]
    private int m_MaxMediumSpawnCount;

    [Authored, GameDesignParam]
    private int m_MinLargeSpawnCount;

    [Authored, GameDesignParam]
    private int m_MaxLargeSpawnCount;

    public FarmingSeasonType GetSeasonType() => m_SeasonType;

    /// <summary>
    /// The added 1 lets the maximum itself be drawn, since the range leaves out its upper end: 2
    /// and 4 give 2, 3 or 4.
    /// </summary>
    public int GetRandomSmallSpawnCount() => Rng.Range(m_MinSmallSpawnCount, m_MaxSmallSpawnCount + 1);

    public int GetRandomMediumSpawnCount() => Rng.Range(m_MinMediumSpawnCount, m_MaxMediumSpawnCount + 1);

    public int GetRandomLargeSpawnCount() => Rng.Range(m_MinLargeSpawnCount, m_MaxLargeSpawnCount + 1);

    /// <summary>
    /// To be called before any count is drawn; the spawner does so when it starts.
    /// </summary>
    public void ProcessGameDesignParameters() => RemoteGameDesign.ProcessInstanceParams(this);
}
