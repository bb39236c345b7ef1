/*
 * Plays through the gallery scene from an empty store to five saved pictures and back down to
 * four. The steps form one chain: each starts from the page, zoom and picture count that the one
 * before left behind, so moving or dropping a step changes what the later numbers must be. Swatch
 * draws the pictures that are saved, and Shoot takes the shots at two window sizes. BerryShare
 * measures how much of the delete button's box is in its colour, which tells whether the button is
 * in a captured screen or in the shared file.
 */
using Tillwick.App.Config;
using Tillwick.FaceCam.Gallery;
using Tillwick.FaceCam.Viewer;
using Tillwick.Toolkit.Capture;

namespace Tillwick.Playthroughs.FaceCam;

/// <summary>The gallery's pages, its zoomed view with dates, and deleting a picture from it.</summary>
public static class GalleryPlaythroughs
{
    [Playthrough("facecam-gallery", Scene = "PaintGallery")]
    public static async Task BrowseZoomStepAndDelete(Player play)
    {
        play.Step("an empty gallery shows its empty frame and no arrows");
        var gallery = await play.UntilFound<Gallery>();
        await play.Seconds(0.5f);
        // The counts checked here, 0, 5 and later 4, are totals, so the playthrough has to begin
        // with no saved pictures.
        play.ExpectEqual(0, gallery.PictureCount);
        play.Expect(!gallery.leftArrow.IsActive && !gallery.rightArrow.IsActive, "no arrows without pictures");
        await Shoot(play, "empty");

        play.Step("five pictures, saved a second apart, make two pages");
        var store = await play.UntilFound<GalleryData>();
        // Each wait is a little over a second, so no two pictures are saved within the same
        // second.
        for (var n = 0; n < 5; n++)
        {
            store.SaveToGallery(Swatch(n), Swatch(n).Thumbnail(120));
            await play.Seconds(1.05f);
        }
        Stage.Load("PaintGallery");
        await play.Frames(2);
        // The load replaces the scene, so the gallery and its store are both looked up again; the
        // handles taken earlier belong to the scene that went.
        gallery = await play.UntilFound<Gallery>();
        store = gallery.galleryData;
        await play.Until(() => gallery.PictureCount == 5);
        await play.Seconds(0.6f);
        // A page holds four pictures, so five give two pages. The label counts pages from 1, while
        // currentPage and the canvas numbers count from 0.
        play.ExpectEqual("1/2", gallery.PagesLabel);
        await Shoot(play, "page1");

        play.Step("the right arrow slides the next page in, and the left one brings the first back");
        await play.Click("Interface/Right");
        // Short enough to catch the slide midway for the shot; the half second after it lets the
        // turn finish before the label is read.
        await play.Seconds(0.15f);
        play.Shot("turning");
        await play.Seconds(0.5f);
        play.ExpectEqual("2/2", gallery.PagesLabel);
        play.Expect(gallery.extraPage is { SceneObject.IsActive: false }, "the old page is gone once the turn is over");
        await Shoot(play, "page2");
        await play.Click("Interface/Left");
        await play.Seconds(0.6f);
        play.ExpectEqual("1/2", gallery.PagesLabel);

        play.Step("the fourth picture zooms in; the right arrow steps to the fifth on the next page");
        await play.Click("Page/Canvas3");
        await play.Until(() => gallery.inZoom && !gallery.zoomCanvas.moving);
        await play.Click("Interface/Right");
        // The fifth picture has index 4, which is page 4 / 4 = 1 and canvas 4 % 4 = 0. Waiting for
        // the zoom to stop as well keeps the checks and the shot off a moving picture.
        await play.Until(() => gallery.currentPage == 1 && gallery.zoomCanvasNumber == 0 && !gallery.zoomCanvas.moving);
        play.Expect(gallery.date.date.Text.Contains(','), "the zoomed picture shows its date");
        play.Expect(!gallery.rightArrow.IsActive, "the last picture has no right arrow");
        await Shoot(play, "zoomed");

        play.Step("sharing the zoomed picture leaves the buttons round it out");
        // One box serves all three measurements, so the window must keep its size until the last
        // of them.
        var delete = gallery.deleteButton!.Get<UIRect>()!.ScreenRect;
        var seen = Capture.Screen();
        await play.Until(() => seen.IsDone);
        play.Expect(BerryShare(seen.Result!, delete) > 0.3f, "the bin shows on the screen");
        var shared = Path.Combine(Application.DataFolder, "shared", $"{ProjectConfig.APP_NAME}_screenshot.png");
        await play.Click("Zoom/Share");
        await play.Until(() => File.Exists(shared));
        // A file can exist before all of it is written, so two frames pass before it is loaded.
        await play.Frames(2);
        var picture = Picture.Load(shared)!;
        // Equal sizes let the box measured on the screen be used on the file too. With the button
        // found in that box above, a share near 0 here means that it was left out, not that the
        // box missed the picture.
        play.ExpectEqual(seen.Result!.Size, picture.Size);
        play.Expect(BerryShare(picture, delete) < 0.02f, "the bin is left out of the shared picture");
        play.Expect(gallery.deleteButton.IsActive && gallery.inZoom, "the zoom stays as it was");
        await play.Seconds(0.3f);
        var after = Capture.Screen();
        await play.Until(() => after.IsDone);
        play.Expect(BerryShare(after.Result!, delete) > 0.3f, "the bin comes back once the picture is shared");

        play.Step("a square of the shared screen drops in beside the button as a keepsake, and goes");
        var keepsake = await play.UntilFound<SquareScreenshot>();
        await play.Until(() => keepsake.polaroid is { SceneObject.IsActive: true, Sprite: not null });
        var square = keepsake.polaroid!.Sprite!.Texture;
        // The square's side is the window's shorter one: 720 at the 1280 by 720 that Shoot leaves
        // behind.
        play.ExpectEqual(Math.Min(Screen.Width, Screen.Height), square.Width);
        play.ExpectEqual(square.Width, square.Height);
        await play.Seconds(0.6f);
        await Shoot(play, "keepsake");
        await play.Until(() => !keepsake.IsAlive, 6f);

        play.Step("deleting it shows the fourth again, on one page");
        await play.Click("Interface/Delete");
        await play.Until(() => gallery.PictureCount == 4 && !gallery.zoomCanvas.moving);
        // With index 4 gone the last picture is index 3, on page 3 / 4 = 0 at canvas 3, and four
        // pictures fill just one page.
        play.ExpectEqual(0, gallery.currentPage);
        play.ExpectEqual(3, gallery.zoomCanvasNumber);
        play.ExpectEqual("1/1", gallery.PagesLabel);
        play.ExpectEqual(4, store.GalleryDataProcesed.Count);

        play.Step("back leaves the zoom for the page");
        await play.Click("Interface/Back");
        await play.Until(() => !gallery.inZoom);
        await play.Seconds(0.4f);
        await Shoot(play, "after-delete");
    }

