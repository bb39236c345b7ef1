/*
 * Turns SDL's gamepad events into the engine's input events and sends the game's rumble levels
 * back to the gamepads. Handle takes one event at a time and ignores the types it has no case for;
 * Open must succeed before a gamepad is reported to Devices. The shared state is m_Motors: its
 * keys are the gamepads held open here, its values the motor levels last sent to them.
 * FollowMotors compares those levels with what the game now wants, and Dispose closes whatever is
 * still open.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_GamepadButton;
using static SDL.SDL3;

namespace Tillwick.Engine.Platform.Sdl;

/// <summary>Opens real gamepads as they are plugged in, reports what they do and drives their motors.</summary>
internal sealed unsafe class GamepadPorts : IDisposable
{
    /// <summary>
    /// SDL stops the motors by itself this long after the call that set them, here ten seconds.
    /// </summary>
    private const uint LongestRumbleMilliseconds = 10_000;

    /// <summary>
    /// An entry lasts from a successful Open until removal or Dispose, so an id without one has
    /// nothing to close or drive.
    /// </summary>
    private readonly Dictionary<SDL_JoystickID, Vector2> m_Motors = [];

    public void Handle(in SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EVENT_GAMEPAD_ADDED:
                Open(next.gdevice.which);
                break;
            // The guard itself takes the entry out, and holds only for a gamepad that Open had
            // opened; for one that failed to open, nothing is closed or posted.
            case SDL_EVENT_GAMEPAD_REMOVED when m_Motors.Remove(next.gdevice.which):
                SDL_CloseGamepad(SDL_GetGamepadFromID(next.gdevice.which));
                Devices.Post(InputEvent.ForGamepadRemoved((long)next.gdevice.which));
                break;
            case SDL_EVENT_GAMEPAD_BUTTON_DOWN
            or SDL_EVENT_GAMEPAD_BUTTON_UP when Translate(next.gbutton.Button) is { } button:
                Devices.Post(InputEvent.ForGamepadButton((long)next.gbutton.which, button, next.gbutton.down));
                break;
            case SDL_EVENT_GAMEPAD_SENSOR_UPDATE when Translate((SDL_SensorType)next.gsensor.sensor) is { } sensor:
                Devices.Post(InputEvent.ForMotion((long)next.gsensor.which, sensor, Reading(next.gsensor, sensor)));
                break;
            case SDL_EVENT_GAMEPAD_AXIS_MOTION:
                // The cast relies on GamepadAxis numbering its axes as SDL does.
                var axis = (GamepadAxis)next.gaxis.axis;
                // SDL's levels run from -32768 to 32767, so the far negative end comes out a hair
                // past -1. SDL counts a stick's Y downwards and the game upwards, hence the sign
                // change below: a stick pushed fully up is posted as about 1.
                var level = next.gaxis.value / (float)short.MaxValue;
                Devices.Post(
                    InputEvent.ForGamepadAxis(
                        (long)next.gaxis.which,
                        axis,
                        axis is GamepadAxis.LeftY or GamepadAxis.RightY ? -level : level
                    )
                );
                break;
        }
    }

    public void FollowMotors()
    {
        foreach (var gamepad in Devices.Gamepads)
        {
            var id = (SDL_JoystickID)gamepad.Id;
            // Skips gamepads that are not open here and those already running at the wanted level,
            // so SDL is called only on a change.
            if (!m_Motors.TryGetValue(id, out var running) || running == gamepad.Motors)
                continue;

            m_Motors[id] = gamepad.Motors;
            // Levels from 0 to 1 become SDL's 16-bit speeds, X for the low-frequency motor and Y
            // for the high: (0.5, 1) is sent as 32767 and 65535.
            var speeds = gamepad.Motors * ushort.MaxValue;
            SDL_RumbleGamepad(SDL_GetGamepadFromID(id), (ushort)speeds.X, (ushort)speeds.Y, LongestRumbleMilliseconds);
        }
    }

    public void Dispose()
    {
        foreach (var id in m_Motors.Keys)
            SDL_CloseGamepad(SDL_GetGamepadFromID(id));
        m_Motors.Clear();
    }

    private void Open(SDL_JoystickID id)
    {
        var gamepad = SDL_OpenGamepad(id);
        if (gamepad is null)
        {
            EngineLog.Info($"A gamepad could not be opened: {SDL_GetError()}");
            return;
        }

        // Zero matches motors at rest, so nothing is sent until the game asks for a rumble.
        m_Motors[id] = Vector2.Zero;
        Devices.Post(InputEvent.ForGamepadAdded((long)id, Translate(SDL_GetGamepadType(gamepad))));
        foreach (
            var sensor in (ReadOnlySpan<SDL_SensorType>)
                [SDL_SensorType.SDL_SENSOR_ACCEL, SDL_SensorType.SDL_SENSOR_GYRO]
        )
        {
            // SDL leaves sensors off, and sends no readings, until they are switched on. A failure
            // here is only logged, and the gamepad stays in use without that sensor.
            if (SDL_GamepadHasSensor(gamepad, sensor) && !SDL_SetGamepadSensorEnabled(gamepad, sensor, true))
                EngineLog.Info($"A gamepad's motion sensor could not be switched on: {SDL_GetError()}");
        }
    }

    private static MotionSensorKind? Translate(SDL_SensorType sensor) =>
        sensor switch
        {
            SDL_SensorType.SDL_SENSOR_ACCEL => MotionSensorKind.Accelerometer,
            SDL_SensorType.SDL_SENSOR_GYRO => MotionSensorKind.Gyroscope,
            _ => null,
        };

    /// <summary>
    /// A gamepad's reading as a handheld device's: a gamepad held flat reads as a device lying face up. Its axes run
    /// right, up out of its face and back towards the player, and its accelerometer reads the push that holds it up;
    /// a device's run right, up along its face and out of it, and it reads the pull of gravity, in g.
    /// </summary>
    private static Vector3 Reading(in SDL_GamepadSensorEvent reading, MotionSensorKind sensor)
    {
        // Held flat and still, a gamepad reads about (0, 9.81, 0), which becomes (0, 0, -1): one g
        // into the back of a device lying face up. Swapping the axes this way is a pure rotation,
        // so turning rates keep their sense and need no further sign change.
        var (right, up, back) = (reading.data[0], reading.data[1], reading.data[2]);
        return sensor == MotionSensorKind.Accelerometer
            ? -new Vector3(right, -back, up) / SDL_STANDARD_GRAVITY
            : new Vector3(right, -back, up);
    }

    private static GamepadKind Translate(SDL_GamepadType type) =>
        type switch
        {
            SDL_GamepadType.SDL_GAMEPAD_TYPE_XBOX360 or SDL_GamepadType.SDL_GAMEPAD_TYPE_XBOXONE => GamepadKind.XInput,
            SDL_GamepadType.SDL_GAMEPAD_TYPE_PS4 => GamepadKind.DualShock4,
            SDL_GamepadType.SDL_GAMEPAD_TYPE_PS5 => GamepadKind.DualSense,
            SDL_GamepadType.SDL_GAMEPAD_TYPE_NINTENDO_SWITCH_PRO => GamepadKind.SwitchPro,
            _ => GamepadKind.Other,
        };

    /// <summary>
    /// Buttons without a counterpart, such as the guide button, give null, which fails the pattern
    /// in Handle and drops the event.
    /// </summary>
    private static GamepadButton? Translate(SDL_GamepadButton button) =>
        button switch
        {
            SDL_GAMEPAD_BUTTON_SOUTH => GamepadButton.South,
            SDL_GAMEPAD_BUTTON_EAST => GamepadButton.East,
            SDL_GAMEPAD_BUTTON_WEST => GamepadButton.West,
            SDL_GAMEPAD_BUTTON_NORTH => GamepadButton.North,
            SDL_GAMEPAD_BUTTON_BACK => GamepadButton.Select,
            SDL_GAMEPAD_BUTTON_START => GamepadButton.Start,
            SDL_GAMEPAD_BUTTON_LEFT_STICK => GamepadButton.LeftStickPress,
            SDL_GAMEPAD_BUTTON_RIGHT_STICK => GamepadButton.RightStickPress,
            SDL_GAMEPAD_BUTTON_LEFT_SHOULDER => GamepadButton.LeftShoulder,
            SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER => GamepadButton.RightShoulder,
            SDL_GAMEPAD_BUTTON_DPAD_UP => GamepadButton.DpadUp,
            SDL_GAMEPAD_BUTTON_DPAD_DOWN => GamepadButton.DpadDown,
            SDL_GAMEPAD_BUTTON_DPAD_LEFT => GamepadButton.DpadLeft,
            SDL_GAMEPAD_BUTTON_DPAD_RIGHT => GamepadButton.DpadRight,
            _ => null,
        };
}
