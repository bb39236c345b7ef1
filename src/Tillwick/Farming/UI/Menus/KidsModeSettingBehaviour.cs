namespace Tillwick.Farming.UI.Menus;

/// <summary>Whether an edition offers kids mode, and how it starts.</summary>
public enum KidsModeSettingBehaviour
{
    NONE,
    OPTIONAL_OFF,
    OPTIONAL_ON,
    FORCED_OFF,
    FORCED_ON,
}
