/*
 * Plays one long visit to the home's whiteboard, from the swipe that brings it in to the swipe
 * that leaves it. The steps build on each other: the eraser rubs the stroke drawn earlier, sending
 * must clear what the eraser left, and the counts of sounds and prints run on from step to step.
 * Strokes are aimed through the local At, which turns offsets from the middle of the board into
 * screen points, and CanvasPixel reads the canvas by the same offsets. A colour can thus be
 * checked exactly where a finger passed.
 */
using Tillwick.Experiences.Whiteboard;
using Tillwick.FaceCam.Gallery;
using Tillwick.KidHome.Cameras;
using Tillwick.KidHome.Controller;
using Tillwick.KidHome.Pickers;
using Tillwick.Toolkit.Dialogs;

namespace Tillwick.Playthroughs.Experiences;

/// <summary>The home's whiteboard as a child reaches it: a drag down the home, a colour, a drawing, the eraser, send.</summary>
public static class WhiteboardPlaythroughs
{
    [Playthrough("whiteboard-draw-erase-send", Scene = "Home")]
    public static async Task DrawEraseAndSend(Player play)
    {
        play.AllowLog("could not be dressed from its seed");
        play.AllowLog("Avatar part not found in repository");
        var controller = await play.UntilFound<KidSideController>();
        var mixer = await play.UntilFound<KidsideCameraMixer>();
        await play.Until(() => !controller.IsInIntro && controller.IsInCarouselState, 30f);
        await KidHome.HomePlaythroughs.DismissStartupPopups(play);
        // Each frame is drawn, as in a window: the board's brush paints only in frames that fill pixels.
        Graphics.DrawsFrames = true;

        play.Step("a drag up the wall above the ring eases the view down to the board");
        // Below the tabs and above the family's heads, where the wall shows.
        var wall = ToScreen(new Vector3(0f, 6.3f, 11f));
        // Screen Y grows upwards, so adding 260 drags up. The point was worked out while the ring
        // was in view, which is why it can serve again for the second swipe near the end.
        await play.Drag(wall, wall + new Vector2(0f, 260f), 0.4f);
        // View 0 is the board's and view 1 the ring's. The state and the index change before the
        // picture has settled, so the blend is read half a second later.
        await play.Until(() => controller.CurrentState == controller.BoardState && mixer.CurrentIndex == 0);
        await play.Seconds(0.5f);
        play.ExpectEqual(0f, mixer.Blend);
        var board = Whiteboard.GetInstance()!;
        play.Expect(board.IsEntered, "the board heard the home enter it");
        var avatar = Stage.Find<WhiteboardAvatar>()!;
        play.Expect(avatar.HasAvatar, "someone of the family stands by the board");
        play.Expect(
            Part(board, "Backdrop").ActiveSelf && !Part(board, "Veil").ActiveSelf,
            "the wall behind the board takes stray touches; the veil went with the finger that swiped the board in"
        );
        // A baseline for the end of the eraser's step, where exactly one bounce is expected.
        play.ExpectEqual(0, Audio.PostCount("sfx_whiteboard_eraser_bounce"));
        await Shoot(play, "board");

        play.Step("a tap on the berry pot picks it, and a finger draws a wave");
        await play.Click("Board/Pot1");
        play.ExpectEqual(1, board.ColorIndex);
        var face = play.Find("Board/Face")!.Transform.Position;
        // Projects with the camera as it stands at each call, so its points are right only while
        // the board is in view.
        Vector2 At(float x, float y) => ToScreen(face + new Vector3(x, y, 0f));
        // The two drags meet at (-1, -1.5), so that point surely lies on the stroke. Its colour is
        // read below, and the eraser later rubs over the same spot.
        await play.Drag(At(-4.5f, 1.5f), At(-1f, -1.5f), 0.5f);
        await play.Drag(At(-1f, -1.5f), At(3f, 2f), 0.5f);
        await play.Frames(3);
        play.Expect(board.PaintedFrames > 10, "the strokes reached the canvas");
        var pixel = CanvasPixel(board, -1f, -1.5f);
        play.Expect(IsNear(pixel, new Color(0.91f, 0.376f, 0.298f, 1f)), $"the stroke is berry ({pixel})");
        await Shoot(play, "drawn");

        play.Step("those were calm strokes; a quick sweep whooshes, with the board's own sound, not the painter's");
        var canvas = board.painterNeue;
        play.ExpectEqual(0, canvas.Whooshes);
        var (whooshes, scribbles) = (0, 0);
        // Counts the sounds as they are posted, so only those of the one sweep below are caught
        // and no earlier count is needed.
        void Hear(SoundId sound, SceneObject? on)
        {
            if (sound.Name == "sfx_whiteboard_draw_accel")
                whooshes++;
            else if (sound.Name == "sfx_experience_paint_draw")
                scribbles++;
        }
        Audio.Posted += Hear;
        try
        {
            // Nine units in 0.15 seconds make 60 units a second. The two calm strokes covered
            // about 4.6 and 5.3 units in half a second each, roughly 10 a second, and had to stay
            // silent.
            await play.Drag(At(-5f, 3f), At(4f, 3f), 0.15f);
        }
        finally
        {
            // The event is static and outlives this method, so the handler comes off even when the
            // drag throws.
            Audio.Posted -= Hear;
        }
        play.Expect(whooshes >= 1 && canvas.Whooshes == whooshes, $"the quick sweep whooshed ({whooshes})");
        play.ExpectEqual(0, scribbles);

        play.Step(
            "the tapped pot came to the middle of the strip, and a slow drag leaves the next one there to draw with"
        );
        var strip = play.Find("Colors/Strip")!.Get<SnapScrollColorPicker>()!;
        var centre = strip.GetCenterTransform();
        // The tap on the pot set the strip moving. Measuring the pots before it rests would give
        // places that no longer hold when the drag starts.
        await play.Until(() => !strip.isCentering);
        play.ExpectEqual(1, strip.selectedIndex);
        var middle = play.ScreenPoint(centre.SceneObject);
        // Exactly one pot along, so that the next one comes to rest in the middle.
        var pitch = (
            play.ScreenPoint(strip.GetContentChild(2).SceneObject)
            - play.ScreenPoint(strip.GetContentChild(1).SceneObject)
        ).X;
        // Dragging left by the distance between two neighbours brings the next pot to the middle.
        // With pots at x 620 and 700 the pitch is 80, and the finger goes 80 pixels left.
        await play.Drag(middle, middle - new Vector2(pitch, 0f), 0.8f);
        await play.Frames(2);
        await play.Until(() => !strip.isDragging && !strip.isCentering, seconds: 3f);
        play.ExpectEqual(2, strip.selectedIndex);
        play.ExpectEqual(2, board.ColorIndex);
        // The index can change while the pot is still sliding, so its place is checked separately,
        // to within two pixels.
        await play.Until(
            () => MathF.Abs(strip.selectedUIRect!.ScreenRect.Center.X - centre.ScreenRect.Center.X) < 2f,
            seconds: 3f
        );
        // The stroke runs from x -4.5 to -2 at one height, below the start of the wave, so the
        // point read at -3 lies well inside it.
        await play.Drag(At(-4.5f, -2.5f), At(-2f, -2.5f), 0.4f);
        await play.Frames(3);
        var yellow = CanvasPixel(board, -3f, -2.5f);
        play.Expect(IsNear(yellow, new Color(1f, 0.784f, 0.271f, 1f)), $"the new stroke is yellow ({yellow})");
        await Shoot(play, "slid");

        play.Step("the eraser, held still on the stroke for half a second, starts to rub it out");
        var eraser = Stage.Find<WhiteboardEraser>()!;
        var model = play.Find("Board/Eraser/Model")!;
        await play.Touch(TouchPhase.Began, ToScreen(model.Transform.Position));
        // Halfway between (-4.5, 1.5) and (-1, -1.5), and so on the middle of the first berry
        // stroke.
        var target = At(-2.75f, 0f);
        for (var i = 1; i <= 20; i++)
        {
            // The start is read again on each pass, but at i = 20 the fraction is 1 and the finger
            // is exactly on the target, wherever the model has got to.
            await play.Touch(TouchPhase.Moved, Vector2.Lerp(ToScreen(model.Transform.Position), target, i / 20f));
            await play.Frames(1);
        }
        // Kept on the move, back and forth for longer than the wait, it never settles down to rub.
        for (var i = 0; i < 60; i++)
        {
            // The finger changes sides every ten frames, jumping 180 pixels each time, from 90
            // right of the target to 90 left of it.
            await play.Touch(TouchPhase.Moved, target + new Vector2(i % 20 < 10 ? 90f : -90f, 0f));
            await play.Frames(1);
        }
        play.Expect(!eraser.IsErasing && eraser.State == WhiteboardEraser.eState.BOARD, "a moving eraser does not rub");
        // Ends as soon as the rubbing starts. If fifty still frames do not bring it about, the
        // check below fails.
        for (var i = 0; i < 50 && !eraser.IsErasing; i++)
        {
            await play.Touch(TouchPhase.Stationary, target);
            await play.Frames(1);
        }
        play.Expect(eraser.IsErasing, "held still, the eraser rubs");
        // The touch is never lifted between these loops, so the eraser goes on rubbing along the
        // stroke to the point whose berry colour was read before.
        for (var i = 0; i <= 30; i++)
        {
            await play.Touch(TouchPhase.Moved, Vector2.Lerp(target, At(-1f, -1.5f), i / 30f));
            await play.Frames(1);
        }
        await Shoot(play, "erasing");
        play.Expect(IsNear(CanvasPixel(board, -1f, -1.5f), Paper), "the rubbed stroke is gone");

        play.Step("thrown off the board's side, the eraser falls away and comes back to its start");
        // The canvas reaches six units to either side of its middle, so x 9 is clearly off the
        // board.
        var off = At(9f, -2f);
        for (var i = 0; i <= 6; i++)
        {
            await play.Touch(TouchPhase.Moved, Vector2.Lerp(At(-1f, -1.5f), off, i / 6f));
            await play.Frames(1);
        }
        await play.Touch(TouchPhase.Ended, off);
        // The reset is counted before the eraser lies still, so its resting state is awaited too
        // before the bounce is counted.
        await play.Until(() => eraser.Resets == 1, 8f);
        await play.Until(() => eraser.State == WhiteboardEraser.eState.RESTING, 3f);
        play.Expect(
            Audio.PostCount("sfx_whiteboard_eraser_bounce") == 1,
            "back at its start it lands on the tray with a bounce, where its very first landing was silent"
        );

        play.Step("send: the drawing is kept, the paper flies to the timeline button, the board is blank");
        var gallery = Stage.Find<GalleryData>()!;
        // The gallery may hold pictures already, so both sendings are checked as growth from this
        // number.
        var kept = gallery.GalleryDataProcesed.Count;
        var printer = Stage.Find<WhiteboardPrinter>()!;
        await play.Click("Board/Send");
        await play.Until(() => printer.IsPrinting);
        await play.Seconds(0.6f);
        await Shoot(play, "printing");
        await play.Seconds(0.3f);
        play.Shot("flying");
        await play.Until(() => printer.Prints == 1);
        play.ExpectEqual(kept + 1, gallery.GalleryDataProcesed.Count);
        await play.Frames(2);
        // The second berry drag ended at (3, 2), which the eraser never crossed, so paper here
        // means that sending wiped the canvas.
        play.Expect(IsNear(CanvasPixel(board, 3f, 2f), Paper), "the board is blank after sending");
        await Shoot(play, "sent");

        play.Step("an empty board is sent and kept as well, once however often send is tapped meanwhile");
        await play.Click("Board/Send");
        await play.Click("Board/Send");
        await play.Click("Board/Send");
        await play.Until(() => printer.Prints == 2);
        // The count is read only when sending is over, so that a second picture from the extra
        // taps would show up in it.
        await play.Until(() => !board.IsSending);
        play.ExpectEqual(kept + 2, gallery.GalleryDataProcesed.Count);

        // The printer forgives a tap each whole second, so a fifth keeps the jam whenever a second turns meanwhile.
        play.Step("a few quick taps jam the printer, which rattles and then comes right by itself");
        for (var tap = 0; tap < 5; tap++)
            await play.Click("Board/Printer");
        await play.Until(() => printer.IsStuck, 1f);
        await play.Seconds(0.2f);
        await Shoot(play, "jammed");
        await play.Until(() => !printer.IsStuck, 3f);

        play.Step("a drag down the board goes back up to the ring");
        // At x -9.5 the finger is beyond the canvas, on the wall, so the swipe moves the view
        // instead of drawing.
        await play.Drag(At(-9.5f, 4f), At(-9.5f, 4f) - new Vector2(0f, 260f), 0.4f);
        await play.Until(() => controller.CurrentState == controller.CarouselState && mixer.CurrentIndex == 1);
        play.Expect(!board.IsEntered, "the board heard the home leave it");
        play.Expect(!avatar.HasAvatar, "the family member went with the board");
        await play.Frames(2);
        play.Expect(!Part(board, "Backdrop").ActiveSelf, "the wall behind lets go once the finger has");

        play.Step("back at the board, a tap on the family member still sends for another");
        await play.Drag(wall, wall + new Vector2(0f, 260f), 0.4f);
        await play.Until(() => controller.CurrentState == controller.BoardState && mixer.CurrentIndex == 0);
        await play.Until(() => avatar.HasAvatar);
        await play.Seconds(0.5f);
        // The tap must bring someone else, and the place may be empty during the change, so the
        // wait below asks for an avatar and for a different id.
        var member = avatar.MemberId;
        var body = ToScreen(avatar.Transform.Position + new Vector3(0f, 2.5f, 0f));
        await play.ClickAt(body);
        await play.Until(() => avatar.HasAvatar && avatar.MemberId != member, 2f);

        play.Step("and a drag down begun on the family member slides back up to the ring, as on the wall");
        await play.Seconds(0.5f);
        // From the family member's face to the window's foot: the board's corner leaves no room for a longer drag.
        var memberFace = body + new Vector2(0f, 60f);
        // Only Y changes, so the drag goes straight down and stops 12 pixels above the window's
        // lower edge.
        await play.Drag(memberFace, memberFace with { Y = 12f }, 0.3f);
        await play.Until(() => controller.CurrentState == controller.CarouselState && mixer.CurrentIndex == 1);
    }

