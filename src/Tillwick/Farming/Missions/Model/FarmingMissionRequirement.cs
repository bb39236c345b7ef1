using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Missions.Model;

/// <summary>Base of the conditions that content puts on a mission.</summary>
public abstract class FarmingMissionRequirement : FarmingDataAsset, IMissionRequirement
{
    public abstract bool IsRequirementMet();
}
