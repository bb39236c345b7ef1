namespace Tillwick.Farming.State.Editions;

/// <summary>Whether the player may switch kids mode, and how it starts.</summary>
public enum KidsModeSettingBehaviour
{
    NONE,
    OPTIONAL_OFF,
    OPTIONAL_ON,
    FORCED_OFF,
    FORCED_ON,
}
