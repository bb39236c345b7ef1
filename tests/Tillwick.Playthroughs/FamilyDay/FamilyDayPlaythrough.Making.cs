/*
 * Runs the day's making as a chain of stages, each ending in a restart that names the next: sheet,
 * board, photo, stickers, bricks, book. A stage first lets Kept.Check confirm what earlier ones
 * left, makes its own thing, raises the matching total in Kept, and calls Kept.Write before
 * restarting. Picture stages also compare the total with Kept.CountPictures, so a picture lost or
 * saved twice fails where it was made. The helpers at the end reopen the bricks, find the book and
 * turn names or world points into places to touch.
 */
using Tillwick.Bricks;
using Tillwick.Experiences.Book;
using Tillwick.Experiences.Painting;
using Tillwick.Experiences.Stickers;
using Tillwick.Experiences.Whiteboard;
using Tillwick.FaceCam.Panel;
using Tillwick.FaceCam.Themes;
using Tillwick.KidHome.Cameras;
using Tillwick.KidHome.Carousel;
using Tillwick.KidHome.Controller;
using Tillwick.KidHome.Filter;
using Tillwick.KidHome.Pickers;
using Tillwick.KidHome.Room;
using Tillwick.Playthroughs.Bricks;
using Tillwick.Playthroughs.Experiences;
using Tillwick.Playthroughs.KidHome;

namespace Tillwick.Playthroughs.FamilyDay;

/// <summary>The day's making: a painted sheet, a board, two photos, a brick build and a book read to its third opening.</summary>
public static partial class FamilyDayPlaythrough
{
    private static async Task PaintASheet(Player play)
    {
        await Kept.Check(play, "after the grown-up was made");
        play.Step("the painter's card opens a sheet, a stroke paints it and back keeps it");
        await OpenCard(play, "exp_paint", "PaintExperience");
        var flow = await play.UntilFound<PaintNavigationFlow>();
        var canvas = flow.Canvas;
        // The sheet's button can exist before its picture has loaded, so the tap waits for the
        // sprite.
        await play.Until(() => play.Find("Sheet1")?.Get<PaintOverlaySheet>()?.Sprite is not null);
        await play.Click("Sheet1");
        // Drawing needs both the state and a tool in hand; a stroke made before a tool is set
        // would leave no stamps.
        await play.Until(() => flow.state == NavigationState.Drawing && !canvas.ToolUnset);
        var rect = canvas.UIRect.ScreenRect;
        // Taken before the stroke, so that any growth afterwards comes from the stroke.
        int stamps = canvas.StampsDrawn;
        // The ends are fractions of the canvas, so the stroke stays inside at any window size. On
        // a canvas of 1000 by 500 at the origin it runs from (200, 150) to (800, 300).
        await play.Drag(rect.Min + rect.Size * new Vector2(0.2f, 0.3f), rect.Min + rect.Size * new Vector2(0.8f, 0.6f));
        await play.Until(() => canvas.StampsDrawn > stamps);
        await play.Seconds(0.3f);
        play.Shot("05-painted");
        await play.Click("Back");
        // The save is awaited before leaving, since the count of pictures is compared right after
        // the return home.
        await play.Until(() => flow.DrawingsSaved == 1);
        await play.Until(() => flow.state == NavigationState.ChoosingOverlay, 10f);
        await BackHome(play);
        Kept.Pictures++;
        play.ExpectEqual(Kept.Pictures, Kept.CountPictures());
        Kept.Write(play);
        play.Restart(DrawOnTheBoard);
    }

