using Tillwick.Farming.State.Seasons;

namespace Tillwick.Farming.Missions.Model;

/// <summary>Met once a season counts as visited.</summary>
public sealed class FarmingMissionRequirementVisitedSeason : FarmingMissionRequirement
{
    [Authored]
    private FarmingSeasonType season;

    public override bool IsRequirementMet() => Season.VisitedSeasons.Contains(season);
}
