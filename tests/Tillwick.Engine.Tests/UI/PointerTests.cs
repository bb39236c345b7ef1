/*
 * Loads one scene of colliders and nested canvases, sends it mouse and touch input, and checks
 * which object is hit and which events follow. Tests of order post input through `Post` and
 * compare `Heard`, the entries that the recorders in the scene have written to their shared list.
 * Tests of hits ask `At`, which names the very object under a point, even when a parent would
 * handle the event. The points are fixed screen positions, so they hold only at the size set in
 * the constructor.
 */
using System.Globalization;

namespace Tillwick.Engine.Tests.UI;

/// <summary>Who gets which event, and in what order.</summary>
public sealed class PointerTests : StageTest
{
    private static readonly Vector2 s_OnRow = new(50f, 50f);
    private static readonly Vector2 s_OnList = new(150f, 150f);
    private static readonly Vector2 s_Middle = new(640f, 360f);

    public PointerTests()
    {
        Screen.Resize(Screen.DefaultWidth, Screen.DefaultHeight);
        // The camera sits 4 below and 11 in front of the origin and tilts by 20 degrees; 11 * tan
        // 20 is about 4, so the middle of the screen looks at Crop. Zone is nearer but has no
        // handler, and Ground lies just behind. Row is 400 wide, but List's mask shows only 200 of
        // it.
        Content(
            """
            - scene: Test
              children:
                Events: { components: { EventSystem: {}, InputModule: {} } }
                Camera:
                  position: [0, -4, -11]
                  rotation: [-20, 0, 0]
                  components: { Camera: {}, WorldRaycaster2D: {} }
                Ground: { position: [0, 0, 0.01], components: { CircleCollider2D: { Radius: 99 }, EventRecorder: {} } }
                Zone: { position: [0, 0, -0.01], components: { CircleCollider2D: { Radius: 5, IsTrigger: true } } }
                Crop: { components: { CircleCollider2D: { Radius: 1, IsTrigger: true }, EventRecorder: {} } }
                Canvas:
                  components: { Canvas: {} }
                  children:
                    List:
                      rect: { Anchor: BottomLeft, Size: 200 }
                      components: { Image: {}, RectMask: {}, CanvasGroup: {}, DragRecorder: {} }
                      children:
                        Row:
                          rect: { Anchor: BottomLeft, Size: [400, 100] }
                          components: { EventRecorder: {}, Canvas: {} }
                          children: { Art: { components: { Image: {} } } }
                    Cover: { active: false, components: { Image: {} } }
                    Tabs:
                      active: false
                      rect: { Anchor: Top, Size: 200 }
                      components: { RectMask: {} }
                      children:
                        Left: { rect: { Anchor: Left, Size: [140, 100], Offset: [-40, 0] }, components: { Canvas: {}, Image: {} } }
                        Right: { rect: { Anchor: Right, Size: [140, 100] }, components: { Canvas: {}, Image: {} } }
            """
        );
        Stage.Load("Test");
        Step();
        // The list is static, so entries from earlier tests or from loading would otherwise lead
        // the next comparison.
        EventRecorder.Heard.Clear();
    }

    private static string Heard => string.Join(' ', EventRecorder.Heard);

    [Theory]
    [InlineData(50, 5, "Row.down Row.up Row.click")]
    [InlineData(50, 30, "Row.down List.begin Row.up List.drag List.end")]
    [InlineData(150, 30, "List.down List.begin List.drag List.up List.click List.end")]
    public void ADragCancelsTheClickOnlyWhenAnotherObjectTakesIt(float start, float distance, string expected)
    {
        // A press on Art goes up to Row, but only List handles drags. Moving 5 is too little to
        // start one, so Row is clicked; moving 30 starts List's drag and takes Row's click away.
        // Pressed on List itself, the same object has both, and the click stays.
        Post(InputEvent.ForMouseMove(new(start)), InputEvent.ForMouseButton(MouseButton.Left, true));
        Post(InputEvent.ForMouseMove(new(start + distance, start)));
        Post(InputEvent.ForMouseButton(MouseButton.Left, false));

        Assert.Equal(expected, Heard);
    }

