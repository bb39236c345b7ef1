/*
 * Plays the painting scene from the choice of a sheet to the saved picture, and checks the
 * canvas's pixels, its change count and the gallery. PaintASheet works through the ordinary tools
 * and ends by asking for a restart, after which TheDrawingIsStillInTheGallery compares the gallery
 * with the name kept in Notes. PlayWithMagicTools covers the figures that paste themselves, and a
 * further playthrough empties the avatar pool first. Canvas positions are shares of its size, so
 * one script fits both window shapes. Steps build on earlier ones: a stroke added or removed
 * shifts the counts and pixels checked later.
 */
using Tillwick.Experiences.Painting;
using Tillwick.Experiences.Stickers;

namespace Tillwick.Playthroughs.Experiences;

/// <summary>
/// A child turns a page of sheets, picks one, paints it with a pattern and a colour, rubs some out, undoes and
/// redoes, tries the bin, and the back button keeps the drawing in the gallery, where it still is after a restart.
/// </summary>
public static class PaintPlaythroughs
{
    private const string Scene = "PaintExperience";
    /// <summary>
    /// A channel's value on blank paper. IsPaper allows two below it, so 253 to 255 passes as
    /// blank.
    /// </summary>
    private const int Paper = 0xff;

    /// <summary>How far the wall's bunting hangs down, as a share of the window's height.</summary>
    private const float BuntingDepth = 0.11f;

    /// <summary>Pixels a clumsy tap moves, short of the tray's scroll.</summary>
    private const float TrayWiggle = 7f;

    [Playthrough("paint-experience", Scene = Scene)]
    public static Task PaintingASheetKeepsItInTheGallery(Player play) => PaintASheet(play, "wide");

    [Playthrough("paint-experience-4x3", Scene = Scene)]
    public static async Task PaintingOnASquarerWindow(Player play)
    {
        // The canvas measures itself once, as the scene starts, so the scene is opened again on the new window.
        var first = await play.UntilFound<PaintNavigationFlow>();
        await play.Resize(1024, 768);
        Stage.Load(Scene);
        // The old flow must be gone first, or PaintASheet could find it and go on with a canvas
        // that is about to be destroyed.
        await play.Until(() => !first.IsAlive);
        await PaintASheet(play, "4x3");
    }

