/*
 * Hands pointer events straight to the drag and press components and lets time pass by stepping
 * the game loop, so each test chooses how fast a gesture is. Send passes one event to all the drag
 * handlers of an object, Shake moves a toy out and back a number of times, and Run steps frames
 * until the given seconds are over. Events are counted through listeners, while the hit area, the
 * press feedback and the scroller are judged by the state they leave on their scene objects.
 */
using Tillwick.Tests.Library;
using Tillwick.Toolkit.Dragging;

namespace Tillwick.Tests.Toolkit;

/// <summary>Swipes, shakes, the short-lived hit area, press feedback and the drag scroller, fed pointer events by hand.</summary>
public sealed class DragGestureTests : LibraryTest
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Each row gives the movement in X and Y, the seconds it takes, whether the sideways detector
    /// waits for the drag's end, and the event expected, with an empty text for none.
    /// </summary>
    public static TheoryData<float, float, float, bool, string> Swipes =>
        new()
        {
            { 50f, 0f, 0.3f, false, "right" },
            { -50f, 10f, 0.3f, false, "left" },
            { 40f, 0f, 0.4f, false, "" }, // too slow, and not past the distance either
            { 60f, 0f, 0.4f, false, "" }, // far enough but too late
            { 30f, 30f, 0.1f, false, "" }, // a diagonal is neither sideways nor upright
            { 0f, 60f, 0.1f, false, "up" },
            { 5f, -60f, 0.1f, false, "down" },
            { 50f, 0f, 0.3f, true, "right" }, // judged where it ends, within the time
            { 50f, 0f, 0.4f, true, "" },
        };

    /// <summary>Each swipe passes its point twice and ends there; an event may fire only once a drag.</summary>
    [Theory]
    [MemberData(nameof(Swipes))]
    public void AQuickSwipeRaisesOneEventAlongItsMainAxis(float dx, float dy, float seconds, bool atEnd, string heard)
    {
        // Both detectors sit on one object and hear the same drag, so a swipe claimed by both, or
        // by the wrong one, shows in the list of events.
        var pad = new SceneObject("Pad");
        var sideways = pad.Add<HorizontalDragDetector>();
        var upright = pad.Add<VerticalDragDetector>();
        sideways.onlyOnDragEnd = atEnd;
        var events = new List<string>();
        sideways.rightDragEvent.Add(() => events.Add("right"));
        sideways.leftDragEvent.Add(() => events.Add("left"));
        upright.upDragEvent.Add(() => events.Add("up"));
        upright.downDragEvent.Add(() => events.Add("down"));

        Send(pad, new PointerEvent { Position = Vector2.Zero }, begin: true);
        // The time passes between the start and the first movement, so it is the age of the drag
        // when its distance is judged: 0.3 seconds is still quick enough and 0.4 is not.
        Run(seconds);
        var end = new PointerEvent { Position = new Vector2(dx, dy) };
        Send(pad, end, begin: false);
        Send(pad, end, begin: false);
        sideways.OnEndDrag(end);
        upright.OnEndDrag(end);

        // The whole list is compared, so an event raised again by the repeated movement or by the
        // drag's end fails the test too.
        Assert.Equal(heard == "" ? [] : [heard], events);
    }

    [Fact]
    public void TheNextDragMayFireAgainOnceOneHasEnded()
    {
        var sideways = new SceneObject("Pad").Add<HorizontalDragDetector>();
        int rights = 0;
        sideways.rightDragEvent.Add(() => rights++);
        for (var i = 0; i < 2; i++)
        {
            sideways.OnBeginDrag(new PointerEvent { Position = Vector2.Zero });
            sideways.OnDrag(new PointerEvent { Position = new Vector2(80f, 0f) });
            // The release lies further out than the movement before it but belongs to the same
            // drag, so it must not add an event. It must, however, make the detector ready for the
            // next round.
            sideways.OnEndDrag(new PointerEvent { Position = new Vector2(90f, 0f) });
        }
        Assert.Equal(2, rights);
    }

    [Fact]
    public void ThreeQuickTurnsShakeOnceAndSlowOnesNever()
    {
        var toy = new SceneObject("Toy");
        var shaker = toy.Add<DragShakeTrigger>();
        int shakes = 0;
        shaker.onShake.Add(() => shakes++);

        Shake(toy, shaker, turns: 3, secondsBetween: 0.1f);
        Assert.Equal(1, shakes);
        // The shake uses up the turns that led to it, so the next one has to be counted from zero.
        Assert.Equal(0, shaker.SwipeCount);

        // Two quick turns are counted, and the count runs out while the toy is then held still.
        Shake(toy, shaker, turns: 2, secondsBetween: 0.1f);
        Assert.Equal(2, shaker.SwipeCount);
        // No drag event arrives during this wait, so the count has to run out with time alone.
        for (var t = 0f; t < 1.2f; t += Frame)
            GameLoop.Step(Frame);
        Assert.Equal(0, shaker.SwipeCount);

        // Each pause is longer than the wait that just emptied the count, so the three turns never
        // add up to a shake.
        Shake(toy, shaker, turns: 3, secondsBetween: 1.3f);
        Assert.Equal(1, shakes);
    }

    [Fact]
    public void TheShortLivedAreaGoesAfterATapOrADragButStaysWhileHeld()
    {
        var area = new SceneObject("Area");
        // The area is inactive while its lifetime is set, so the countdown begins with the right
        // value when it is switched on.
        area.SetActive(false);
        var collider = area.Add<TemporaryDragCollider>();
        collider.seconds = 0.5f;

        area.SetActive(true);
        collider.OnPointerDown(new PointerEvent { PointerId = 1 });
        collider.OnPointerUp(new PointerEvent { PointerId = 2 });
        Assert.True(area.IsActive, "another finger's release leaves it");
        collider.OnPointerUp(new PointerEvent { PointerId = 1 });
        Assert.False(area.IsActive, "a tap ends it at once");

        area.SetActive(true);
        collider.OnPointerDown(new PointerEvent { PointerId = 1 });
        // One second is twice the lifetime of 0.5, so only the finger still down keeps the area
        // there.
        Run(1f);
        Assert.True(area.IsActive, "a press that never ends holds it past its time");
        collider.OnBeginDrag(new PointerEvent { PointerId = 1 });
        // The pointer goes up before the drag ends. Closing the area here would take it away
        // before it hears OnEndDrag.
        collider.OnPointerUp(new PointerEvent { PointerId = 1 });
        Assert.True(area.IsActive, "the release of a drag waits for the drag's end");
        collider.OnEndDrag(new PointerEvent { PointerId = 1 });
        Assert.False(area.IsActive);

        area.SetActive(true);
        Run(1f);
        Assert.False(area.IsActive, "untouched, it goes when its time is up");
    }

    [Fact]
    public void APressDuringTheReleaseCarriesOnFromTheScaleReached()
    {
        var button = new SceneObject("Button");
        // The scaler is set up on an inactive button so that it wakes with these settings, and the
        // frame after activation lets it start before the first press.
        button.SetActive(false);
        var scaler = button.Add<PointDownScaler>();
        scaler.useCurve = true;
        scaler.scaleDuration = 0.2f;
        scaler.pointerDownScale = new Vector3(0.5f);
        button.SetActive(true);
        GameLoop.Step(Frame);

        scaler.OnPointerDown(new PointerEvent());
        // The wait is longer than the scaling time of 0.2 seconds, so the press has reached its
        // full scale.
        Run(0.3f);
        Assert.Equal(0.5f, button.Transform.LocalScale.X, 3);

        scaler.OnPointerUp(new PointerEvent());
        Run(0.1f);
        var halfWay = button.Transform.LocalScale.X;
        // Half of the release has passed, so the scale lies between the pressed 0.5 and the
        // resting 1. The range is wide because the curve need not be at its middle there.
        Assert.InRange(halfWay, 0.6f, 0.9f);

        scaler.OnPointerDown(new PointerEvent());
        // No frame has run since the press, so a jump back to either end of the scaling would show
        // at once.
        Assert.Equal(halfWay, button.Transform.LocalScale.X, 3);
        Run(0.3f);
        Assert.Equal(0.5f, button.Transform.LocalScale.X, 3);
        scaler.OnPointerUp(new PointerEvent());
        Run(0.3f);
        Assert.Equal(1f, button.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void TheScrollerFollowsTheDragUpAndDownGlidesOnAndIgnoresInputWhenTold()
    {
        // The scroller is given no camera here, only the column it moves; the tag marks this one
        // as the scene's main camera.
        var camera = new SceneObject("Camera") { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.Add<Camera>().Orthographic = true;
        var scroller = new SceneObject("Scroller").Add<DragOnYAxis>();
        var column = new SceneObject("Column");
        scroller.dragOutput = column;
        GameLoop.Step(Frame);

        // An orthographic view is twice its orthographic size high, so dividing that by the
        // screen's height gives the world units one pixel covers.
        var unitsPerPixel = 2f * camera.Get<Camera>()!.OrthographicSize / Screen.Height;
        var centre = Screen.Size / 2f;
        scroller.OnPointerDown(new PointerEvent { Position = centre });
        // The finger also moves 40 pixels sideways, which must not reach the column.
        scroller.OnDrag(new PointerEvent { Position = centre + new Vector2(40f, 100f) });
        Assert.Equal(100f * unitsPerPixel, column.Transform.Position.Y, 3);
        Assert.Equal(0f, column.Transform.Position.X);

        scroller.OnPointerUp(new PointerEvent { Position = centre + new Vector2(40f, 100f) });
        Run(1f);
        Assert.True(column.Transform.Position.Y > 100f * unitsPerPixel, "it glides on after the release");
        // The glide must have died out within the first second, since the position is then
        // compared exactly after another half second.
        var rest = column.Transform.Position.Y;
        Run(0.5f);
        Assert.Equal(rest, column.Transform.Position.Y);

        // The same press, drag and release follow, this time downwards and twice as far, and must
        // neither move the column nor start a glide.
        scroller.IgnoreUserInput(true);
        scroller.OnPointerDown(new PointerEvent { Position = centre });
        scroller.OnDrag(new PointerEvent { Position = centre - new Vector2(0f, 200f) });
        scroller.OnPointerUp(new PointerEvent { Position = centre - new Vector2(0f, 200f) });
        Run(1f);
        Assert.Equal(rest, column.Transform.Position.Y);
    }

    /// <summary>
    /// The product of inches and dots per inch is cut down, not rounded: 0.3 × 96 = 28.8 gives 28,
    /// and 0.3 × 192 = 57.6 gives 57.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 420f, 84f)]
    [InlineData(0.3f, 96f, 28f)]
    [InlineData(0.3f, 192f, 57f)]
    public void TheThresholdIsTheLengthOnTheScreenInWholePixels(float inches, float dpi, float pixels) =>
        Assert.Equal(pixels, DragThresholdSetter.PixelsFor(inches, dpi));

    private static void Send(SceneObject pad, PointerEvent e, bool begin)
    {
        foreach (var handler in pad.GetAll<IDragHandler>())
        {
            // A drag handler on the pad must also handle the beginning of a drag, or this cast
            // throws.
            if (begin)
                ((IBeginDragHandler)handler).OnBeginDrag(e);
            else
                handler.OnDrag(e);
        }
    }

    /// <summary>
    /// Begins one drag and leaves it open. Each turn goes out to 0.6 and back to 0 without a frame
    /// in between, so the only time that passes is the pause after each turn, the last one
    /// included.
    /// </summary>
    private static void Shake(SceneObject toy, DragShakeTrigger shaker, int turns, float secondsBetween)
    {
        toy.Transform.Position = Vector3.Zero;
        shaker.OnBeginDrag(new PointerEvent());
        for (var turn = 0; turn < turns; turn++)
        {
            foreach (var x in new[] { 0.3f, 0.6f, 0.3f, 0f })
            {
                toy.Transform.Position = new Vector3(x, 0f, 0f);
                shaker.OnDrag(new PointerEvent());
            }
            Run(secondsBetween);
        }
    }

    /// <summary>
    /// Steps whole frames, so the time that passes can run over the seconds asked for by up to
    /// about a frame.
    /// </summary>
    private static void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
            GameLoop.Step(Frame);
    }
}
