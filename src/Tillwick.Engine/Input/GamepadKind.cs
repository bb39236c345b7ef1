namespace Tillwick.Engine.Input;

/// <summary>The family that a gamepad belongs to.</summary>
public enum GamepadKind
{
    Other,
    XInput,
    DualShock4,
    DualSense,
    SwitchPro,
}