    private static async Task DrawOnTheBoard(Player play)
    {
        await Kept.Check(play, "after the sheet was painted");
        var controller = await play.UntilFound<KidSideController>();
        var mixer = await play.UntilFound<KidsideCameraMixer>();
        // The board's brush paints only in frames that fill pixels, as in a window.
        Graphics.DrawsFrames = true;
        play.Step("a drag up the wall goes down to the board, a finger draws and send keeps it");
        var wall = ToScreen(new Vector3(0f, 6.3f, 11f));
        await play.Drag(wall, wall + new Vector2(0f, 260f), 0.4f);
        // The state names the goal and the camera index shows that the view has gone there too;
        // both are needed before screen points are worked out.
        await play.Until(() => controller.CurrentState == controller.BoardState && mixer.CurrentIndex == 0);
        await play.Seconds(0.5f);
        var board = Whiteboard.GetInstance()!;
        await play.Click("Board/Pot1");
        var face = play.Find("Board/Face")!.Transform.Position;
        // World points are converted here, with the camera at the board, because the same points
        // would fall elsewhere on the screen from the ring.
        await play.Drag(ToScreen(face + new Vector3(-4f, 1f, 0f)), ToScreen(face + new Vector3(3f, -1.5f, 0f)), 0.5f);
        await play.Frames(3);
        play.Expect(board.PaintedFrames > 10, "the stroke reached the board");
        play.Shot("06-board");
        var printer = Stage.Find<WhiteboardPrinter>()!;
        await play.Click("Board/Send");
        // One print and the end of sending are both awaited, so the picture is complete before it
        // is counted.
        await play.Until(() => printer.Prints == 1, 10f);
        await play.Until(() => !board.IsSending);
        Kept.Pictures++;
        play.ExpectEqual(Kept.Pictures, Kept.CountPictures());
        Kept.Write(play);
        play.Restart(TakeAFilteredPhoto);
    }

    private static async Task TakeAFilteredPhoto(Player play)
    {
        play.AllowLog("NOT SUPPORTED");
        await Kept.Check(play, "after the board was sent");
        var controller = await play.UntilFound<KidSideController>();
        var home = await play.UntilFound<KidSideHome>();
        var panel = await play.UntilFound<HomeAvatarCameraPanel>();
        play.Step("a tapped avatar's camera button opens the camera screen, a filter is chosen and a photo sent");
        await play.ClickAt(play.ScreenPoint(home.GetFirstAvatar()!.Transform.Position.XY + new Vector2(0f, 1.4f)));
        await play.Until(() => controller.IsInZoomState);
        await play.Seconds(1f);
        await play.Click("Screen/Open");
        // The panel being open and the controller's state are separate conditions, and the filters
        // are looked for once both hold.
        await play.Until(() => panel.IsOpen && controller.IsInFacetrackState);
        var themes = await play.UntilFound<FilterThemeManager>();
        // A first theme has to be in place before another is chosen, or the opening could still
        // set its own after the tap.
        await play.Until(() => themes.IsOpen && themes.currentTheme is not null);
        await play.Click(FilterButton("ThemeHalloween").SceneObject);
        await play.Until(() => themes.currentTheme?.Id == "ThemeHalloween");
        await play.Seconds(0.5f);
        await play.Click(panel.captureButton);
        // The capture does not show its result at once, so the preview gets up to six seconds.
        await play.Until(() => panel.IsPreviewing, seconds: 6f);
        await play.Seconds(0.6f);
        play.Shot("07-photo");
        await play.Click("Preview/Send");
        await play.Until(() => !panel.IsPreviewing);
        await play.Click("Frame/Close");
        // Closing the camera returns to the zoomed avatar, not to the ring. The restart that
        // follows starts from a fresh home, so nothing zooms out here.
        await play.Until(() => controller.IsInZoomState && !panel.IsOpen);
        Kept.Pictures++;
        play.ExpectEqual(Kept.Pictures, Kept.CountPictures());
        Kept.Write(play);
        play.Restart(StickAndSnap);
    }