    [Fact]
    public void TheInterfaceIsHitFirstAndThenTheNearestCollider()
    {
        Assert.Equal("Art", At(s_OnRow));
        Assert.Equal("Crop", At(s_Middle));
        // Still on Row, but beyond the 200 that the mask shows, so the hit falls through to the
        // world.
        Assert.Equal("Ground", At(new(300f, 50f)));

        // Now nearer to the camera than Crop at 0, so it wins in spite of its size.
        Stage.Find("Ground")!.Transform.Position = new(0f, 0f, -0.01f);
        Assert.Equal("Ground", At(s_Middle));
        Stage.Find<CanvasGroup>()!.CatchesPointer = false;
        Assert.Equal("Ground", At(s_OnRow));
        Stage.Find<WorldRaycaster>()!.Enabled = false;
        Assert.Null(At(s_Middle));
    }

    [Fact]
    public void ANestedCanvasWithItsOwnOrderRisesAboveLaterSiblingsAndOutOfMasks()
    {
        var row = Stage.Find("Row")!.Require<Canvas>();
        row.Root.Transform.Find("Cover")!.SceneObject.SetActive(true);
        Assert.Equal("Cover", At(s_OnRow));

        (row.OverrideSorting, row.SortingOrder) = (true, 1);
        // Outside List's mask and under Cover, so both the mask and the sibling order must have
        // been left behind.
        Assert.Equal("Art", At(new(300f, 50f)));
        row.Enabled = false;
        Assert.Equal("Cover", At(s_OnRow));
    }

    [Fact]
    public void ANestedCanvasThatKeepsToItsParentIsOrderedAmongItsSiblingsAndStaysInsideTheirMask()
    {
        var tabs = Stage.Find("Canvas")!.Transform.Find("Tabs")!.SceneObject;
        tabs.SetActive(true);
        var (left, right) = (tabs.Transform.Find("Left")!.SceneObject, tabs.Transform.Find("Right")!.SceneObject);
        // Tabs spans x from 540 to 740, Left from 500 to 640 and Right from 600 to 740. So 620 is
        // on both, while 520 is on Left but cut off by the mask.
        Vector2 overlap = new(620f, 620f),
            outside = new(520f, 620f);
        // At equal orders the later sibling is in front.
        Assert.Equal("Right", At(overlap));

        (left.Require<Canvas>().SortingOrder, right.Require<Canvas>().SortingOrder) = (2, 1);
        Assert.Equal("Left", At(overlap));
        Assert.NotEqual("Left", At(outside));

        left.Require<Canvas>().SortingOrder = 0;
        Assert.Equal("Right", At(overlap));
    }

    // Two overlapping colliders on one plane, the lower one nearer the bottom of the screen. Each is "LAYER ORDER" for
    // a renderer on it, "" for none, and "... in LAYER ORDER" puts it in a group of its own; "shared" puts both in one.
    [Theory]
    [InlineData("", "", "Lower")]
    [InlineData("Default 0", "", "Upper")]
    [InlineData("Effects 0", "Default 9", "Upper")]
    [InlineData("Default 2", "Default 1", "Upper")]
    [InlineData("Default 1", "Default 1", "Lower")]
    [InlineData("Default 9 in Default 0", "Default 1", "Lower")]
    [InlineData("Default 0 in Effects 0", "Default 9 in Default 9", "Upper")]
    [InlineData("Default 9 shared", "Default 1 shared", "Upper")]
    public void OnOnePlaneTheHitThatIsDrawnInFrontWins(string upper, string lower, string expected)
    {
        var shared = new SceneObject("Pair");
        shared.Add<SortingGroup>();
        Place("Upper", 0.3f, upper, shared);
        Place("Lower", -0.3f, lower, shared);
        Step();

        var camera = Stage.Find<Camera>()!;
        // The point lies in both circles and clear of Crop. A layer beats an order, an order beats
        // a tie, and any renderer beats none; a tie goes to Lower. A group's own layer and order
        // stand in for its member's, so "Default 9 in Default 0" counts as 0 and loses to 1.
        // Inside one shared group the members' own orders decide.
        Assert.Equal(expected, At(camera.WorldToScreen(new(3f, 0f, 0f)).XY));
    }