    /// <summary>
    /// Needs an empty gallery and the sheets on view, as after a first start. The change count is
    /// checked as an exact number along the way, so the order of strokes and undos matters.
    /// </summary>
    private static async Task PaintASheet(Player play, string size)
    {
        var flow = await play.UntilFound<PaintNavigationFlow>();
        var canvas = flow.Canvas;
        // The flow can be found before its sheets have their pictures; a missing sheet or
        // component reads as null here and simply prolongs the wait.
        await play.Until(() => play.Find("Sheet1")?.Get<PaintOverlaySheet>()?.Sprite is not null);
        play.ExpectEqual(2, flow.PageCount);
        play.Expect(!flow.Gallery.HasDrawings(), "an empty gallery on a first visit");
        play.Shot($"{size}-1-choice");
        // Screen heights grow upwards, so the button's top edge may reach 89 percent of the
        // window: about 683 pixels on one 768 high.
        var back = play.Find("Interface/Back")!.Get<UIRect>()!.ScreenRect;
        play.Expect(
            back.YMax <= Screen.Height * (1f - BuntingDepth),
            "the back button hangs below the bunting, not over it"
        );

        play.Step("turn a page and pick the flower");
        await play.Click("Choice/Right");
        await play.Until(() => flow.currentPage == 1);
        play.Expect(play.Find("Sheet3") is null, "the last page to show only its two sheets");
        play.Shot($"{size}-2-page-two");
        // Names count the places on the page shown, so Sheet1 is now the flower and not the first
        // page's sheet.
        await play.Click("Sheet1");
        // The state alone does not mean the canvas can be painted on; it must have been handed a
        // tool as well.
        await play.Until(() => flow.state == NavigationState.Drawing && !canvas.ToolUnset);
        play.ExpectEqual(0, canvas.changesMade);
        play.Shot($"{size}-3-blank-sheet");

        play.Step("paint a stroke of stripes with the roller");
        await play.Click("Tools/Roller");
        play.Expect(
            play.Find("Tools/Roller")!.Get<Animator>()!.CurrentState().Is(PainterSelectableElement.SelectState)
                && play.Find("Tools/Crayon")!
                    .Get<Animator>()!
                    .CurrentState()
                    .Is(PainterSelectableElement.DeselectState),
            "the roller in hand shows itself chosen, and the crayon put down does not"
        );
        await play.Click("Patterns/Pattern1");
        // Stroke returns the midpoint, here (0.5, 0.3). The eraser, undo and redo checks below
        // look at this same spot.
        var across = await Stroke(play, canvas, new Vector2(0.15f, 0.3f), new Vector2(0.85f, 0.3f));
        play.ExpectEqual(1, canvas.changesMade);
        play.Expect(!IsPaper(canvas, across), "paint where the roller went");
        play.Shot($"{size}-4-stripes");

        play.Step("a sideways drag brings the tray's other paints in, and a tap that barely moves picks one");
        var tray = play.Find("Patterns/Tray")!.Require<CustomScrollView>();
        var view = tray.UIRect.ScreenRect;
        // The drag runs from 30 percent right of the tray's centre to 30 percent left of it, so on
        // a tray 500 pixels wide the finger travels 300.
        var sweep = new Vector2(view.Width * 0.3f, 0f);
        await play.Drag(view.Center + sweep, view.Center - sweep);
        var last = play.Find("Pattern7")!;
        var lastFace = last.Require<UIRect>();
        // The tray may coast after the finger lifts. The tap point is read from the pattern's
        // place on screen, so the tray must have stopped with that pattern's centre in view.
        await play.Until(() => tray.Velocity == Vector2.Zero && view.Contains(lastFace.ScreenRect.Center));
        await play.Seconds(0.5f);
        play.Shot($"{size}-4a-tray");
        var at = lastFace.ScreenRect.Center;
        var scrolled = tray.Content.AnchoredPosition;
        await play.Drag(at, at + new Vector2(TrayWiggle, 0f));
        play.Expect(!tray.dragging, "a wiggle short of the tray's threshold is no scroll");
        // The position must match exactly: the slightest scroll would mean the tray took the tap
        // for a drag.
        play.ExpectEqual(scrolled, tray.Content.AnchoredPosition);
        play.Expect(last.Require<PainterSelectableColor>().IsSelected(), "the paint under the finger is picked");
        play.Expect(!play.Find("Pattern1")!.Require<PainterSelectableColor>().IsSelected(), "and the stripes let go");

        play.Step("a stroke let go of off the canvas leaves no dab anywhere else");
        // The stroke ends at a share of -0.3, left of the canvas. The picture's corner is looked
        // at afterwards because a dab for the lost end could land at the origin.
        await play.Drag(ScreenOf(canvas, new Vector2(0.1f, 0.9f)), ScreenOf(canvas, new Vector2(-0.3f, 0.9f)));
        await play.Frames(2);
        play.Expect(IsPaper(canvas, new Vector2(0.005f, 0.005f)), "paper at the picture's corner");
        play.Expect(!IsPaper(canvas, new Vector2(0.1f, 0.9f)), "paint where the stroke began");
        // Takes the stroke out again, bringing the count from 2 back to 1, so that the marker's
        // line below is the second change.
        await play.Click("Undo");
        await play.Frames(2);

        play.Step("a blue line with the marker");
        await play.Click("Tools/Marker");
        await play.Click("Colours/Pot5");
        await Stroke(play, canvas, new Vector2(0.2f, 0.75f), new Vector2(0.8f, 0.55f));
        play.ExpectEqual(2, canvas.changesMade);
        var blueTip = new Color(0x3d / 255f, 0xa4 / 255f, 0xcf / 255f, 1f);
        var markerTip = play.Find("Tools/Marker")!.Require<PainterSelectableBrush>();
        // The tip gets up to a second to take on the picked colour, and the roller is compared
        // only after that, so a late change to both would not slip by.
        await play.Until(() => PainterMenu.SameColor(markerTip.TipColor, blueTip), 1f);
        var rollerTip = play.Find("Tools/Roller")!.Require<PainterSelectableBrush>().TipColor;
        play.Expect(!PainterMenu.SameColor(rollerTip, blueTip), "the roller, put down, still showing its own paint");

        play.Step("two fingers zoom the canvas in, and out no further than it was laid out");
        var pincher = canvas.Require<Pincher>();
        var middle = canvas.UIRect.ScreenRect.Center;
        var changes = canvas.changesMade;
        // Fingers going from 120 to 240 pixels apart double their distance; anything over 1.5 is
        // accepted as zoomed in.
        await play.Pinch(middle, 120f, 240f);
        play.Expect(canvas.Transform.LocalScale.X > 1.5f, "the canvas zoomed in");
        play.Shot($"{size}-4b-zoomed");
        // The centre is read afresh since the zoom may have moved it. Closing from 300 to 60 would
        // shrink a canvas at scale 2 to 0.4, so landing on exactly 1 shows the lower limit
        // holding.
        await play.Pinch(canvas.UIRect.ScreenRect.Center, 300f, 60f);
        play.ExpectEqual(1f, canvas.Transform.LocalScale.X);
        pincher.ResetView();
        play.Expect(canvas.changesMade <= changes + 1, "a pinch to paint no more than its first touch");

        play.Step("rub out a piece of the stripes with the big eraser");
        await play.Click("Tools/Eraser");
        await play.Until(() => play.Find("EraserSizes")!.Get<PainterSelectablesGroup>()!.IsShown);
        play.Expect(
            play.Find("EraserSizes/Size2")!.Require<PainterSelectableEraserConfig>().IsSelected(),
            "the eraser comes out sized as the marker last in hand"
        );
        await play.Click("EraserSizes/Size3");
        await play.Until(() => canvas.IsErasing);
        // This short stroke crosses the stripes at its own midpoint, (0.5, 0.3), which is the spot
        // kept in across.
        await Stroke(play, canvas, new Vector2(0.45f, 0.2f), new Vector2(0.55f, 0.4f));
        play.Expect(IsPaper(canvas, across), "paper where the eraser went");
        play.Shot($"{size}-5-erased");

        play.Step("undo brings the stripes back, and redo rubs them out again");
        await play.Click("Undo");
        await play.Frames(2);
        play.Expect(!IsPaper(canvas, across), "the stripes back after undo");
        play.ExpectEqual(2, canvas.changesMade);
        play.Shot($"{size}-6-undone");
        // A second press on the same button redoes what the first undid, so the count goes 3, 2,
        // 3.
        await play.Click("Undo");
        await play.Frames(2);
        play.Expect(IsPaper(canvas, across), "the rubbing out back after redo");
        play.ExpectEqual(3, canvas.changesMade);

        play.Step("one tap on the bin disarms itself; two empty the sheet, and undo takes that back");
        await play.Click("Bin");
        // The bin must have let go of the first tap before the quick pair below; otherwise the
        // first of the pair would empty the sheet and the second would arm the bin anew.
        await play.Seconds(1.7f);
        play.Expect(!play.Find("Bin")!.Get<PainterSelectableReset>()!.IsArmed, "the bin to disarm itself");
        // The midpoint of the marker's line from (0.2, 0.75) to (0.8, 0.55). The stripes' midpoint
        // is no use here, because the eraser has left paper there.
        var blue = new Vector2(0.5f, 0.65f);
        play.Expect(!IsPaper(canvas, blue), "the drawing kept after one tap");
        await play.Click("Bin");
        await play.Click("Bin");
        await play.Frames(2);
        play.Expect(IsPaper(canvas, blue), "a blank sheet after two quick taps");
        play.Shot($"{size}-7-binned");
        await play.Click("Undo");
        await play.Frames(2);
        play.Expect(!IsPaper(canvas, blue), "the drawing back after undoing the bin");

        play.Step("back keeps the drawing, outline and all");
        await play.Click("Back");
        // The save is counted while the flow is still on its way back to the sheets, which leaves
        // a moment to photograph the finished drawing.
        await play.Until(() => flow.DrawingsSaved == 1);
        play.Shot($"{size}-8-finished");
        await play.Until(() => flow.state == NavigationState.ChoosingOverlay, 10f);
        play.ExpectEqual(1, flow.Gallery.GalleryDataProcesed.Count);
        var name = flow.Gallery.GalleryDataProcesed[0].Key;
        play.ExpectEqual(32, name.Length);
        play.Expect(flow.Gallery.CheckFileExists(name), "the picture's file");
        play.Expect(!flow.Gallery.CheckThumbnailExists(name), "no thumbnail for a drawing");
        var saved = Picture.Load(flow.Gallery.GetFullFilePath(name))!;
        play.ExpectEqual(canvas.TargetSize, saved.Size);
        // Asking for more dark pixels than one full row holds, over 1024 in a picture 1024 wide,
        // keeps a few stray ones from passing as an outline.
        play.Expect(InkPixels(saved) > saved.Width, "the sheet's outline painted into the saved picture");
        await play.Seconds(0.5f);
        play.Shot($"{size}-9-gallery-panel");

        play.Step("an untouched sheet saves nothing, put away with the back key");
        await play.Click("Sheet1");
        await play.Until(() => flow.state == NavigationState.Drawing && !canvas.ToolUnset);
        await play.Press(Key.Escape);
        // An untouched sheet passes through Capturing too, so that state is awaited first; the
        // unchanged counts below then show that nothing was saved on the way.
        await play.Until(() => flow.state == NavigationState.Capturing, 1f);
        await play.Until(() => flow.state == NavigationState.ChoosingOverlay, 10f);
        play.ExpectEqual(1, flow.DrawingsSaved);
        play.ExpectEqual(1, flow.Gallery.GalleryDataProcesed.Count);

        // Locals do not outlive the restart, so the name travels in Notes to the method that
        // carries on afterwards.
        play.Notes["saved"] = name;
        play.Restart(TheDrawingIsStillInTheGallery);
    }

