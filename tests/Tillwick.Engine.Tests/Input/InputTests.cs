/*
 * Drives the input devices with posted events and checks what two actions, a two-axis move and a
 * use button, report. Frame posts its events and then updates the devices once, so one call stands
 * for one input frame. Each test gets its own asset, enabled in the constructor with a gamepad
 * already added. Listeners on Use write to a list that tests compare in order, to see what fired
 * and what did not. The devices are static, so Dispose has to release them and take the pad away
 * before the next test.
 */
namespace Tillwick.Engine.Tests.Input;

public sealed class InputTests : IDisposable
{
    private const long Pad = 7;

    private readonly InputActionAsset m_Controls = new(
        new()
        {
            ["Hero"] = new()
            {
                ["Move"] =
                [
                    new()
                    {
                        // The composite takes five places in Bindings, itself and then up, down,
                        // left and right, so Bindings[1] is the W key and the stick comes at index
                        // 5.
                        Up = "<Keyboard>/w",
                        Down = "<Keyboard>/s",
                        Left = "<Keyboard>/a",
                        Right = "<Keyboard>/d",
                        Groups = ["Keyboard"],
                    },
                    new() { Path = "<Gamepad>/leftStick", Groups = ["Gamepad"] },
                ],
                ["Use"] =
                [
                    new() { Path = "<Keyboard>/space", Groups = ["Keyboard"] },
                    new() { Path = "<Gamepad>/buttonSouth", Groups = ["Gamepad"] },
                    new() { Path = "<Pointer>/press", Groups = ["Pointer"] },
                ],
            },
        }
    );

    private readonly List<string> m_Heard = [];

    public InputTests()
    {
        m_Controls.Enable();
        Use.Performed += action => m_Heard.Add($"performed {action.Device!.Layout}");
        Use.Cancelled += _ => m_Heard.Add("cancelled");
        Frame(InputEvent.ForGamepadAdded(Pad, GamepadKind.XInput));
    }

    private InputAction Move => m_Controls.FindAction("Move")!;

    private InputAction Use => m_Controls.FindAction("Hero/Use")!;

    public void Dispose()
    {
        m_Controls.Disable();
        Devices.ReleaseAll();
        Frame(InputEvent.ForGamepadRemoved(Pad), InputEvent.ForMouseLeave());
        // An update can hold changes back for the next one, as with a click inside one frame, so
        // an empty frame follows to let them through.
        Frame();
    }

    [Fact]
    public void AClickWithinOneFrameIsSeenOnTwoEachInItsPlace()
    {
        Frame(
            InputEvent.ForMouseMove(new(10, 10)),
            InputEvent.ForMouseButton(MouseButton.Left, true),
            InputEvent.ForMouseMove(new(30, 10)),
            InputEvent.ForMouseButton(MouseButton.Left, false)
        );
        // The first update stops short of the second move and the release: X is still 10, where
        // the button went down. The rest waits for the next update, which gives the release at 30.
        Assert.Equal((true, false, 10f), (Use.WasPressed, Use.WasReleased, Devices.Mouse.Position.X));

        Frame();
        Assert.Equal((false, true, 30f), (Use.WasPressed, Use.WasReleased, Devices.Mouse.Position.X));
        Assert.Equal(["performed Mouse", "cancelled"], m_Heard);
    }

    [Fact]
    public void ACompositeIsNoFasterOnADiagonalAndTheMaskPicksTheDevice()
    {
        Frame(
            InputEvent.ForKey(Key.W, true),
            InputEvent.ForKey(Key.A, true),
            InputEvent.ForGamepadAxis(Pad, GamepadAxis.LeftX, 0.6f)
        );
        // W and A together make (-1, 1), about 1.41 long, which is brought back to length 1. The
        // stick's 0.6 does not show in the value.
        Assert.Equal(Vector2.Normalize(new(-1, 1)), Move.Value);
        Assert.Equal(["", "up", "down", "left", "right", ""], Move.Bindings.Select(binding => binding.Name));

        m_Controls.Mask = new BindingMask("Gamepad");
        Frame();
        // W and A are still down but masked out, so X turns positive. The range lets the value
        // come out a little under the raw 0.6.
        Assert.InRange(Move.Value.X, 0.5f, 0.6f);

        m_Controls.Mask = new BindingMask("Pointer");
        Frame();
        // Move has no binding in the Pointer group, so nothing is left to read.
        Assert.Equal(Vector2.Zero, Move.Value);
    }

    [Fact]
    public void ADisabledMapReadsNothingAndAHeldKeyIsNoNewPressWhenItReturns()
    {
        Frame(InputEvent.ForKey(Key.Space, true));
        Use.Map.Disable();
        Assert.False(Use.IsHeld || Use.WasPressed);

        Use.Map.Enable();
        Frame(InputEvent.ForKey(Key.Space, true));
        Assert.Equal((true, false), (Use.IsHeld, Use.WasPressed));
        // The cancel comes from disabling the map while Space was down. Enabling it again with the
        // key still held adds no second performed.
        Assert.Equal(["performed Keyboard", "cancelled"], m_Heard);
    }

