namespace Tillwick.Farming.State.Editions;

/// <summary>The kinds of device that the game is played with.</summary>
public enum FarmingInputDeviceType
{
    None,
    Pointer,
    Keyboard,
    Gamepad,
}
