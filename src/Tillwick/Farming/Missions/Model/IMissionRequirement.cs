namespace Tillwick.Farming.Missions.Model;

/// <summary>A condition for a mission to start.</summary>
public interface IMissionRequirement
{
    bool IsRequirementMet();
}
