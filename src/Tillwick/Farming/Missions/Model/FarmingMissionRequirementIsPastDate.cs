/*
 * Compares the game's current date with the authored one at each query; that day itself counts.
 */
using Tillwick.Farming.State.Days;

namespace Tillwick.Farming.Missions.Model;

/// <summary>Met from a date on.</summary>
public sealed class FarmingMissionRequirementIsPastDate : FarmingMissionRequirement
{
    [Authored]
    private FarmingDate IsPast;

    public override bool IsRequirementMet() => FarmingDate.Current >= IsPast;
}
