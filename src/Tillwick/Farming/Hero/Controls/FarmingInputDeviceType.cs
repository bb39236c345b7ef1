namespace Tillwick.Farming.Hero.Controls;

/// <summary>The kind of device that the player is using.</summary>
public enum FarmingInputDeviceType
{
    None,
    Pointer,
    Keyboard,
    Gamepad,
}