    /// <summary>
    /// Second half of PaintASheet, run after the restart. It relies on the one drawing saved there
    /// and on its name under "saved" in Notes.
    /// </summary>
    private static async Task TheDrawingIsStillInTheGallery(Player play)
    {
        var flow = await play.UntilFound<PaintNavigationFlow>();
        await play.Until(() => play.Find("Gallery")!.Get<PainterSelectablesGroup>()!.IsShown);
        play.ExpectEqual(1, flow.Gallery.GalleryDataProcesed.Count);
        play.ExpectEqual(play.Notes["saved"], flow.Gallery.GalleryDataProcesed[0].Key);
        await play.Seconds(0.5f);
        play.Shot("after-restart");

        play.Step("the pinned-up drawing opens the gallery, and back comes back to the sheets");
        await play.Click("Choice/Gallery");
        await play.UntilScene("PaintGallery");
        await play.Seconds(0.5f);
        play.Shot("gallery");
        await play.Click("Back");
        // Opening the gallery left the painting scene, so the flow held above is no longer the one
        // on screen and a new one is looked up.
        var again = await play.UntilFound<PaintNavigationFlow>();
        play.ExpectEqual(NavigationState.ChoosingOverlay, again.state);
    }

    [Playthrough("paint-magic-tools", Scene = Scene)]
    public static Task MagicToolsPasteThemselvesIntoTheDrawing(Player play) => PlayWithMagicTools(play, "wide");

