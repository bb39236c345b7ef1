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
}
