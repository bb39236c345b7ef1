/*
 * Compares the season type alone, so the condition lapses when the season ends and returns with
 * it.
 */
using Tillwick.Farming.State.Seasons;

namespace Tillwick.Farming.Missions.Model;

/// <summary>Met during one season.</summary>
public sealed class FarmingMissionRequirementIsWithinMonth : FarmingMissionRequirement
{
    [Authored]
    private FarmingSeasonType Month;

    public override bool IsRequirementMet() => Season.CurrentSeasonType == Month;
}