    /// <summary>
    /// The colour of the blank canvas. It is far from berry in green (0.973 against 0.376) and from
    /// the yellow in blue (0.902 against 0.271), so the tolerance of IsNear cannot confuse them.
    /// </summary>
    private static readonly Color Paper = new(1f, 0.973f, 0.902f, 1f);

    /// <summary>A piece of the board by its name, shown or not.</summary>
    private static SceneObject Part(Whiteboard board, string name)
    {
        // Looks only at the board's direct children, and throws on a name that is not there, so a
        // renamed piece fails here and not in some later check.
        foreach (var child in board.Transform.Children)
        {
            if (child.SceneObject.Name == name)
                return child.SceneObject;
        }
        throw new InvalidOperationException($"The board has no {name}.");
    }

    private static Vector2 ToScreen(Vector3 world) => Camera.Main!.WorldToScreen(world).XY;

    /// <summary>The canvas's colour under a point of the board, measured from its middle in world units.</summary>
    private static Color CanvasPixel(Whiteboard board, float x, float y)
    {
        var bytes = board.Canvas.ReadPixels();
        var size = board.Canvas.Size;
        // The canvas covers 12 by 7.5 units, and rows are counted from its foot. On a canvas of
        // 1200 by 750, the point (3, 0) becomes column 900 and row 375, and its four bytes start
        // at (375 * 1200 + 900) * 4 = 1803600. A point must lie inside the canvas: x = 6 would
        // already give the first column of the next row.
        var px = (int)((x / 12f + 0.5f) * size.X);
        var py = (int)((y / 7.5f + 0.5f) * size.Y);
        var at = (py * size.X + px) * 4;
        return new Color(bytes[at] / 255f, bytes[at + 1] / 255f, bytes[at + 2] / 255f, 1f);
    }

    /// <summary>
    /// Allows each channel to be about 15 steps of 255 off, and leaves alpha out, since CanvasPixel
    /// always sets it to 1.
    /// </summary>
    private static bool IsNear(Color a, Color b) =>
        MathF.Abs(a.R - b.R) < 0.06f && MathF.Abs(a.G - b.G) < 0.06f && MathF.Abs(a.B - b.B) < 0.06f;

    /// <summary>
    /// Leaves the window at 1280 by 720, the size at which the swipe's stored screen point was
    /// worked out.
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
