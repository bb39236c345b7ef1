/*
 * Turns one pad's raw button and axis levels into named controls that bindings find by path. The
 * constructor registers the controls with the base device, and the two Set overloads then feed
 * them. A button event also rebuilds the d-pad vector, while an axis event is stored and pushed
 * through the dead zones. InputControl decides what counts as pressed or released from the levels
 * it gets.
 */
namespace Tillwick.Engine.Input;

/// <summary>A connected gamepad.</summary>
public sealed class Gamepad : InputDevice
{
    /// <summary>
    /// Both are lengths of the raw stick vector, not of one axis: up to the inner one the stick
    /// rests, from the outer one on it is fully tilted.
    /// </summary>
    private const float InnerDeadZone = 0.15f;
    private const float OuterDeadZone = 0.925f;

    private readonly InputControl[] m_Buttons;
    /// <summary>
    /// Indexed by GamepadAxis and sized from its last member, so an axis added after RightTrigger
    /// needs a new size.
    /// </summary>
    private readonly float[] m_Axes = new float[(int)GamepadAxis.RightTrigger + 1];
    private readonly Stick m_LeftStick;
    private readonly Stick m_RightStick;

    internal Gamepad(long id, GamepadKind kind)
        : base("Gamepad")
    {
        Id = id;
        Kind = kind;
        // The order must match GamepadButton, because the indexer uses the enum's number as the
        // position.
        m_Buttons =
        [
            AddButton("buttonSouth", "A"),
            AddButton("buttonEast", "B"),
            AddButton("buttonWest", "X"),
            AddButton("buttonNorth", "Y"),
            AddButton("select", "Select"),
            AddButton("start", "Start"),
            AddButton("leftStickPress", "Left Stick Press"),
            AddButton("rightStickPress", "Right Stick Press"),
            AddButton("leftShoulder", "LB"),
            AddButton("rightShoulder", "RB"),
            AddButton("dpad/up", "D-Pad Up"),
            AddButton("dpad/down", "D-Pad Down"),
            AddButton("dpad/left", "D-Pad Left"),
            AddButton("dpad/right", "D-Pad Right"),
        ];
        Dpad = AddValue("dpad", "D-Pad");
        LeftTrigger = AddButton("leftTrigger", "LT");
        RightTrigger = AddButton("rightTrigger", "RT");
        m_LeftStick = AddStick("leftStick", "Left Stick");
        m_RightStick = AddStick("rightStick", "Right Stick");
    }

    public long Id { get; }

    public GamepadKind Kind { get; }

    public InputControl LeftStick => m_LeftStick.Whole;

    public InputControl RightStick => m_RightStick.Whole;

    public InputControl Dpad { get; }

    public InputControl LeftTrigger { get; }

    public InputControl RightTrigger { get; }

    /// <summary>The speeds of the low-frequency (X) and high-frequency (Y) motors.</summary>
    public Vector2 Motors { get; private set; }

    public InputControl this[GamepadButton button] => m_Buttons[(int)button];

    /// <summary>Runs the motors, each from 0 to 1, until they are set again.</summary>
    public void Rumble(float low, float high) =>
        Motors = Vector2.Clamp(new Vector2(low, high), Vector2.Zero, Vector2.One);

    internal void Set(GamepadButton button, bool down)
    {
        this[button].Set(down);
        // Reads the level set just above, so the order matters. Up with right gives about (0.71,
        // 0.71); up with down cancels to zero.
        Dpad.Set(
            Combine(
                this[GamepadButton.DpadUp].Value.X,
                this[GamepadButton.DpadDown].Value.X,
                this[GamepadButton.DpadLeft].Value.X,
                this[GamepadButton.DpadRight].Value.X
            )
        );
    }

    internal void Set(GamepadAxis axis, float level)
    {
        m_Axes[(int)axis] = level;
        // A stick's tilt depends on both of its axes, so it is worked out from the stored levels.
        ApplyAxes();
    }

    internal override void ReleaseAll()
    {
        base.ReleaseAll();
        // The base only releases buttons, so the stick and d-pad vectors are zeroed here. If the
        // stored levels stayed, the next axis event would bring the old tilt back.
        Array.Clear(m_Axes);
        ApplyAxes();
        Dpad.Set(Vector2.Zero);
        Motors = Vector2.Zero;
    }

    /// <summary>Four directions as one vector, no longer on a diagonal than along an axis.</summary>
    internal static Vector2 Combine(float up, float down, float left, float right)
    {
        var sum = new Vector2(right - left, up - down);
        return sum.LengthSquared() > 1f ? Vector2.Normalize(sum) : sum;
    }

    private void ApplyAxes()
    {
        m_LeftStick.Set(Tilt(GamepadAxis.LeftX, GamepadAxis.LeftY));
        m_RightStick.Set(Tilt(GamepadAxis.RightX, GamepadAxis.RightY));
        LeftTrigger.Set(m_Axes[(int)GamepadAxis.LeftTrigger]);
        RightTrigger.Set(m_Axes[(int)GamepadAxis.RightTrigger]);
    }

    private Vector2 Tilt(GamepadAxis x, GamepadAxis y)
    {
        var raw = new Vector2(m_Axes[(int)x], m_Axes[(int)y]);
        var length = raw.Length();
        // The early zero also avoids dividing by a length of 0. Beyond it the direction is kept
        // and the length rescaled: a raw (0.5375, 0) gives 0.3875 / 0.775, so (0.5, 0).
        return length <= InnerDeadZone
            ? Vector2.Zero
            : raw / length * MathF.Min(1f, (length - InnerDeadZone) / (OuterDeadZone - InnerDeadZone));
    }

    private Stick AddStick(string name, string displayName) =>
        new(
            AddValue(name, displayName),
            AddButton($"{name}/up", $"{displayName} Up"),
            AddButton($"{name}/down", $"{displayName} Down"),
            AddButton($"{name}/left", $"{displayName} Left"),
            AddButton($"{name}/right", $"{displayName} Right")
        );

    private sealed record Stick(
        InputControl Whole,
        InputControl Up,
        InputControl Down,
        InputControl Left,
        InputControl Right
    )
    {
        public void Set(Vector2 tilt)
        {
            Whole.Set(tilt);
            // Each half of an axis is a button with its own level: a tilt of (0.6, -0.3) gives
            // right 0.6, enough for a press, and down 0.3, which is not.
            Up.Set(MathF.Max(0f, tilt.Y));
            Down.Set(MathF.Max(0f, -tilt.Y));
            Left.Set(MathF.Max(0f, -tilt.X));
            Right.Set(MathF.Max(0f, tilt.X));
        }
    }
}
