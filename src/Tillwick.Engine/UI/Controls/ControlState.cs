namespace Tillwick.Engine.UI.Controls;

/// <summary>What a control should look like, from the least to the most pressing.</summary>
public enum ControlState
{
    Normal,
    Hovered,
    Selected,
    Pressed,
    Disabled,
}
