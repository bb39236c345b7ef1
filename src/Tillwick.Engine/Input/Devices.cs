using System.Runtime.InteropServices;

namespace Tillwick.Engine.Input;

/// <summary>The input devices, fed once a frame from one queue of real and injected events.</summary>
public static class Devices
{
    private static readonly Queue<InputEvent> s_Queue = [];
    private static readonly List<Gamepad> s_Gamepads = [];
    private static readonly List<InputControl> s_Pressed = [];

    // Answers for gamepad paths while none is connected.
    private static readonly Gamepad s_ModelGamepad = new(0, GamepadKind.Other);

    private static bool s_MustRelease;

    /// <summary>Raised for every event of any device, as it is applied.</summary>
    public static event Action<InputEvent>? EventReceived;

    public static event Action? GamepadsChanged;

    public static Keyboard Keyboard { get; } = new();

    public static Mouse Mouse { get; } = new();

    public static Touchscreen Touchscreen { get; } = new();

    /// <summary>The current gamepad's accelerometer when it has one, else the pointer's stand-in.</summary>
    public static MotionSensor Accelerometer { get; } = new(MotionSensorKind.Accelerometer);

    /// <summary>The current gamepad's gyroscope when it has one, else the pointer's stand-in.</summary>
    public static MotionSensor Gyroscope { get; } = new(MotionSensorKind.Gyroscope);

    /// <summary>The mouse or the touch screen, whichever was used last.</summary>
    public static PointerDevice Pointer { get; private set; } = Mouse;

    /// <summary>The gamepad used last, or null when none is connected.</summary>
    public static Gamepad? Gamepad { get; private set; }

    public static ReadOnlySpan<Gamepad> Gamepads => CollectionsMarshal.AsSpan(s_Gamepads);

    /// <summary>The keys and buttons that went down in this frame, in order.</summary>
    public static ReadOnlySpan<InputControl> Pressed => CollectionsMarshal.AsSpan(s_Pressed);

    public static bool WasAnyPressed => s_Pressed.Count > 0;

    internal static long Frame { get; private set; }

    /// <summary>Changes whenever a device comes or goes, so that bindings know to look their controls up again.</summary>
    internal static int Generation { get; private set; }

    internal static IEnumerable<string> AllPaths =>
        Keyboard.Paths.Concat(Mouse.Paths).Concat(Touchscreen.Paths).Concat(s_ModelGamepad.Paths);

    /// <summary>Queues an event for the next frame.</summary>
    public static void Post(InputEvent inputEvent) => s_Queue.Enqueue(inputEvent);

    /// <summary>Applies the queued events, then brings the enabled actions up to date. The game loop calls it.</summary>
    public static void Update()
    {
        Frame++;
        s_Pressed.Clear();
        Keyboard.BeginFrame();
        Mouse.BeginFrame();
        Touchscreen.BeginFrame();

        while (s_Queue.TryPeek(out var next) && !MustWait(next))
        {
            Apply(s_Queue.Dequeue());
            EventReceived.RaiseSafely(next);
        }
        if (s_MustRelease && s_Queue.Count == 0 && !WasAnyPressed)
            ReleaseDevices();

        Pointers.Update(Mouse);
        var pointerIsKnown = Pointer != Mouse || Mouse.IsOverWindow;
        Accelerometer.Update(Pointer, pointerIsKnown, Time.UnscaledDelta);
        Gyroscope.Update(Pointer, pointerIsKnown, Time.UnscaledDelta);

        InputCapture.Update();
        InputAction.UpdateEnabled();
    }

    /// <summary>Lets go of everything, because releases that happen without the focus are never reported.</summary>
    internal static void ReleaseAll() => s_MustRelease = true;

    internal static void NotePress(InputControl control) => s_Pressed.Add(control);

    /// <summary>Lists what a path names on the devices connected now.</summary>
    internal static void Resolve(string path, List<InputControl> controls)
    {
        Collect(Keyboard);
        Collect(Mouse);
        Collect(Touchscreen);
        foreach (var gamepad in s_Gamepads)
            Collect(gamepad);

        void Collect(InputDevice device)
        {
            if (device.Find(path) is { } control)
                controls.Add(control);
        }
    }

