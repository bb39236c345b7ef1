/*
 * Holds one tint for each control state and hands out the matching one, falling back to Normal for
 * a value it does not list.
 */
namespace Tillwick.Engine.UI.Controls;

/// <summary>The tint of a control's graphic in each state.</summary>
public record struct ControlColors()
{
    /// <summary>
    /// new() runs these initialisers; default(ControlColors) skips them and leaves zeroed colours.
    /// </summary>
    public Color Normal { get; set; } = Color.White;
    public Color Hovered { get; set; } = new(1f, 0.97f, 0.88f, 1f);
    public Color Selected { get; set; } = new(1f, 0.93f, 0.72f, 1f);
    public Color Pressed { get; set; } = new(0.86f, 0.8f, 0.7f, 1f);
    public Color Disabled { get; set; } = new(0.8f, 0.8f, 0.8f, 0.6f);

    public readonly Color For(ControlState state) =>
        state switch
        {
            ControlState.Hovered => Hovered,
            ControlState.Selected => Selected,
            ControlState.Pressed => Pressed,
            ControlState.Disabled => Disabled,
            _ => Normal,
        };
}
