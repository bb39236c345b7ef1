/*
 * Plays simulated fingers and mouse against one demo scene and compares what the game then holds
 * with values worked out by hand. One playthrough follows the camera that PinchZoomDemo moves, the
 * other the picture that TiltDemo offsets by the accelerometer's reading. Input is awaited before
 * its effect is read, because the demos react only in their update. Within a playthrough the steps
 * share the state of the scene, so a changed or reordered gesture alters what later checks must
 * expect.
 */
namespace Tillwick.Playthroughs.Handheld;

/// <summary>That fingers pinch and drag a camera, that the mouse counts as one finger, and that the pointer tilts.</summary>
public static class TouchPlaythroughs
{
    private const string Scene = "TouchDemo";
    /// <summary>
    /// One tolerance serves camera sizes, world positions and tilt readings alike; results such as
    /// 5/3 have no exact float, so equality would be too strict.
    /// </summary>
    private const float Near = 0.01f;

    /// <summary>
    /// The expected sizes form a chain that relies on the scene starting at size 5 with the camera
    /// at the origin: 5 * 100 / 300 = 5/3, then 5/3 * 300 / 150 = 10/3. Each must lie within
    /// PinchZoomDemo's smallest and largest size, or its clamp would break the chain.
    /// </summary>
    [Playthrough("engine-touch", Scene = Scene)]
    public static async Task TwoFingersPinchAndDragTheCameraAndTheMouseIsOneFinger(Player play)
    {
        var zoom = await play.UntilFound<PinchZoomDemo>();
        var camera = zoom.Require<Camera>();
        var middle = Screen.Size / 2f;
        play.Shot("before");

        await play.Pinch(middle, 100f, 300f);
        ExpectNear(
            play,
            5f / 3f,
            camera.OrthographicSize,
            "the size after spreading the fingers to three times as far"
        );
        ExpectNear(play, Vector2.Zero, camera.Transform.Position.XY, "the middle, pinched over, staying put");
        play.Shot("pinched");

        // Two fingers dragged together move the world with them, so the camera goes the other way.
        var unitsPerPixel = 2f * camera.OrthographicSize / Screen.Height;
        await play.TwoFingerDrag(middle, middle + new Vector2(240f, 0f));
        ExpectNear(
            play,
            new Vector2(-240f * unitsPerPixel, 0f),
            camera.Transform.Position.XY,
            "the camera after the drag"
        );

        // Pinched off centre, the point under the fingers stays under them.
        var offCentre = middle + new Vector2(-300f, 100f);
        // Read before the pinch, since the pinch changes both the size and the position that this
        // conversion depends on.
        var under = camera.ScreenToWorld(offCentre.XY0).XY;
        await play.Pinch(offCentre, 300f, 150f);
        ExpectNear(play, 10f / 3f, camera.OrthographicSize, "the size after bringing the fingers to half as far");
        ExpectNear(play, under, camera.ScreenToWorld(offCentre.XY0).XY, "the pinched point under the fingers");
        play.Shot("pinched-off-centre");

        play.Step("the mouse as one finger");
        await play.MoveMouse(middle);
        play.Down(MouseButton.Left);
        await play.Frames();
        // The phases are checked frame by frame, so an extra frame between these steps would show
        // a later phase. An ended touch is still listed for one frame, and the list is empty in
        // the next.
        ExpectOneTouch(play, TouchPhase.Began, middle);
        await play.MoveMouse(middle + new Vector2(0f, 30f));
        ExpectOneTouch(play, TouchPhase.Moved, middle + new Vector2(0f, 30f));
        await play.Frames();
        ExpectOneTouch(play, TouchPhase.Stationary, middle + new Vector2(0f, 30f));
        play.Up(MouseButton.Left);
        await play.Frames();
        ExpectOneTouch(play, TouchPhase.Ended, middle + new Vector2(0f, 30f));
        await play.Frames();
        play.ExpectEqual(0, Pointers.Touches.Length);

        // The camera is no longer at the origin after the earlier gestures, so the drag is
        // measured from here.
        var before = camera.Transform.Position.XY;
        // The last pinch doubled the size, and with it the world units each pixel covers; the
        // earlier value would give half the movement.
        unitsPerPixel = 2f * camera.OrthographicSize / Screen.Height;
        await play.Drag(middle, middle + new Vector2(-100f, -150f));
        var dragged = before + new Vector2(100f, 150f) * unitsPerPixel;
        ExpectNear(play, dragged, camera.Transform.Position.XY, "the camera after one finger's drag");

        play.Step("fingers on the screen take the place of the mouse");
        await play.MoveMouse(middle);
        play.Down(MouseButton.Left);
        await play.Touch(TouchPhase.Began, middle + new Vector2(50f, 0f), finger: 3);
        play.ExpectEqual(1, Pointers.Touches.Length);
        play.Expect(Pointers.Touches[0].Id != Pointers.MouseTouchId, "the touch to be the finger's, not the mouse's");
        await play.Touch(TouchPhase.Ended, middle + new Vector2(50f, 0f), finger: 3);
        play.Up(MouseButton.Left);
        await play.Frames(3);
    }

