namespace Tillwick.Farming.Hero.Controls;

/// <summary>The family of the gamepad in use, which decides the glyphs shown for its buttons.</summary>
public enum FarmingGamepadType
{
    None,
    XInput,
    DualShock4,
    DualSense,
    JoyConDuo,
    JoyConL,
    JoyConR,
    SwitchPro,
    Other,
}
