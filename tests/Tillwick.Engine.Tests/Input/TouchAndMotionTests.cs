/*
 * Checks the pointer's touches, where a pressed mouse counts as one finger, and the motion
 * sensors, which follow the pointer until a gamepad sends readings. Frame posts its events and
 * then steps the stage, so the gyroscope's attitude builds up over frame time. The devices are
 * static and outlive a test: Dispose releases them and removes the pad and mouse before the base
 * class cleans up, and a test that switches a sensor off has to switch it on again.
 */
using Touch = Tillwick.Engine.Input.Touch;

namespace Tillwick.Engine.Tests.Input;

public sealed class TouchAndMotionTests : StageTest
{
    private const long Pad = 11;

    public override void Dispose()
    {
        Devices.ReleaseAll();
        Frame(InputEvent.ForGamepadRemoved(Pad), InputEvent.ForMouseLeave());
        Frame();
        Frame();
        base.Dispose();
    }

    [Fact]
    public void TheMouseIsOneFingerUntilTheScreenIsTouched()
    {
        var (at, moved) = (new Vector2(10, 20), new Vector2(14, 25));
        Frame(InputEvent.ForMouseMove(at));
        // A mouse that only hovers is no touch; it takes a held button to make one.
        Assert.Equal(0, Pointers.Touches.Length);

        Frame(InputEvent.ForMouseButton(MouseButton.Left, true));
        Assert.Equal(new Touch(Pointers.MouseTouchId, TouchPhase.Began, at, Vector2.Zero), Pointers.Touches[0]);
        Frame(InputEvent.ForMouseMove(moved));
        // Going from (10, 20) to (14, 25) gives a delta of (4, 5), measured from the last frame's
        // position.
        Assert.Equal(new Touch(Pointers.MouseTouchId, TouchPhase.Moved, moved, moved - at), Pointers.Touches[0]);
        Frame();
        Assert.Equal(TouchPhase.Stationary, Pointers.Touches[0].Phase);

        // A finger on the screen takes the mouse's place for as long as it is there.
        Frame(InputEvent.ForTouch(5, TouchPhase.Began, new Vector2(300, 200)));
        // The mouse button is still down here, yet the list holds the finger alone.
        Assert.Equal(1, Pointers.Touches.Length);
        Assert.Equal(1, Pointers.Touches[0].Id);
        Frame(InputEvent.ForTouch(5, TouchPhase.Ended, new Vector2(300, 200)));
        // The ended finger still fills its own frame, so the mouse, held all along, comes back one
        // frame later.
        Frame();
        Assert.Equal(Pointers.MouseTouchId, Pointers.Touches[0].Id);

        Frame(InputEvent.ForMouseButton(MouseButton.Left, false));
        // The release is seen for one frame as Ended, and then the list is empty.
        Assert.Equal(TouchPhase.Ended, Pointers.Touches[0].Phase);
        Frame();
        Assert.Equal(0, Pointers.Touches.Length);
    }

