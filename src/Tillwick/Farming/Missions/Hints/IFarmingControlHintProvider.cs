namespace Tillwick.Farming.Missions.Hints;

/// <summary>Something that knows what the buttons do at the moment.</summary>
public interface IFarmingControlHintProvider
{
    /// <summary>Only the provider with the highest is shown.</summary>
    int GetHintPriority();

    /// <summary>In display order; entries may be empty.</summary>
    ControlHintData?[]? GetControlHints();

    /// <summary>Asked every frame; true has the strip take the hints again.</summary>
    bool UpdateControlHintsIfRequired();
}
