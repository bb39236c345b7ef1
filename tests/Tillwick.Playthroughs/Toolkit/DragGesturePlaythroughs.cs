/*
 * Drives real pointer input through the paint gallery, the toolkit yard and the toolkit gallery,
 * and checks what each gesture does and what it must leave alone. Distances are in screen pixels,
 * and world positions are turned into screen points just before they are used, because many
 * targets move. Sounds are checked as a rise in their post count over a value read beforehand,
 * which shows that something ran exactly once. Steps within a playthrough build on each other: a
 * threshold, page or position set by one step is what the next starts from.
 */
using Tillwick.Experiences.Catalogue;
using Tillwick.FaceCam.Gallery;
using Tillwick.FaceCam.Viewer;
using Tillwick.Toolkit.Badges;
using Tillwick.Toolkit.Dialogs;
using Tillwick.Toolkit.Guides;
using Tillwick.Toolkit.Navigation;

namespace Tillwick.Playthroughs.Toolkit;

/// <summary>Swipes that turn the gallery's pages, and the yard's shaker, spinner, slider, scroller and drag tuning.</summary>
public static class DragGesturePlaythroughs
{
    /// <summary>
    /// Seconds a swipe takes. The same path drawn over 0.8 seconds is too slow to turn a page.
    /// </summary>
    private const float Swipe = 0.15f;

    [Playthrough("gallery-swipes", Scene = "PaintGallery")]
    public static async Task SwipesTurnPagesAndStepThroughTheZoom(Player play)
    {
        var gallery = await play.UntilFound<Gallery>();
        var store = await play.UntilFound<GalleryData>();
        // Saves five pictures in two alternating colours, so that neighbours differ and a step
        // from one to the next can be seen in the shots.
        for (var n = 0; n < 5; n++)
        {
            var picture = new Picture(320, 240);
            var colour = n % 2 == 0 ? new Color(0.561f, 0.827f, 0.957f) : new Color(1f, 0.784f, 0.271f);
            for (var y = 0; y < picture.Height; y++)
            for (var x = 0; x < picture.Width; x++)
                picture.SetPixel(x, y, colour);
            store.SaveToGallery(picture, picture.Thumbnail(120));
            // Keeps the saves more than a second apart, so no two fall within the same clock
            // second.
            await play.Seconds(1.05f);
        }
        // Loads the scene again so that the gallery shows the stored pictures. The gallery found
        // earlier belongs to the old scene, so it has to be looked up anew.
        Stage.Load("PaintGallery");
        await play.Frames(2);
        gallery = await play.UntilFound<Gallery>();
        await play.Until(() => gallery.PictureCount == 5);
        await play.Seconds(0.6f);
        // A page holds four pictures, so five make two pages. The label counts from 1, while
        // currentPage counts from 0.
        play.ExpectEqual("1/2", gallery.PagesLabel);

        // The threshold here is 0.3 of an inch in whole pixels: at 96 dots per inch, 28.8 becomes
        // 28.
        play.ExpectEqual(MathF.Truncate(Screen.Dpi * 0.3f), EventSystem.Current!.DragThreshold);
        var centre = Screen.Size / 2f;
        var across = new Vector2(320f, 0f);
        play.Step("a quick swipe to the left brings the next page, one to the right the first again");
        await play.Drag(centre + across / 2f, centre - across / 2f, Swipe);
        // A short wait catches the page in mid-turn for the shot; the longer one after it lets the
        // turn finish before the label is read.
        await play.Seconds(0.1f);
        play.Shot("turning");
        await play.Seconds(0.5f);
        play.ExpectEqual("2/2", gallery.PagesLabel);
        await play.Drag(centre - across / 2f, centre + across / 2f, Swipe);
        await play.Seconds(0.6f);
        play.ExpectEqual("1/2", gallery.PagesLabel);

        play.Step("a slow drag, an upright one and a swipe past the first page turn nothing");
        // Three drags that must not turn a page: the swipe's own path at 0.8 seconds, a quick one
        // of 300 pixels straight down, and a quick one to the right on the first page, where there
        // is nothing before it.
        await play.Drag(centre + across / 2f, centre - across / 2f, 0.8f);
        await play.Drag(centre + new Vector2(0f, 150f), centre - new Vector2(0f, 150f), Swipe);
        await play.Drag(centre - across / 2f, centre + across / 2f, Swipe);
        await play.Seconds(0.6f);
        play.ExpectEqual("1/2", gallery.PagesLabel);
        play.Expect(!gallery.inZoom, "no swipe is taken for a tap on a picture");

        play.Step("in the zoom a swipe steps to the next picture, and a swipe down puts it back on the wall");
        await play.Click("Page/Canvas3");
        // The swipe waits until the picture has stopped moving into the zoom, so that it is made
        // on a settled view.
        await play.Until(() => gallery.inZoom && !gallery.zoomCanvas.moving);
        await play.Drag(centre + across / 2f, centre - across / 2f, Swipe);
        // Canvas3 is the last of the four on the first page, so one step leads over the page edge
        // to the fifth picture: page index 1, canvas 0.
        await play.Until(() => gallery.currentPage == 1 && gallery.zoomCanvasNumber == 0 && !gallery.zoomCanvas.moving);
        await Shoot(play, "zoom-stepped");
        await play.Drag(centre + new Vector2(0f, 120f), centre - new Vector2(0f, 120f), Swipe);
        await play.Until(() => !gallery.inZoom);
        await play.Seconds(0.6f);
        // The wall comes back at the page of the picture last zoomed, not at the page where the
        // zoom began.
        play.ExpectEqual("2/2", gallery.PagesLabel);
        await Shoot(play, "back-on-the-wall");
    }