    /// <summary>
    /// Opens the scene again after the resize, as PaintingOnASquarerWindow does, and waits for the
    /// first flow to go so that the new one is found.
    /// </summary>
    [Playthrough("paint-magic-tools-4x3", Scene = Scene)]
    public static async Task MagicToolsOnASquarerWindow(Player play)
    {
        var first = await play.UntilFound<PaintNavigationFlow>();
        await play.Resize(1024, 768);
        Stage.Load(Scene);
        await play.Until(() => !first.IsAlive);
        await PlayWithMagicTools(play, "4x3");
    }

    /// <summary>
    /// Asks the event system what lies under the point and goes through the whole list of hits, so
    /// a bubble counts even behind something else. A hit without a target is passed over.
    /// </summary>
    private static bool IsUnderABubble(Vector2 screen)
    {
        var hits = new List<PointerHit>();
        EventSystem.RaycastAll(screen, hits);
        foreach (var hit in hits)
        {
            if (hit.Target?.Get<MagicBubble>() is not null)
                return true;
        }
        return false;
    }

    private static async Task PlayWithMagicTools(Player play, string size)
    {
        var flow = await play.UntilFound<PaintNavigationFlow>();
        var canvas = flow.Canvas;
        await play.Click("Sheet4");
        await play.Until(() => flow.state == NavigationState.Drawing && !canvas.ToolUnset);
        await play.Click("Wand");
        await play.Until(() => play.Find("MagicTray")!.Get<PainterSelectablesGroup>()!.IsShown);

        play.Step("a kitty dragged from the tray pastes itself in the picked colour");
        await play.Click("Colours/Pot7");
        await play.Click("Wand");
        await play.Drag(
            play.ScreenPoint(play.Find("MagicTray/KittyIcon")!),
            ScreenOf(canvas, new Vector2(0.25f, 0.7f))
        );
        await play.Until(() => play.Find("Kitty - pooled copy 0") is not null);
        play.Shot($"{size}-kitty");
        // The copy's disappearance marks the end of the pasting, so the change count is read after
        // it.
        await play.Until(() => play.Find("Kitty - pooled copy 0") is null);
        play.ExpectEqual(1, canvas.changesMade);
        await play.Click("MagicTray/KittyIcon");
        await play.ClickAt(ScreenOf(canvas, new Vector2(0.25f, 0.7f)));
        play.Expect(canvas.UsingMagicTool, "a magic tool in hand");

        play.Step("bubbles rise; a popped one leaves a splash");
        await play.Click("MagicTray/BubbleIcon");
        await play.ClickAt(ScreenOf(canvas, new Vector2(0.6f, 0.4f)));
        await play.Until(() => Stage.FindAll<MagicBubble>().Length == 5);
        await play.Seconds(0.6f);
        play.Shot($"{size}-bubbles");
        // Taken again before the acts that follow, so a paste is checked as one step up from here
        // whatever the count has reached.
        var changes = canvas.changesMade;
        // Bubbles and clouds never stand still, so they are tapped where they are: a first tap only wobbles one.
        var bubble = play.Find("Bubble - pooled copy 0")!;
        await play.ClickAt(play.ScreenPoint(bubble));
        play.ExpectEqual(changes, canvas.changesMade);
        play.Expect(bubble.IsActive, "a bubble still rising after one tap");
        await play.ClickAt(play.ScreenPoint(bubble));
        await play.Until(() => canvas.changesMade == changes + 1);

        play.Step("a finger held on a bubble keeps it from rising");
        MagicBubble? friend = null;
        // The condition stores the bubble it finds, so the one that ended the wait is the one
        // held. Five seconds allow for bubbles still too low when the step begins.
        await play.Until(() => (friend = BubbleInside(play, canvas)) is not null, 5f);
        var heldAt = play.ScreenPoint(friend!.SceneObject);
        var height = friend.Transform.Position.Y;
        await play.Touch(TouchPhase.Began, heldAt);
        await play.Seconds(0.4f);
        // Exactly equal, not nearly: a held bubble does not creep upwards during the 0.4 s.
        play.ExpectEqual(height, friend.Transform.Position.Y);
        await play.Touch(TouchPhase.Ended, heldAt);
        await play.Seconds(0.1f);
        play.Expect(friend.Transform.Position.Y > height, "the bubble let go rising again");

        play.Step("a cloud tapped three times rains a picture of itself");
        await play.Click("MagicTray/CloudIcon");
        await play.ClickAt(ScreenOf(canvas, new Vector2(0.5f, 0.75f)));
        var cloud = (await play.UntilFound("Cloud - pooled copy 0")).Require<MagicCloud>();
        changes = canvas.changesMade;
        // The cloud's place is read anew for each tap because it drifts. Three taps together make
        // a single change.
        for (var tap = 0; tap < 3; tap++)
            await play.ClickAt(play.ScreenPoint(cloud.SceneObject));
        await play.Until(() => canvas.changesMade == changes + 1);

        play.Step("the car leaves tracks where it is pushed");
        await play.Click("MagicTray/CarIcon");
        await play.ClickAt(ScreenOf(canvas, new Vector2(0.3f, 0.3f)));
        var car = await play.UntilFound("Car - pooled copy 0");
        changes = canvas.changesMade;
        await play.Drag(play.ScreenPoint(car), ScreenOf(canvas, new Vector2(0.75f, 0.2f)));
        play.ExpectEqual(changes + 1, canvas.changesMade);
        // The way from (0.3, 0.3) to (0.75, 0.2) passes x 0.5 at a height of about 0.256, so this
        // point lies on the tracks.
        play.Expect(!IsPaper(canvas, new Vector2(0.5f, 0.25f)), "tracks along the way the car went");
        await play.Seconds(0.5f);
        play.Shot($"{size}-pasted");

        play.Step("a family member strikes a pose at each tap and jumps into the picture on the third quick one");
        await play.Click("MagicTray/AvatarIcon");
        // Bubbles still rising take a tap on them for their own.
        await play.Until(() => !IsUnderABubble(ScreenOf(canvas, new Vector2(0.7f, 0.55f))), 8f);
        await play.ClickAt(ScreenOf(canvas, new Vector2(0.7f, 0.55f)));
        var avatar = (await play.UntilFound("Avatar - pooled copy 0")).Require<MagicAvatar>();
        // Kept apart from the avatar because copy 0 turns up again below, and by then its Member
        // may be someone else.
        var firstMember = avatar.Member;
        play.Expect(firstMember is not null, "a member of the family on the canvas");
        await play.Seconds(0.5f);
        play.Shot($"{size}-avatar");
        changes = canvas.changesMade;
        // A little above the point tapped to bring the avatar on. It is checked as paper first, so
        // paint found there later must come from the avatar.
        var under = new Vector2(0.7f, 0.6f);
        play.Expect(IsPaper(canvas, under), "paper under the avatar before it is pasted");
        // A pause of over two seconds between taps starts the count again.
        await play.ClickAt(play.ScreenPoint(avatar.SceneObject));
        await play.Seconds(2.2f);
        await play.ClickAt(play.ScreenPoint(avatar.SceneObject));
        // The pause wiped out the first tap, so the second counts as 1 again. The next makes 2,
        // and the fourth tap overall is the third in a row, which pastes.
        play.ExpectEqual(1, avatar.TapCount);
        await play.ClickAt(play.ScreenPoint(avatar.SceneObject));
        play.ExpectEqual(2, avatar.TapCount);
        play.Expect(!avatar.Pasted, "two taps to leave the avatar standing");
        await play.Seconds(0.3f);
        play.Shot($"{size}-avatar-posing");
        await play.ClickAt(play.ScreenPoint(avatar.SceneObject));
        play.Expect(avatar.Pasted, "the third quick tap to paste the avatar");
        await play.Until(() => !avatar.SceneObject.ActiveSelf);
        play.ExpectEqual(changes + 1, canvas.changesMade);
        play.Expect(!IsPaper(canvas, under), "the avatar painted into the picture");
        play.Shot($"{size}-avatar-pasted");

        play.Step("the next avatar brought on is the next member of the family");
        await play.ClickAt(ScreenOf(canvas, new Vector2(0.3f, 0.35f)));
        var next = (await play.UntilFound("Avatar - pooled copy 0")).Require<MagicAvatar>();
        // Both avatars answer to the same pooled name, so the member is what tells them apart.
        play.Expect(next.Member is not null && next.Member != firstMember, "another member of the family");
        await play.Seconds(0.4f);
        play.Shot($"{size}-avatar-next");

        play.Step("back keeps the drawing and shows the sheets; back again leaves the experience");
        await play.Click("Back");
        await play.Until(() => flow.state == NavigationState.ChoosingOverlay, 10f);
        play.ExpectEqual(1, flow.DrawingsSaved);
        await play.Click("Back");
        await play.Until(() => !flow.IsAlive);
    }