    /// <summary>A control that a path names, whether or not its device is connected.</summary>
    internal static InputControl? Describe(string path) =>
        Keyboard.Find(path) ?? Mouse.Find(path) ?? Touchscreen.Find(path) ?? s_ModelGamepad.Find(path);

    // A button changes at most once a frame, and a pointer stays where it changed: so the quickest tap is seen as a
    // press and then a release, each in its own place.
    private static bool MustWait(InputEvent next) =>
        next.Kind switch
        {
            InputEventKind.Key => Keyboard[(Key)next.Code] is { HasChanged: true } key && key.IsHeld != next.IsDown,
            InputEventKind.MouseMove or InputEventKind.MousePlaced or InputEventKind.MouseLeave =>
                Mouse.HasButtonChanged,
            InputEventKind.MouseButton => Mouse[(MouseButton)next.Code].HasChanged,
            InputEventKind.Touch => Touchscreen.HasChanged(next.Source),
            InputEventKind.GamepadButton => FindGamepad(next.Source)?[(GamepadButton)next.Code].HasChanged ?? false,
            _ => false,
        };

    private static void Apply(InputEvent next)
    {
        switch (next.Kind)
        {
            case InputEventKind.Key:
                Keyboard.Set((Key)next.Code, next.IsDown);
                break;
            case InputEventKind.Text:
                Keyboard.Type((char)next.Code);
                break;
            case InputEventKind.MouseMove:
                Mouse.MoveTo(next.Value);
                Pointer = Mouse;
                break;
            case InputEventKind.MousePlaced:
                Mouse.PlaceAt(next.Value);
                break;
            case InputEventKind.MouseLeave:
                Mouse.IsOverWindow = false;
                break;
            case InputEventKind.MouseButton:
                Mouse[(MouseButton)next.Code].Set(next.IsDown);
                Pointer = Mouse;
                break;
            case InputEventKind.MouseScroll:
                Mouse.Turn(next.Value);
                break;
            case InputEventKind.Touch:
                Touchscreen.Set(next.Source, (TouchPhase)next.Code, next.Value);
                Pointer = Touchscreen;
                break;
            case InputEventKind.GamepadAdded:
                Connect(next.Source, (GamepadKind)next.Code);
                break;
            case InputEventKind.Motion:
                var sensor = (MotionSensorKind)next.Code == MotionSensorKind.Gyroscope ? Gyroscope : Accelerometer;
                sensor.Measure(next.Source, new Vector3(next.Value, next.Z));
                break;
            default:
                if (FindGamepad(next.Source) is { } gamepad)
                    Apply(next, gamepad);
                break;
        }
    }

    private static void Apply(InputEvent next, Gamepad gamepad)
    {
        if (next.Kind == InputEventKind.GamepadRemoved)
        {
            Disconnect(gamepad);
            return;
        }

        if (next.Kind == InputEventKind.GamepadButton)
            gamepad.Set((GamepadButton)next.Code, next.IsDown);
        else
            gamepad.Set((GamepadAxis)next.Code, next.Value.X);

        // The jitter of a stick at rest must not take the turn from the gamepad in the player's hands.
        if (MathF.Abs(next.Value.X) >= InputControl.PressPoint)
            Gamepad = gamepad;
    }

    private static void Connect(long id, GamepadKind kind)
    {
        if (FindGamepad(id) is not null)
            return;

        s_Gamepads.Add(new Gamepad(id, kind));
        Gamepad ??= s_Gamepads[^1];
        Generation++;
        GamepadsChanged.RaiseSafely();
    }

    private static void Disconnect(Gamepad gamepad)
    {
        gamepad.ReleaseAll();
        Accelerometer.Forget(gamepad.Id);
        Gyroscope.Forget(gamepad.Id);
        s_Gamepads.Remove(gamepad);
        if (Gamepad == gamepad)
            Gamepad = s_Gamepads.LastOrDefault();
        Generation++;
        GamepadsChanged.RaiseSafely();
    }

    private static void ReleaseDevices()
    {
        s_MustRelease = false;
        Keyboard.ReleaseAll();
        Mouse.ReleaseAll();
        Touchscreen.ReleaseAll();
        foreach (var gamepad in s_Gamepads)
            gamepad.ReleaseAll();
    }

    private static Gamepad? FindGamepad(long id)
    {
        foreach (var gamepad in s_Gamepads)
        {
            if (gamepad.Id == id)
                return gamepad;
        }
        return null;
    }
}