    private static void Place(string name, float y, string look, SceneObject shared)
    {
        // "Default 9 in Default 0" gives five words, with the group's layer and order at 3 and 4;
        // "Default 9 shared" gives three. Dropping empty entries makes "" no words at all, so no
        // renderer is added.
        var words = look.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var parent =
            words.Contains("shared") ? shared
            : words.Length > 3 ? new SceneObject(name + " group")
            : null;
        if (words.Length > 3)
        {
            var group = parent!.Add<SortingGroup>();
            (group.SortingLayer, group.SortingOrder) = (
                Enum.Parse<SortingLayer>(words[3]),
                int.Parse(words[4], CultureInfo.InvariantCulture)
            );
        }

        var thing = new SceneObject(name, parent?.Transform);
        thing.Transform.Position = new(3f, y, 0f);
        thing.Add<CircleCollider2D>().Radius = 1f;
        thing.Require<CircleCollider2D>().IsTrigger = true;
        thing.Add<EventRecorder>();
        if (words.Length > 1)
        {
            var renderer = thing.Add<SpriteRenderer>();
            (renderer.SortingLayer, renderer.SortingOrder) = (
                Enum.Parse<SortingLayer>(words[0]),
                int.Parse(words[1], CultureInfo.InvariantCulture)
            );
        }
    }

    // Between press and release at one spot, the crop walks off it, walks onto it, or a screen opens over it.
    [Theory]
    [InlineData("off", "Crop.down Crop.up Crop.click")]
    [InlineData("on", "Ground.down Ground.up Ground.click")]
    [InlineData("covered", "Crop.down Crop.up")]
    public void AStillPointerClicksWhatItPressedThoughThatMovedAway(string change, string expected)
    {
        var crop = Stage.Find("Crop")!;
        var start = change == "on" ? new Vector3(3f, 0f, 0f) : Vector3.Zero;
        crop.Transform.Position = start;
        Post(InputEvent.ForMouseMove(s_Middle), InputEvent.ForMouseButton(MouseButton.Left, true));
        if (change == "covered")
            Stage.Find("Canvas")!.Transform.Find("Cover")!.SceneObject.SetActive(true);
        else
            crop.Transform.Position = Vector3.Zero with { X = 3f - start.X };
        // The mouse has not moved, so the click belongs to what was pressed, even with something
        // else now under it. Only Cover, opening above, prevents it.
        Post(InputEvent.ForMouseButton(MouseButton.Left, false));

        Assert.Equal(expected, Heard);
    }

    [Fact]
    public void EachFingerKeepsItsOwnPressAndSwitchingOffEndsThemWithoutAClick()
    {
        Post(InputEvent.ForTouch(7, TouchPhase.Began, s_OnList), InputEvent.ForTouch(8, TouchPhase.Began, s_Middle));
        Post(InputEvent.ForTouch(8, TouchPhase.Ended, s_Middle));
        Post(InputEvent.ForTouch(7, TouchPhase.Moved, s_OnList + new Vector2(20f)));
        // Finger 7 is in the middle of a drag, so switching off must give List its up and end but
        // no click; the later release must add nothing.
        EventSystem.Current!.Enabled = false;
        Post(InputEvent.ForTouch(7, TouchPhase.Ended, s_OnList));

        Assert.Equal("List.down Crop.down Crop.up Crop.click List.begin List.drag List.up List.end", Heard);
    }

    [Fact]
    public void ASelectHandlerMayPassTheSelectionOnAndAPressOnNothingClearsIt()
    {
        var (system, list, row) = (EventSystem.Current!, Stage.Find("List")!, Stage.Find("Row")!);
        // This selects Row from inside List's own select event, so List must be deselected before
        // Row is told.
        list.Require<EventRecorder>().Selected = () => system.Select(row);
        system.Select(list);
        Assert.Same(row, system.Selected);

        // Without the raycaster the middle of the screen has nothing to hit, as Cover is inactive.
        Stage.Find<WorldRaycaster>()!.Enabled = false;
        Post(InputEvent.ForTouch(1, TouchPhase.Began, s_Middle));
        Post(InputEvent.ForTouch(1, TouchPhase.Ended, s_Middle));

        Assert.Equal("List.select List.deselect Row.select Row.deselect", Heard);
    }

    [Fact]
    public void PointingAtAStillScreenAllocatesNothing()
    {
        Post(InputEvent.ForMouseMove(s_Middle));
        // These frames let the first hover settle before memory is measured.
        Step(3);
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        Step(10);
        Assert.Equal(bytes, GC.GetAllocatedBytesForCurrentThread());
    }

    private static string? At(Vector2 point) => EventSystem.Raycast(point).Target?.Name;

    private static void Post(params InputEvent[] events)
    {
        // All events are queued before the one step, so those passed in a single call are handled
        // in the same frame.
        foreach (var inputEvent in events)
            Devices.Post(inputEvent);
        Step();
    }
}