    [Playthrough("toolkit-drags", Scene = "ToolkitYard")]
    public static async Task ShakeSpinSlideScrollAndTune(Player play)
    {
        await play.UntilFound("Lift");
        await play.Seconds(1.2f);

        play.Step("the drag tuning starts at an inch and sets the threshold the slider shows");
        var events = EventSystem.Current!;
        // The yard starts with a threshold of a whole inch, against 0.3 of an inch in the gallery.
        play.ExpectEqual(MathF.Truncate(Screen.Dpi), events.DragThreshold);
        var slider = play.Find("Drag/Slider")!.Require<Slider>();
        var track = slider.Require<UIRect>().ScreenRect;
        // A click a tenth of the way along the track lowers the threshold. The ring and acorn
        // steps below depend on it, as their drags are only 60 and 50 pixels long.
        await play.ClickAt(new Vector2(track.X + track.Width * 0.1f, track.Y + track.Height / 2f));
        await play.Frames(2);
        play.Expect(slider.Value < 0.3f, $"the slider moved down, to {slider.Value}");
        // The slider's value is the threshold in inches and is not rounded here: at 96 dots per
        // inch, 0.1 gives 9.6 pixels.
        play.ExpectEqual(Screen.Dpi * slider.Value, events.DragThreshold);
        play.Expect(play.Sees(slider.Value.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)));
        await Shoot(play, "tuned");

        play.Step("shaking the toy to and fro while it is held bursts it into sparkles once");
        var toy = play.Find("Toy")!;
        var jumps = Audio.PostCount("sfx_jump");
        var grip = play.ScreenPoint(toy.Transform.Position.XY + new Vector2(0f, 1f));
        await play.MoveMouse(grip);
        play.Down(MouseButton.Left);
        await play.Frames();
        // Three strokes out and back with the button held: six steps of 16 pixels take the pointer
        // 96 pixels to the left, and six more return it to the grip. Despite the repeated turns,
        // the jump sound may be posted only once.
        for (var turn = 0; turn < 3; turn++)
        {
            for (var step = 1; step <= 6; step++)
                await play.MoveMouse(grip + new Vector2(-16f * step, 0f));
            for (var step = 5; step >= 0; step--)
                await play.MoveMouse(grip + new Vector2(-16f * step, 0f));
        }
        play.Up(MouseButton.Left);
        await play.Frames(2);
        play.ExpectEqual(jumps + 1, Audio.PostCount("sfx_jump"));
        play.Shot("shaken");