    /// <summary>
    /// The first reading has to be checked before the mouse is moved, as it is the one that holds
    /// without a pointer.
    /// </summary>
    [Playthrough("engine-tilt", Scene = Scene)]
    public static async Task TheTiltStandInMovesAPictureAsThePointerMoves(Player play)
    {
        var sun = await play.UntilFound<TiltDemo>();
        var sensor = Devices.Accelerometer;
        play.Expect(!sensor.IsReal && !Devices.Gyroscope.IsReal, "no real sensor on this machine");
        play.Expect(sensor.Value.Z == -1f, "a first reading with a z that is not zero, before the pointer is seen");

        // The last pixel is one less than the size, so tilt runs from -1 at pixel 0 to 1 here. On
        // a screen 101 pixels wide, pixel 100 gives 1 and pixel 50 gives 0.
        var corner = Screen.Size - Vector2.One;
        foreach (
            var (name, pixel, tilt) in (List<(string, Vector2, Vector2)>)
                [
                    ("middle", corner / 2f, Vector2.Zero),
                    ("upper-right", corner, Vector2.One),
                    ("lower-left", Vector2.Zero, -Vector2.One),
                    ("left-middle", new Vector2(0f, corner.Y / 2f), new Vector2(-1f, 0f)),
                ]
        )
        {
            await play.MoveMouse(pixel);
            await play.Frames();
            ExpectNear(play, new Vector3(tilt, -1f), sensor.Value, $"the reading at the {name}");
            ExpectNear(play, sun.Home.XY + tilt * sun.Reach, sun.Transform.LocalPosition.XY, $"the sun at the {name}");
            play.Shot($"tilted-{name}");
        }

        // A finger tilts it as well as the mouse does.
        await play.Touch(TouchPhase.Began, corner);
        // The mouse was left at the left middle, which reads (-1, 0), so (1, 1) can only come from
        // the finger.
        ExpectNear(play, Vector2.One, sensor.Value.XY, "the reading under a finger at the upper right");
        await play.Touch(TouchPhase.Ended, corner);
    }

    /// <summary>
    /// Compares the identity, phase and position exactly, but copies the delta from the touch
    /// itself, so the delta is not checked.
    /// </summary>
    private static void ExpectOneTouch(Player play, TouchPhase phase, Vector2 position)
    {
        var touches = Pointers.Touches;
        play.ExpectEqual(1, touches.Length);
        play.ExpectEqual(new Touch(Pointers.MouseTouchId, phase, position, touches[0].Delta), touches[0]);
    }

    private static void ExpectNear(Player play, float expected, float actual, string what) =>
        play.Expect(MathF.Abs(expected - actual) < Near, $"{what} to be {expected}, but it is {actual}");

    /// <summary>
    /// Measures the straight distance, not each axis: being off by 0.008 on both axes makes about
    /// 0.011 and fails.
    /// </summary>
    private static void ExpectNear(Player play, Vector2 expected, Vector2 actual, string what) =>
        play.Expect(Vector2.Distance(expected, actual) < Near, $"{what} to be {expected}, but it is {actual}");

    private static void ExpectNear(Player play, Vector3 expected, Vector3 actual, string what) =>
        play.Expect(Vector3.Distance(expected, actual) < Near, $"{what} to be {expected}, but it is {actual}");
}