    [Fact]
    public void TheStandInTiltsWithThePointerUntilAGamepadMeasures()
    {
        // Pixels run from 0 to the size minus one, so full tilt belongs to the last pixel. The
        // expected tilts fit pixel / corner * 2 - 1 on each axis: 0 in the middle, 1 at the last
        // pixel and -1 at pixel 0.
        var corner = Screen.Size - Vector2.One;
        foreach (
            var (pixel, tilt) in (ReadOnlySpan<(Vector2, Vector2)>)
                [(corner / 2f, Vector2.Zero), (corner, Vector2.One), (new Vector2(0f, corner.Y), new Vector2(-1f, 1f))]
        )
        {
            Frame(InputEvent.ForMouseMove(pixel));
            Assert.Equal(new Vector3(tilt, -1f), Devices.Accelerometer.Value);
            Assert.False(Devices.Accelerometer.IsReal);
        }

        Frame(
            InputEvent.ForGamepadAdded(Pad, GamepadKind.DualSense),
            InputEvent.ForMotion(Pad, MotionSensorKind.Accelerometer, new Vector3(0.1f, 0.2f, -0.9f)),
            InputEvent.ForMotion(Pad, MotionSensorKind.Gyroscope, new Vector3(0f, MathF.PI, 0f))
        );
        // The pointer goes to the middle, which would read as no tilt, but the pad's reading has
        // to stay.
        Frame(InputEvent.ForMouseMove(corner / 2f));
        Assert.True(Devices.Accelerometer.IsReal && Devices.Gyroscope.IsReal);
        Assert.Equal(new Vector3(0.1f, 0.2f, -0.9f), Devices.Accelerometer.Value);

        // Half a turn a second about y, summed over the two frames since the reading.
        var turned = Devices.Gyroscope.Attitude;
        // For a turn about y the quaternion's Y is the sine of half the angle, so twice its
        // arcsine gives the angle back.
        Assert.Equal(MathF.PI * 2f * FrameTime, 2f * MathF.Asin(turned.Y), 1e-4f);
        Assert.True(MathF.Abs(turned.X) < 1e-5f && MathF.Abs(turned.Z) < 1e-5f);

        Frame(InputEvent.ForGamepadRemoved(Pad));
        Frame(InputEvent.ForMouseMove(corner));
        Assert.False(Devices.Accelerometer.IsReal || Devices.Gyroscope.IsReal);
        // With the pad gone the pointer is followed again, and the gyroscope's Value is the same
        // tilt vector that the accelerometer gave for this corner.
        Assert.Equal(new Vector3(1f, 1f, -1f), Devices.Gyroscope.Value);
    }

    /// <summary>A sensor switched off keeps its last reading and takes none, from the pointer or a pad, until switched on.</summary>
    [Fact]
    public void ASwitchedOffSensorHoldsItsLastReading()
    {
        var corner = Screen.Size - Vector2.One;
        Frame(InputEvent.ForMouseMove(corner));
        // The corner gives an attitude other than identity, so following the pointer to the middle
        // by mistake would show.
        var held = Devices.Gyroscope.Attitude;
        Devices.Gyroscope.Enabled = false;
        try
        {
            Frame(InputEvent.ForMouseMove(corner / 2f));
            Assert.Equal(held, Devices.Gyroscope.Attitude);
            // Each sensor has its own switch: the accelerometer still follows the pointer to the
            // middle.
            Assert.Equal(new Vector3(0f, 0f, -1f), Devices.Accelerometer.Value);

            Frame(
                InputEvent.ForGamepadAdded(Pad, GamepadKind.DualSense),
                InputEvent.ForMotion(Pad, MotionSensorKind.Gyroscope, new Vector3(0f, MathF.PI, 0f))
            );
            Assert.False(Devices.Gyroscope.IsReal);
            Assert.Equal(held, Devices.Gyroscope.Attitude);
        }
        finally
        {
            // The switch sits on a static device, so it is put back even when an assertion fails,
            // or later tests would find the gyroscope off.
            Devices.Gyroscope.Enabled = true;
            Frame(InputEvent.ForGamepadRemoved(Pad));
        }
        Frame(InputEvent.ForMouseMove(corner / 2f));
        // The middle of the screen means no turn, which shows that the sensor takes readings
        // again.
        Assert.Equal(Quaternion.Identity, Devices.Gyroscope.Attitude);
    }

    [Fact]
    public void FollowingTheMouseAndTheSensorsAllocatesNothing()
    {
        // The button stays down through the measured loop so that there is a mouse touch to build,
        // and these first frames take the one-time costs.
        Frame(InputEvent.ForMouseMove(new Vector2(40, 50)), InputEvent.ForMouseButton(MouseButton.Left, true));
        Frame(InputEvent.ForMouseMove(new Vector2(45, 55)));
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 10; frame++)
        {
            // Updates the devices directly and not through Frame, so that a step of the whole
            // stage is not counted.
            Devices.Update();
            _ = Pointers.Touches;
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Frame(InputEvent.ForMouseButton(MouseButton.Left, false));
    }

    private static void Frame(params ReadOnlySpan<InputEvent> events)
    {
        foreach (var inputEvent in events)
            Devices.Post(inputEvent);
        Step();
    }
}