        play.Step("the ring turns a degree for each pixel against the drag, and the acorn slides against it");
        var ring = play.Find("Spinner")!.Transform;
        var ringAt = play.ScreenPoint(ring.Position.XY);
        await play.Drag(ringAt, ringAt + new Vector2(60f, 0f));
        await play.Frames(2);
        // The turn counts from where the drag began, once the press had travelled past the threshold.
        var turned = 360f - (ring.LocalAngles.Y + 360f) % 360f;
        // The angle is wrapped into a full circle and then taken as a backward turn: -50 becomes
        // 310, and 360 - 310 gives 50. With a threshold of 9.6 pixels, a drag of 60 should turn
        // the ring by about 50.4 degrees.
        play.Expect(MathF.Abs(turned - (60f - events.DragThreshold)) < 3f, $"the ring turned {turned} degrees");
        var acorn = play.Find("Drifter")!.Transform;
        var acornX = acorn.LocalPosition.X;
        var acornAt = play.ScreenPoint(acorn.Position.XY);
        await play.Drag(acornAt, acornAt + new Vector2(50f, 0f));
        await play.Frames(2);
        var slid = acornX - acorn.LocalPosition.X;
        // The acorn moves 0.03 units for each pixel past the threshold. With a threshold of 9.6, a
        // drag of 50 pixels gives 0.03 * 40.4, about 1.21, and it is positive because the acorn
        // goes left while the pointer goes right.
        play.Expect(MathF.Abs(slid - 0.03f * (50f - events.DragThreshold)) < 0.1f, $"the acorn slid {slid}");

        play.Step("the column follows a drag up, glides on, and a tap presses the button under the finger");
        var column = play.Find("Lift/Column")!.Transform;
        var liftAt = play.ScreenPoint(play.Find("Lift")!.Transform.Position.XY);
        await play.Drag(liftAt, liftAt + new Vector2(0f, 80f), 0.3f);
        // Read straight after the release, so that any further rise in the next second can only
        // come from the glide.
        var lifted = column.LocalPosition.Y;
        play.Expect(lifted > 1f, $"the column rose with the finger, to {lifted}");
        await play.Seconds(1f);
        play.Expect(column.LocalPosition.Y > lifted, "it glided on after the release");
        var stamps = Audio.PostCount("sfx_stamp");
        var radish = play.Find("Lift/Column/radish")!;
        // The radish's place is worked out only now, after the glide, because the column has
        // carried it along.
        await play.ClickAt(play.ScreenPoint(radish.Transform.Position.XY));
        await play.Frames(2);
        play.ExpectEqual(stamps + 1, Audio.PostCount("sfx_stamp"));
        play.Shot("scrolled");

        play.Step("the seed goes once tapped, and the bell brings it back");
        var bubble = play.Find("Bubble")!;
        await play.ClickWorld(bubble.Transform.Position.XY);
        play.Expect(!bubble.IsActive, "a tap ends the seed");
        // The bell is pressed by its place in the world.
        await play.ClickWorld(new Vector2(-5f, 2f));
        play.Expect(bubble.IsActive, "the bell brings it back");