    /// <summary>
    /// The pool is emptied before the avatar is brought on, which is why that avatar has no Member.
    /// It must still take taps and paste itself like one of the family.
    /// </summary>
    [Playthrough("paint-magic-avatar-no-family", Scene = Scene)]
    public static async Task AFamilyWithNoOneToSendStillGetsSomeoneToPaste(Player play)
    {
        var flow = await play.UntilFound<PaintNavigationFlow>();
        var canvas = flow.Canvas;
        // As if every member of the family had been taken out of it.
        (await play.UntilFound<AvatarPool>()).Init(0);
        await play.Click("Sheet2");
        await play.Until(() => flow.state == NavigationState.Drawing && !canvas.ToolUnset);
        await play.Click("Wand");
        await play.Until(() => play.Find("MagicTray")!.Get<PainterSelectablesGroup>()!.IsShown);
        await play.Click("MagicTray/AvatarIcon");
        await play.ClickAt(ScreenOf(canvas, new Vector2(0.5f, 0.45f)));
        var avatar = (await play.UntilFound("Avatar - pooled copy 0")).Require<MagicAvatar>();
        play.Expect(avatar.Member is null && avatar.AcceptsTaps, "a made-up person, ready to be tapped");
        await play.Seconds(0.4f);
        play.Shot("stranger");
        // Without a pause between them the three taps count as one run, and the third pastes the
        // figure.
        for (var tap = 0; tap < 3; tap++)
            await play.ClickAt(play.ScreenPoint(avatar.SceneObject));
        await play.Until(() => !avatar.SceneObject.ActiveSelf);
        play.Expect(!IsPaper(canvas, new Vector2(0.5f, 0.5f)), "the made-up person painted into the picture");
    }