    /// <summary>A picture in one of the kid side's colours, with a sun in a corner, so that each can be told apart.</summary>
    private static Picture Swatch(int n)
    {
        // The last colour equals the berry that BerryShare looks for, so a picture in it would
        // count as berry wherever it lay under the measured box.
        Color[] colours =
        [
            new(0.561f, 0.827f, 0.957f),
            new(0.725f, 0.639f, 0.91f),
            new(0.624f, 0.89f, 0.757f),
            new(1f, 0.784f, 0.271f),
            new(0.91f, 0.376f, 0.298f),
        ];
        var picture = new Picture(320, 240);
        for (var y = 0; y < 240; y++)
        for (var x = 0; x < 320; x++)
        {
            // Inside a circle of radius 40 around (250, 170), edge left out: x = 289 on the middle
            // row is in, as 39 * 39 = 1521 is under 1600, and x = 290 is not.
            var sun = (x - 250) * (x - 250) + (y - 170) * (y - 170) < 40 * 40;
            picture.SetPixel(x, y, sun ? new Color(1f, 0.973f, 0.902f) : colours[n % colours.Length]);
        }
        return picture;
    }

    /// <summary>How much of a box of the screen is in the bin button's berry.</summary>
    private static float BerryShare(Picture picture, Rect box)
    {
        var berry = new Color(0.91f, 0.376f, 0.298f);
        int inside = 0,
            all = 0;
        // Both ends are cut to whole pixels: a box from 10.6 with a width of 20 covers columns 10
        // to 29.
        for (var y = (int)box.Y; y < (int)(box.Y + box.Height); y++)
        for (var x = (int)box.X; x < (int)(box.X + box.Width); x++)
        {
            // Pixels off the picture count neither as berry nor towards the total, so a box half
            // outside is judged by its visible half.
            if (x < 0 || y < 0 || x >= picture.Width || y >= picture.Height)
                continue;
            var c = picture.GetPixel(x, y);
            all++;
            // The three channel differences are added up: (0.93, 0.39, 0.31) is 0.046 away and
            // counts, while the yellow swatch is over 0.5 away and does not.
            if (MathF.Abs(c.R - berry.R) + MathF.Abs(c.G - berry.G) + MathF.Abs(c.B - berry.B) < 0.08f)
                inside++;
        }
        return all == 0 ? 0f : (float)inside / all;
    }

    /// <summary>
    /// Takes the shot at the current size and again at 1024 by 768, then leaves the window at 1280
    /// by 720 whatever it was before. Three frames follow each resize so that the layout can settle
    /// before anything is shot or clicked.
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