        play.Step("dragging the bar up runs the top entry; dragging it down runs the middle and the bottom, once each");
        var bar = play.Find("Bar")!.Require<KidsideNavbarController>();
        play.ExpectEqual(1, bar.ScrollItem);
        // Counts from before the drags. The tick belongs to the bottom entry, the card flip to the
        // top one and the stamp to the middle one.
        var (ticks, flips, thuds) = (
            Audio.PostCount("sfx_tick"),
            Audio.PostCount("sfx_card_flip"),
            Audio.PostCount("sfx_stamp")
        );
        var middle = play.ScreenPoint(play.Find("Bar/Entry1")!);
        await play.Drag(middle, middle + new Vector2(0f, 200f), 0.5f);
        await play.Seconds(0.4f);
        // The bar goes from the middle entry to the top one. The flip is posted once and the stamp
        // not at all, so leaving the middle entry does not run it.
        play.ExpectEqual(
            (2, 2f, flips + 1, thuds),
            (bar.ScrollItem, bar.ScrollValue, Audio.PostCount("sfx_card_flip"), Audio.PostCount("sfx_stamp"))
        );
        play.Expect(bar.GetItem(2).ButtonState == SidebarButtonState.Clicked, "the entry it rests on plays its click");
        play.Shot("bar-up");
        // A drag of 400 pixels down takes the bar from the top past the middle to the bottom, so
        // the stamp and the tick must each rise by one.
        await play.Drag(middle + new Vector2(0f, 100f), middle - new Vector2(0f, 300f), 0.6f);
        await play.Seconds(0.4f);
        play.ExpectEqual(
            (0, ticks + 1, thuds + 1),
            (bar.ScrollItem, Audio.PostCount("sfx_tick"), Audio.PostCount("sfx_stamp"))
        );

