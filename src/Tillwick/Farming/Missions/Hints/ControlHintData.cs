using MardoviUtils;

namespace Tillwick.Farming.Missions.Hints;

/// <summary>A button, or an icon, and the name of what it does.</summary>
public sealed class ControlHintData
{
    [Authored]
    public InputAction? InputAction { get; set; }

    /// <summary>Shown when there is no action.</summary>
    [Authored]
    public string IconName { get; set; } = "";

    [Authored]
    public TextKey ActionNameKey { get; set; }

    public string LocalizedActionName => field ??= ActionNameKey.Text;
}