    private static async Task StickAndSnap(Player play)
    {
        await Kept.Check(play, "after the photo was sent");
        play.Step("stickers on a picture, and its photo");
        await OpenCard(play, "exp_stickers", "StickerExperience");
        var stickers = await play.UntilFound<StickerExperienceController>();
        await play.Seconds(1.2f);
        var level = stickers.LevelsOnScreen[0]!;
        await play.ClickWorld(level.Transform.Position.XY);
        // The chosen level is compared with the one tapped, so a tap that hit a neighbour does not
        // pass.
        await play.Until(() => stickers.GetSelectedLevel() == level);
        await play.Seconds(1.6f);
        await play.DragWorld(Factory(play, "Animals"), new Vector2(-4.5f, 1.8f));
        await play.DragWorld(Factory(play, "Food"), new Vector2(-1.5f, -1.2f));
        await play.DragWorld(Factory(play, "Family1"), level.GetStickerAvatarSlots()[0].Transform.Position.XY);
        await play.Seconds(0.5f);
        // Three stickers are dragged but two are counted: the family one is dropped on an avatar
        // slot of the level and is not among the pasted.
        play.ExpectEqual(2, stickers.PastedStickers.Count);
        play.Shot("08-stickers");
        var saved = false;
        // Subscribed before the tap, so a photo saved quickly is not missed.
        stickers.PhotoSaved += () => saved = true;
        await play.Click("Interface/Photo");
        await play.Until(() => saved);
        // The back button is awaited because it is not there to tap until the photo is over.
        await play.Until(() => play.Find("Interface/Back")?.IsActive == true);
        await play.Seconds(0.5f);
        await play.Click("Interface/Back");
        await play.UntilScene("Home", 15f);
        Kept.Pictures++;
        play.ExpectEqual(Kept.Pictures, Kept.CountPictures());
        Kept.Write(play);
        play.Restart(BuildInTwoWorlds);
    }

    private static async Task BuildInTwoWorlds(Player play)
    {
        await Kept.Check(play, "after the stickers' photo");
        play.Step("bricks in the first world, a flick, and bricks in the next");
        await OpenCard(play, "exp_bricks", "BricksExperience");
        var bricks = await play.UntilFound<BricksExperience>();
        // The world may take long to get ready, hence the limit of 40 seconds; bricks are dropped
        // only when building is open.
        await play.Until(() => bricks.IsBuilding, 40f);
        await BrickLeavePlaythroughs.DropFromRing(play, bricks, 0);
        await BrickLeavePlaythroughs.DropFromRing(play, bricks, 0);
        var sky = play.ScreenPoint(new Vector2(-3f, 2.6f));
        // A quick drag of 300 pixels to the left over empty sky is the flick that changes the
        // world.
        await play.Drag(sky, sky - new Vector2(300f, 0f), 0.15f);
        // The index can change while the camera is still travelling, so both are checked before
        // the next bricks are dropped.
        await play.Until(() => bricks.Cam.CurrentWorld == 1 && !bricks.Cam.IsMoving);
        await BrickLeavePlaythroughs.DropFromRing(play, bricks, 1);
        await BrickLeavePlaythroughs.DropFromRing(play, bricks, 1);
        await play.Until(() => BricksPlaythroughs.ShownWord() is null);
        play.Shot("09-bricks");
        // The description is taken after the last brick and before leaving, and is kept in the
        // notes, where TheBuildIsStillThere reads it after a restart.
        play.Notes["day-bricks"] = BricksPlaythroughs.Describe(bricks);
        await play.Click("Screen/Back");
        await play.UntilScene("Home", 15f);
        Kept.Bricks = Kept.CountSavedBricks();
        // Two drops in each of two worlds make four. The total also holds the bricks the worlds
        // come with, so four is the least and not the exact number.
        play.Expect(Kept.Bricks >= 4, $"the four new bricks are kept with the worlds' own ({Kept.Bricks})");
        Kept.Write(play);
        play.Restart(ReadABook);
    }

    private static async Task ReadABook(Player play)
    {
        await Kept.Check(play, "after the bricks");
        await TheBuildIsStillThere(play);
        play.Step("a book read to its third opening");
        var (ring, controller) = await BookPlaythroughs.ReachTheRing(play);
        var reader = await OpenTheBook(play, ring, controller);
        var book = reader.m_BookController;
        // A page still turning would make the first tap unreliable, so the opening animation is
        // waited out.
        await play.Until(() => !book.IsAnimatingPageFlip);
        // A point in the right part of the screen at mid-height, for example (800, 300) on a
        // screen of 1000 by 600.
        var right = new Vector2(Screen.Width * 0.8f, Screen.Height * 0.5f);
        await BookPlaythroughs.TurnBy(play, book, right, 2);
        await BookPlaythroughs.TurnBy(play, book, right, 3);
        play.Shot("10-book");
        await play.Click("BookReader/Close");
        await play.Until(() => !reader.IsVisible && controller.IsInCarouselState, 4f);
        // Matches the last turn above, and must be changed together with it.
        Kept.BookPage = 3;
        Kept.Write(play);
        play.Restart(PlayEveryToy);
    }