        play.Step("a tap runs an entry, but not again within its cooldown");
        // Lets the cooldown run out first, because the drag has just run the middle entry.
        await play.Seconds(1.1f);
        await play.Click("Bar/Entry1");
        await play.Click("Bar/Entry1");
        await play.Frames(2);
        // The stamp count is two above the start: one from the drag down and one from the first
        // tap. The second tap falls within the cooldown and adds nothing.
        play.ExpectEqual((1, thuds + 2), (bar.ScrollItem, Audio.PostCount("sfx_stamp")));
    }

    [Playthrough("toolkit-guides", Scene = "ToolkitYard")]
    public static async Task ABubbleDescribesTheToyAndTheFocusLeavesOnlyItToPress(Player play)
    {
        var toy = await play.UntilFound("Toy");
        await play.Seconds(1.2f);

        play.Step("the bell asks the toy to say what it is, in one bubble above it");
        // The bell is pressed twice on purpose; the count of one further down shows that the
        // second press adds no second bubble.
        await play.ClickWorld(new Vector2(-5f, 2f));
        await play.ClickWorld(new Vector2(-5f, 2f));
        var info = toy.Transform.Find("Top")!.Require<KidSideElementDisplayInfo>();
        var bubble = await play.UntilFound<PopupLogic>();
        play.ExpectEqual(1, Stage.FindAll<PopupLogic>().Count());
        play.Expect(info.Popup == bubble, "the toy keeps its bubble");
        await play.Seconds(0.5f);
        play.ExpectEqual(PopupLogic.ArrowPos.POS_MIDDLEDOWN, bubble.Arrow);
        play.Expect(play.Sees("Drag me, and shake me!"), "the bubble says it");
        // Screen heights grow upwards, so a positive difference means that the bubble is above the
        // toy.
        var above = play.ScreenPoint(bubble.SceneObject).Y - play.ScreenPoint(toy.Transform.Position.XY).Y;
        play.Expect(above > 40f, $"the bubble stands above the toy, {above} pixels");
        await Shoot(play, "bubble");

        play.Step("the bubble follows the toy as it is dragged");
        var from = play.ScreenPoint(bubble.SceneObject);
        // The toy is gripped one unit above its origin, and the bubble's place on screen is
        // compared with the one read before the drag.
        await play.DragWorld(toy.Transform.Position.XY + new Vector2(0f, 1f), new Vector2(3.5f, -1f));
        await play.Seconds(0.3f);
        play.Expect(play.ScreenPoint(bubble.SceneObject).X < from.X - 40f, "it went left with the toy");

        play.Step("focused on the toy, the screen is dimmed and held but for a window in the toy's shape");
        var widgets = UIWidgetManager.GetInstance()!;
        var focus = widgets.GetFocusScreen()!;
        var seedBubble = play.Find("Bubble")!;
        widgets.CreateFocusLayer(toy, canDrag: true);
        await play.Frames(2);
        var window = focus.Window.ScreenRect;
        // A point on the toy's body, 1.2 units above its origin, has to lie inside the window.
        var toyAt = play.ScreenPoint(toy.Transform.Position.XY + new Vector2(0f, 1.2f));
        play.Expect(window.Contains(toyAt), $"the window {window} lies over the toy at {toyAt}");
        play.Expect(window.Width is > 60f and < 200f, $"the window is the toy's size, {window.Width} wide");
        // A tap on the seed normally ends it, so a seed that is still active shows that the layer
        // held the tap back.
        await play.ClickAt(play.ScreenPoint(seedBubble.Transform.Position.XY));
        play.Expect(seedBubble.IsActive, "a tap outside the window reaches nothing");
        var x = toy.Transform.Position.X;
        await play.DragWorld(toy.Transform.Position.XY + new Vector2(0f, 1f), new Vector2(6f, -1f));
        play.Expect(toy.Transform.Position.X > x + 1f, "the toy is dragged through its window");
        await play.Seconds(0.3f);
        await Shoot(play, "focus");

        // With the layer gone, the same tap on the seed must work, which also shows that the
        // earlier one was aimed at the right spot.
        widgets.DisableFocusLayer();
        await play.Frames(2);
        await play.ClickAt(play.ScreenPoint(seedBubble.Transform.Position.XY));
        play.Expect(!seedBubble.IsActive, "once let go, a tap reaches the seed again");
    }

    [Playthrough("toolkit-carousel", Scene = "ToolkitGallery")]
    public static async Task TheCarouselSlidesToItsNextPictureAndGoesRound(Player play)
    {
        var row = (await play.UntilFound("Drawer/Slides/Row")).Transform;
        await play.Until(() => row.ChildCount == 4);
        play.ExpectEqual("gallery_slide0", row.GetChild(0).SceneObject.Name);
        // A negative offset shows that the slide is under way, so the shot catches the row between
        // two pictures.
        await play.Until(() => row.LocalPosition.X < -10f, 3f);
        play.Shot("sliding");
        // After a slide the order of the children has moved on by one and the row is back at 0, so
        // both are tested together. The row never runs further to the left, and four such steps
        // bring the first picture round again.
        await play.Until(() => row.GetChild(0).SceneObject.Name == "gallery_slide1" && row.LocalPosition.X == 0f, 1f);
        play.Step("after four steps the first picture is first again");
        await play.Until(() => row.GetChild(0).SceneObject.Name == "gallery_slide0", 8f);
        play.ExpectEqual(0f, row.LocalPosition.X);
        await Shoot(play, "round");

        play.Step("the endless strip drifts left by itself and jumps back by one copy of its icons");
        var icons = (await play.UntilFound("Strip/Row/Icons")).Transform;
        var start = icons.LocalPosition.X;
        // The strip drifts left, which only lowers its X. A value 100 above the start can
        // therefore come only from the jump back.
        await play.Until(() => icons.LocalPosition.X > start + 100f, 8f);
    }

    /// <summary>
    /// Takes the shot at the current size and again at 1024 by 768, then leaves the window at 1280
    /// by 720. Screen points that a caller worked out earlier, such as the centre in the swipe
    /// test, hold afterwards only at that size. The three frames after each resize let the layout
    /// follow.
    /// </summary>
    private static async Task Shoot(Player play, string name)
    {
        play.Shot(name);
        await play.Resize(1024, 768);
        await play.Frames(3);
        play.Shot(name + "-1024");
        await play.Resize(1280, 720);
        await play.Frames(3);
    }
}