    /// <summary>A bubble risen well into the canvas, where a finger can reach it.</summary>
    private static MagicBubble? BubbleInside(Player play, PainterNeue canvas)
    {
        // A bubble must be 60 pixels in from the left, right and bottom edges, yet below the
        // middle, which leaves it room to go on rising after it is let go. On a canvas from 200 to
        // 800 in height, that means between 260 and 500. Inactive bubbles are skipped, and null
        // tells the caller to keep waiting.
        var rect = canvas.UIRect.ScreenRect;
        foreach (var bubble in Stage.FindAll<MagicBubble>())
        {
            var at = play.ScreenPoint(bubble.SceneObject);
            if (
                bubble.SceneObject.IsActive
                && at.X > rect.Min.X + 60f
                && at.X < rect.Max.X - 60f
                && at.Y > rect.Min.Y + 60f
                && at.Y < rect.Center.Y
            )
                return bubble;
        }
        return null;
    }

    /// <summary>Drags across the canvas between two points given as shares of its width and height.</summary>
    private static async Task<Vector2> Stroke(Player play, PainterNeue canvas, Vector2 from, Vector2 to)
    {
        // Read before the drag, so the wait below ends on stamps of this stroke and not of an
        // earlier one. Two more frames pass before the caller looks at pixels.
        var drawn = canvas.StampsDrawn;
        await play.Drag(ScreenOf(canvas, from), ScreenOf(canvas, to));
        await play.Until(() => canvas.StampsDrawn > drawn);
        await play.Frames(2);
        return Vector2.Lerp(from, to, 0.5f);
    }