    [Fact]
    public void AListenerThatDisablesTheMapSilencesTheRestOfTheFrame()
    {
        // W performs Move, whose listener turns off the map that Use is in too, so the Space press
        // of the same frame is never heard.
        Move.Performed += action => action.Map.Disable();
        Frame(InputEvent.ForKey(Key.W, true), InputEvent.ForKey(Key.Space, true));

        Assert.Empty(m_Heard);
    }

    [Fact]
    public void FingersTakeTheLowestFreeIdFromOne()
    {
        Frame(
            InputEvent.ForTouch(90, TouchPhase.Began, Vector2.Zero),
            InputEvent.ForTouch(91, TouchPhase.Began, Vector2.Zero),
            InputEvent.ForTouch(90, TouchPhase.Ended, Vector2.Zero)
        );
        // Finger 90 began and ended within the frame, so its end is held back until the next one
        // and the start is not lost.
        Assert.Equal([(1, TouchPhase.Began), (2, TouchPhase.Began)], Touches());
        Frame();
        Assert.Equal([(1, TouchPhase.Ended), (2, TouchPhase.Stationary)], Touches());
        Frame(
            InputEvent.ForTouch(92, TouchPhase.Began, Vector2.Zero),
            InputEvent.ForTouch(91, TouchPhase.Moved, Vector2.One)
        );
        // Finger 90 has gone and freed id 1, which finger 92 takes. The list runs by arrival and
        // not by id, so id 2 comes first.
        Assert.Equal([(2, TouchPhase.Moved), (1, TouchPhase.Began)], Touches());

        static IEnumerable<(int, TouchPhase)> Touches() =>
            Devices.Touchscreen.Touches.ToArray().Select(touch => (touch.Id, touch.Phase));
    }

    [Theory]
    [
        InlineData(Key.LeftShift, "Left Shift"),
        InlineData(Key.Digit1, "1"),
        InlineData(Key.F5, "F5"),
        InlineData(Key.Escape, "Space")
    ]
    public void ACapturedKeyIsBoundWithoutTriggeringTheAction(Key key, string shown)
    {
        InputCapture.Start(Use.Bindings[0], control => control.Device is Keyboard, _ => m_Heard.Add("ended"));
        Frame(InputEvent.ForKey(key, true));
        Frame();

        // Escape ends the capture without binding anything, so the name is still that of Space;
        // the other keys replace it.
        Assert.Equal(shown, Use.Bindings[0].DisplayName);
        // The ending callback runs for Escape as well. No "performed" is heard, although the
        // captured key is now bound and still down in the second frame.
        Assert.Equal(["ended"], m_Heard);
    }

    [Fact]
    public void OverridesSurviveAsTextAndDamageGivesTheDefaults()
    {
        Move.Bindings[1].OverridePath = "<Keyboard>/upArrow";
        Use.Bindings[0].OverridePath = "";
        var text = m_Controls.SaveOverrides();
        m_Controls.RemoveOverrides();
        Assert.Equal("", m_Controls.SaveOverrides());

        m_Controls.LoadOverrides(text);
        Frame(InputEvent.ForKey(Key.UpArrow, true), InputEvent.ForKey(Key.Space, true));
        // The up arrow drives Move and Space no longer holds Use, so both overrides came back from
        // the text.
        Assert.Equal((Vector2.UnitY, false), (Move.Value, Use.IsHeld));

        // Losing its last three characters spoils the text. Loading it neither throws nor keeps
        // the overrides in force, so the composite reads W/S/A/D again.
        m_Controls.LoadOverrides(text[..^3]);
        Assert.Equal("W/S/A/D", Move.Bindings[0].DisplayName);
    }

    [Fact]
    public void FramesAllocateNothing()
    {
        m_Controls.Mask = new BindingMask("Keyboard");
        // An empty listener makes the measured frames raise the event too, without allocating
        // anything itself.
        Move.Performed += _ => { };
        // One unmeasured round first, so that costs paid once, such as compiling the methods, fall
        // outside the count.
        Play();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Play();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        static void Play()
        {
            Frame(
                InputEvent.ForKey(Key.W, true),
                InputEvent.ForMouseMove(Vector2.One),
                InputEvent.ForGamepadAxis(Pad, GamepadAxis.LeftX, 1f)
            );
            Frame(InputEvent.ForKey(Key.W, false), InputEvent.ForGamepadAxis(Pad, GamepadAxis.LeftX, 0f));
        }
    }

    /// <summary>
    /// A params span needs no array on the heap, which the allocation test relies on, since it
    /// measures these calls as well.
    /// </summary>
    private static void Frame(params ReadOnlySpan<InputEvent> events)
    {
        foreach (var inputEvent in events)
            Devices.Post(inputEvent);
        Devices.Update();
    }
}
