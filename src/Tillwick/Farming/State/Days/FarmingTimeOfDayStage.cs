using MardoviUtils;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.State.Days;

/// <summary>One part of the day and its length in each season, in seconds.</summary>
public sealed class FarmingTimeOfDayStage : FarmingDataAsset
{
    [Authored, GameDesignParam]
    private float m_SpringDuration = 150f;

    [Authored, GameDesignParam]
    private float m_VolcanicDuration = 150f;

    [Authored, GameDesignParam]
    private float m_RadioactiveDuration = 150f;

    [Authored, GameDesignParam]
    private float m_ZerororiDuration = 150f;

    [Authored, GameDesignParam]
    private float m_UnderwaterDuration = 150f;

    [Authored, GameDesignParam]
    private float m_TimewarpDuration = 150f;

    [Authored]
    private TimeOfDayStageType m_StageType = TimeOfDayStageType.None;

    public TimeOfDayStageType StageType => m_StageType;

    /// <summary>The time of day at which the stage ends in the current season.</summary>
    public float EndTime { get; internal set; }

    public float Duration =>
        Season.CurrentSeasonType.Choose(
            m_SpringDuration,
            m_VolcanicDuration,
            m_RadioactiveDuration,
            m_ZerororiDuration,
            m_UnderwaterDuration,
            m_TimewarpDuration,
            otherwise: m_SpringDuration
        );
}