    /// <summary>
    /// Shares are not clamped, so a stroke can end outside: on a canvas 600 wide starting at x 400,
    /// a share of -0.3 gives x 220. The rectangle is read at each call and so follows a zoom.
    /// </summary>
    private static Vector2 ScreenOf(PainterNeue canvas, Vector2 share)
    {
        var rect = canvas.UIRect.ScreenRect;
        return rect.Min + share * rect.Size;
    }

    /// <summary>
    /// Reads the whole texture back and looks at one pixel, four bytes each, row after row. In a
    /// texture of 1000 by 800, (0.5, 0.3) is column 500 of row 240, at byte 962000. Shares must
    /// stay below 1, since 1 would fall in the next row or past the end. The fourth byte is
    /// ignored.
    /// </summary>
    private static bool IsPaper(PainterNeue canvas, Vector2 share)
    {
        var texture = canvas.GetCanvasTexture()!;
        var pixels = texture.ReadPixels();
        var x = (int)(share.X * texture.Width);
        var y = (int)(share.Y * texture.Height);
        var at = (y * texture.Width + x) * 4;
        return pixels[at] >= Paper - 2 && pixels[at + 1] >= Paper - 2 && pixels[at + 2] >= Paper - 2;
    }

    /// <summary>
    /// Counts the pixels dark in their first three channels, below 96 in the first and below 80 in
    /// the other two. A bright paint fails at least one of these limits, which leaves the outline
    /// to be counted.
    /// </summary>
    private static int InkPixels(Picture picture)
    {
        var count = 0;
        var pixels = picture.Pixels;
        for (var at = 0; at < pixels.Length; at += 4)
        {
            if (pixels[at] < 0x60 && pixels[at + 1] < 0x50 && pixels[at + 2] < 0x50)
                count++;
        }
        return count;
    }
}
