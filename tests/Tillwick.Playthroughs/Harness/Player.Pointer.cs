namespace Tillwick.Playthroughs.Harness;

public sealed partial class Player
{
    private const float DragSeconds = 0.4f;

    // Pixels a frame. Anything faster is still sliding in, and a click would miss it.
    private const float SettledSpeed = 1.5f;

    /// <summary>Waits until an object of this name is shown, at rest and not covered, and clicks it.</summary>
    public Task Click(string path, float seconds = Patience) => ClickFirstOf(path, () => Sight.Objects(path), seconds);

    public Task Click(SceneObject thing, float seconds = Patience) =>
        ClickFirstOf(thing.Name, () => thing.IsAlive ? [thing] : [], seconds);

    public Task Click(Component thing, float seconds = Patience) => Click(thing.SceneObject, seconds);

    public Task ClickText(string words, float seconds = Patience) =>
        ClickFirstOf($"\"{words}\"", () => Sight.Texts(words).Select(text => text.SceneObject), seconds);

    /// <summary>
    /// Clicks a point of the ground, whatever of the world lies over it. A control of the interface over the point would
    /// take the click instead, and the hero would never hear of it, so that is a failure of the playthrough.
    /// </summary>
    public Task ClickWorld(Vector2 world)
    {
        Step($"click the world at {world}");
        var point = ScreenPoint(world);
        Expect(Sight.IsOnScreen(point), "that point to be on the screen");
        var control = Sight.InterfaceOver(point);
        Expect(
            control is null,
            $"that point to be clear of the interface, which takes the click there: {control?.Path}"
        );
        return PressAndRelease(point, MouseButton.Left);
    }

    /// <summary>Clicks a pixel, counted from the bottom left.</summary>
    public Task ClickAt(Vector2 point, MouseButton button = MouseButton.Left)
    {
        Step($"click at {point}");
        return PressAndRelease(point, button);
    }

    /// <summary>Drags over the window; with <paramref name="holdSeconds"/>, the finger rests that long before it lifts.</summary>
    public Task Drag(Vector2 from, Vector2 to, float seconds = DragSeconds, float holdSeconds = 0f)
    {
        Step($"drag from {from} to {to}");
        return DragAlong(share => Vector2.Lerp(from, to, share), seconds, holdSeconds);
    }

    /// <summary>
    /// Drags over the ground, following it if the camera moves; with <paramref name="holdSeconds"/>, the finger stays
    /// still at the end that long before it lifts, as a player's does once what they carry has caught up.
    /// </summary>
    public Task DragWorld(Vector2 from, Vector2 to, float seconds = DragSeconds, float holdSeconds = 0f)
    {
        Step($"drag over the world from {from} to {to}");
        return DragAlong(share => ScreenPoint(Vector2.Lerp(from, to, share)), seconds, holdSeconds);
    }

    public Task MoveMouse(Vector2 point)
    {
        Devices.Post(InputEvent.ForMouseMove(point));
        return Frames();
    }

    public void Down(MouseButton button) => Devices.Post(InputEvent.ForMouseButton(button, true));

    public void Up(MouseButton button) => Devices.Post(InputEvent.ForMouseButton(button, false));

    /// <summary>Turns the wheel; a positive number scrolls up.</summary>
    public Task Scroll(float notches)
    {
        Step($"scroll by {notches}");
        Devices.Post(InputEvent.ForScroll(new Vector2(0f, notches)));
        return Frames();
    }

    public async Task Tap(Vector2 point)
    {
        Step($"tap at {point}");
        await Touch(TouchPhase.Began, point);
        await Touch(TouchPhase.Ended, point);
        await Frames();
    }

    public Task Touch(TouchPhase phase, Vector2 point, int finger = 1)
    {
        Devices.Post(InputEvent.ForTouch(finger, phase, point));
        return Frames();
    }

    /// <summary>Two fingers on either side of a point, moving apart or together from one distance to the other.</summary>
    public Task Pinch(Vector2 center, float fromDistance, float toDistance, float seconds = DragSeconds)
    {
        Step($"pinch at {center} from {fromDistance} to {toDistance} pixels apart");
        return TwoFingers(_ => center, share => float.Lerp(fromDistance, toDistance, share), seconds);
    }

    /// <summary>Two fingers side by side, this many pixels apart, dragged together from one point to another.</summary>
    public Task TwoFingerDrag(Vector2 from, Vector2 to, float spread = 100f, float seconds = DragSeconds)
    {
        Step($"drag two fingers from {from} to {to}");
        return TwoFingers(share => Vector2.Lerp(from, to, share), _ => spread, seconds);
    }

    private async Task TwoFingers(Func<float, Vector2> centerAt, Func<float, float> distanceAt, float seconds)
    {
        const int First = 1;
        const int Second = 2;

        var frames = Math.Max(1, FramesIn(seconds));
        await Both(TouchPhase.Began, 0f);
        for (var frame = 1; frame <= frames; frame++)
            await Both(TouchPhase.Moved, (float)frame / frames);
        await Both(TouchPhase.Ended, 1f);
        await Frames(PressFrames);

        Task Both(TouchPhase phase, float share)
        {
            var half = new Vector2(distanceAt(share) / 2f, 0f);
            Devices.Post(InputEvent.ForTouch(First, phase, centerAt(share) - half));
            Devices.Post(InputEvent.ForTouch(Second, phase, centerAt(share) + half));
            return Frames();
        }
    }

    private async Task ClickFirstOf(string description, Func<IEnumerable<SceneObject>> candidates, float seconds)
    {
        Step($"click {description}");
        var obstacle = "";
        Vector2? point = null;
        await Demand(IsReachableAndSettled, seconds, () => obstacle);
        await PressAndRelease(point!.Value, MouseButton.Left);

        bool IsReachableAndSettled()
        {
            var before = point;
            obstacle = "there is no such thing on the screen";
            point = candidates()
                .Select(thing => Sight.Reach(thing, out obstacle))
                .FirstOrDefault(reached => reached is not null);
            if (point is not { } now)
                return false;

            obstacle = "it keeps moving";
            return before is { } then && Vector2.Distance(then, now) < SettledSpeed;
        }
    }

    private async Task PressAndRelease(Vector2 point, MouseButton button)
    {
        await MoveMouse(point);
        Down(button);
        await Frames(PressFrames);
        Up(button);
        await Frames(PressFrames);
    }

    private async Task DragAlong(Func<float, Vector2> pointAt, float seconds, float holdSeconds = 0f)
    {
        await MoveMouse(pointAt(0f));
        Down(MouseButton.Left);
        await Frames(PressFrames);
        var frames = Math.Max(1, FramesIn(seconds));
        for (var frame = 1; frame <= frames; frame++)
            await MoveMouse(pointAt((float)frame / frames));
        for (var frame = FramesIn(holdSeconds); frame > 0; frame--)
            await MoveMouse(pointAt(1f));
        Up(MouseButton.Left);
        await Frames(PressFrames);
    }
}
