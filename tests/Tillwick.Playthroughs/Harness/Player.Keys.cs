/*
 * Turns key, text, gamepad, resize and focus actions of a scenario into input events or engine
 * calls, then lets frames pass so that the game can react. The Task methods wait for those frames;
 * the plain Down, Up and Set methods only post, so their effect needs a later wait. Gamepad input
 * goes through PostGamepad, which plugs the gamepad in first and shares m_HasGamepad with the
 * plugging methods.
 */
namespace Tillwick.Playthroughs.Harness;

public sealed partial class Player
{
    private const long GamepadId = -1;

    // Long enough for whatever polls a button to see it held, and then to see it released.
    private const int PressFrames = 2;

    /// <summary>
    /// Set from the plugging to the unplugging, so that only the first input posts an added event.
    /// While it is set, PlugGamepad ignores another kind.
    /// </summary>
    private bool m_HasGamepad;

    /// <summary>Presses the keys in order, and lets go of them together.</summary>
    public Task Press(params Key[] keys) => Hold(PressFrames * GameHost.FixedStep, keys);

    /// <summary>
    /// Keys stay down for the seconds rounded to whole frames: PressFrames * FixedStep comes back
    /// as 2 frames, but under half a step gives 0, and down and up are then posted with no frame
    /// between.
    /// </summary>
    public async Task Hold(float seconds, params Key[] keys)
    {
        Step($"press {string.Join('+', keys)}");
        Array.ForEach(keys, Down);
        await Seconds(seconds);
        Array.ForEach(keys, Up);
        await Frames(PressFrames);
    }

    public void Down(Key key) => Devices.Post(InputEvent.ForKey(key, true));

    public void Up(Key key) => Devices.Post(InputEvent.ForKey(key, false));

    /// <summary>
    /// Posts text events only, no key presses, and gives each character a frame of its own.
    /// </summary>
    public async Task Type(string text)
    {
        Step($"type \"{text}\"");
        foreach (var character in text)
        {
            Devices.Post(InputEvent.ForText(character));
            await Frames();
        }
    }

    /// <summary>Using the gamepad plugs one in by itself; this chooses its kind.</summary>
    public void PlugGamepad(GamepadKind kind = GamepadKind.XInput)
    {
        if (!m_HasGamepad)
            Devices.Post(InputEvent.ForGamepadAdded(GamepadId, kind));
        m_HasGamepad = true;
    }

    /// <summary>
    /// Gamepad input after this plugs one in again, as the default kind unless PlugGamepad chooses
    /// first.
    /// </summary>
    public Task UnplugGamepad()
    {
        Step("unplug the gamepad");
        Devices.Post(InputEvent.ForGamepadRemoved(GamepadId));
        m_HasGamepad = false;
        return Frames();
    }

    public Task Press(GamepadButton button) => Hold(PressFrames * GameHost.FixedStep, button);

    public async Task Hold(float seconds, GamepadButton button)
    {
        Step($"press gamepad {button}");
        Down(button);
        await Seconds(seconds);
        Up(button);
        await Frames(PressFrames);
    }

    public void Down(GamepadButton button) => PostGamepad(InputEvent.ForGamepadButton(GamepadId, button, true));

    public void Up(GamepadButton button) => PostGamepad(InputEvent.ForGamepadButton(GamepadId, button, false));

    public void SetAxis(GamepadAxis axis, float level) =>
        PostGamepad(InputEvent.ForGamepadAxis(GamepadId, axis, level));

    /// <summary>Tilts the left stick, and leaves it so.</summary>
    public void SetStick(Vector2 tilt)
    {
        SetAxis(GamepadAxis.LeftX, tilt.X);
        SetAxis(GamepadAxis.LeftY, tilt.Y);
    }

    /// <summary>
    /// Ends by centring the stick, unlike SetStick.
    /// </summary>
    public async Task HoldStick(float seconds, Vector2 tilt)
    {
        Step($"tilt the stick to {tilt}");
        SetStick(tilt);
        await Seconds(seconds);
        SetStick(Vector2.Zero);
        await Frames(PressFrames);
    }

    public Task Resize(int width, int height)
    {
        Step($"resize to {width}x{height}");
        Screen.Resize(width, height);
        return Frames(PressFrames);
    }

    public Task SetFocus(bool hasFocus)
    {
        Step(hasFocus ? "regain the focus" : "lose the focus");
        Application.SetFocus(hasFocus);
        return Frames();
    }

    private void PostGamepad(InputEvent inputEvent)
    {
        PlugGamepad();
        Devices.Post(inputEvent);
    }
}