    /// <summary>The build left in the bricks comes back brick for brick.</summary>
    private static async Task TheBuildIsStillThere(Player play)
    {
        // Needs the note written by BuildInTwoWorlds. It ends at Home with the popups cleared, but
        // the scene has been loaded anew, so callers have to look up home objects after this call.
        play.Step("the bricks keep the build");
        await OpenCard(play, "exp_bricks", "BricksExperience");
        var bricks = await play.UntilFound<BricksExperience>();
        await play.Frames(2);
        // Compared two frames after the scene opens and before building is awaited, so the build
        // has to be there from the start.
        play.ExpectEqual(play.Notes["day-bricks"], BricksPlaythroughs.Describe(bricks));
        await play.Until(() => bricks.IsBuilding, 5f);
        await play.Click("Screen/Back");
        await play.UntilScene("Home", 15f);
        await HomePlaythroughs.DismissStartupPopups(play);
    }

    /// <summary>
    /// The stories' tab, and the ring turned by drags until the book stands in front: a side card is tapped only
    /// where no one of a larger family stands before it.
    /// </summary>
    private static async Task<BookExperienceManager> OpenTheBook(
        Player play,
        KidsideCarousel ring,
        KidSideController controller
    )
    {
        await play.Click("Tab4");
        await play.Until(() => KidsideCarouselFilter.SelectedFilter == 4);
        // The filter changes which cards are in the ring, so the drags wait until it has a front
        // card and stands still.
        await play.Until(() => ring.FrontElement is not null && !ring.AnimatingRotation && !ring.IsMoving);
        // An idle ring would turn by itself between the drags and carry the book past the front.
        ring.allowIdleAutoScrolling = false;
        var card = ring.GetCarouselElement(Kept.Book)!;
        // At most eight drags are tried, and none if the book is already in front. The check after
        // the loop turns running out of tries into a clear failure.
        for (int tries = 0; tries < 8 && ring.FrontElement != card; tries++)
        {
            var centre = play.ScreenPoint(ring.FrontElement!.SceneObject);
            // The length is tied to the screen's density, 1.2 inches, so at 160 dots per inch it
            // is 192 pixels and the ring turns by a like amount on any screen.
            await play.Drag(centre, centre - new Vector2(Screen.Dpi * 1.2f, 0f), 0.6f);
            await play.Until(() => !ring.AnimatingRotation && !ring.IsMoving && ring.FrontElement is not null);
        }
        play.Expect(ring.FrontElement == card, "the book's card stands in front");
        var button = card.playButton!;
        // The play button grows into place, so it is tapped once it is past nine tenths of its
        // size.
        await play.Until(() => button.IsActive && button.Transform.LocalScale.X > 0.9f);
        await play.ClickAt(play.ScreenPoint(button));
        var reader = await play.UntilFound<BookExperienceManager>();
        await play.Until(() => reader.IsVisible && controller.CurrentState == controller.BookState);
        return reader;
    }

    /// <summary>
    /// The result holds only for where the main camera stands at the moment of the call, so it is
    /// worked out after the camera has come to rest.
    /// </summary>
    private static Vector2 ToScreen(Vector3 world) => Camera.Main!.WorldToScreen(world).XY;

    /// <summary>
    /// Gives a position in the world, as DragWorld takes, not in screen pixels. A name that is not
    /// in the scene fails here with a null reference.
    /// </summary>
    private static Vector2 Factory(Player play, string name) => play.Find(name)!.Transform.Position.XY;

    /// <summary>
    /// Looks through the filter buttons on the stage and returns the first whose theme has this id.
    /// With none it throws and names the theme, which tells more than a failed click.
    /// </summary>
    private static SelectableFilter FilterButton(string theme)
    {
        foreach (var filter in Stage.FindAll<SelectableFilter>())
        {
            if (filter.theme.Id == theme)
                return filter;
        }
        throw new InvalidOperationException("no filter button for " + theme);
    }
}
