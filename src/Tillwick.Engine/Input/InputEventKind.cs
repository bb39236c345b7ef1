namespace Tillwick.Engine.Input;

/// <summary>What an <see cref="InputEvent"/> reports.</summary>
public enum InputEventKind
{
    Key,
    Text,
    MouseMove,
    MouseLeave,
    MouseButton,
    MouseScroll,
    Touch,
    GamepadAdded,
    GamepadRemoved,
    GamepadButton,
    GamepadAxis,

    /// <summary>The window moved or changed size under a pointer that stayed put: it is somewhere new, unmoved.</summary>
    MousePlaced,

    /// <summary>A reading of a gamepad's accelerometer or gyroscope.</summary>
    Motion,
}
