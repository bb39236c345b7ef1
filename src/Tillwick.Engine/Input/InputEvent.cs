namespace Tillwick.Engine.Input;

/// <summary>One raw happening on a device, whether it comes from the window or is injected.</summary>
/// <param name="Kind">What happened.</param>
/// <param name="Code">The key, button, axis, character, touch phase or gamepad kind.</param>
/// <param name="Value">A position or a scroll; a button's or axis's level is in X.</param>
/// <param name="Source">Which finger or gamepad.</param>
/// <param name="Z">A motion sensor's third axis.</param>
public readonly record struct InputEvent(
    InputEventKind Kind,
    int Code = 0,
    Vector2 Value = default,
    long Source = 0,
    float Z = 0f
)
{
    internal bool IsDown => Value.X > 0f;

    /// <summary>A second press without a release between is the key's auto-repeat.</summary>
    public static InputEvent ForKey(Key key, bool down) => new(InputEventKind.Key, (int)key, Level(down));

    public static InputEvent ForText(char character) => new(InputEventKind.Text, character);

    public static InputEvent ForMouseMove(Vector2 position) => new(InputEventKind.MouseMove, Value: position);

    /// <summary>Where a pointer that has not moved now is, after the window moved or changed size under it.</summary>
    public static InputEvent ForMousePlaced(Vector2 position) => new(InputEventKind.MousePlaced, Value: position);

    public static InputEvent ForMouseLeave() => new(InputEventKind.MouseLeave);

    public static InputEvent ForMouseButton(MouseButton button, bool down) =>
        new(InputEventKind.MouseButton, (int)button, Level(down));

    public static InputEvent ForScroll(Vector2 notches) => new(InputEventKind.MouseScroll, Value: notches);

    public static InputEvent ForTouch(long finger, TouchPhase phase, Vector2 position) =>
        new(InputEventKind.Touch, (int)phase, position, finger);

    public static InputEvent ForGamepadAdded(long pad, GamepadKind kind) =>
        new(InputEventKind.GamepadAdded, (int)kind, Source: pad);

    public static InputEvent ForGamepadRemoved(long pad) => new(InputEventKind.GamepadRemoved, Source: pad);

    public static InputEvent ForGamepadButton(long pad, GamepadButton button, bool down) =>
        new(InputEventKind.GamepadButton, (int)button, Level(down), pad);

    public static InputEvent ForGamepadAxis(long pad, GamepadAxis axis, float level) =>
        new(InputEventKind.GamepadAxis, (int)axis, new Vector2(level, 0f), pad);

    /// <summary>A reading of a gamepad's accelerometer or gyroscope, in the units of <see cref="MotionSensorKind"/>.</summary>
    public static InputEvent ForMotion(long pad, MotionSensorKind sensor, Vector3 reading) =>
        new(InputEventKind.Motion, (int)sensor, reading.XY, pad, reading.Z);

    private static Vector2 Level(bool down) => down ? Vector2.UnitX : Vector2.Zero;
}
