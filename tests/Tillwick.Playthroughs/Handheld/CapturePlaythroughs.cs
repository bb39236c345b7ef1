namespace Tillwick.Playthroughs.Handheld;

/// <summary>
/// That a camera which never clears its texture keeps every stroke, and that what the cameras drew is what the saved
/// pictures hold, read back without waiting.
/// </summary>
public static class CapturePlaythroughs
{
    private const int ThumbnailSide = 160;

    [Playthrough("engine-capture", Scene = "CaptureDemo")]
    public static async Task ACameraPaintsIntoATextureAndItsViewIsSavedAsItWasDrawn(Player play)
    {
        var painting = await play.UntilFound<PaintDemo>();

        // Each frame is drawn, as in a window: the brush draws only in frames that fill pixels.
        Graphics.DrawsFrames = true;
        await play.Until(() => painting.IsDone);
        await play.Frames(2);
        play.Shot("painted");

        play.Step("the canvas read back a frame later");
        var reading = painting.Canvas.ReadPixelsAsync();
        play.Expect(!reading.IsDone, "the picture to be on its way, not read at once");
        var askedOn = Time.Frame;
        await play.Until(() => reading.IsDone);
        play.ExpectEqual(askedOn + 1, Time.Frame);
        var canvas = reading.Result!;
        play.Expect(canvas.Pixels.SequenceEqual(painting.Canvas.ReadPixels()), "the picture to be the canvas's pixels");

        // The brush was shown one dab a frame; the canvas holds them all, on the paper laid down at first.
        var paper = new Color32(0xff, 0xf8, 0xe6, 0xff);
        for (var dab = 0; dab < painting.Dabs; dab++)
        {
            if (ColorOnTop(painting, dab) is not { } color)
                continue;
            var (x, y) = PixelOf(painting.DabPixel(dab));
            play.ExpectEqual((Color32)color, PixelAt(canvas, x, y), $"dab {dab} at ({x}, {y})");
        }
        play.ExpectEqual(paper, PixelAt(canvas, 2, 2), "the paper in a corner");
        play.ExpectEqual(paper, PixelAt(canvas, canvas.Width / 2, canvas.Height - 3), "the paper at the top");

        play.Step("the view saved as PNG and JPEG, with a thumbnail");
        var camera = Camera.Main!;
        var taking = Capture.Camera(camera, new Vector2Int(Screen.Width, Screen.Height));
        await play.Until(() => taking.IsDone);
        var view = taking.Result!;
        play.ExpectEqual(new Vector2Int(Screen.Width, Screen.Height), view.Size);
        play.Expect(camera.Target is null, "the camera to draw on the screen again");

        // The board shows the canvas at twice its size, in the middle of the view.
        var board = new Vector2(Screen.Width - 2 * canvas.Width, Screen.Height - 2 * canvas.Height) / 2f;
        for (var dab = 0; dab < painting.Dabs; dab += 5)
        {
            if (ColorOnTop(painting, dab) is not { } color)
                continue;
            var (x, y) = PixelOf(board + 2f * painting.DabPixel(dab));
            play.ExpectEqual((Color32)color, PixelAt(view, x, y), $"dab {dab} in the view");
        }

        var folder = Path.Combine(Application.DataFolder, "captures");
        var (png, jpeg, small) = (
            Path.Combine(folder, "view.png"),
            Path.Combine(folder, "view.jpg"),
            Path.Combine(folder, "view-thumb.png")
        );
        var thumbnail = view.Thumbnail(ThumbnailSide);
        play.Expect(
            view.SavePng(png) && view.SaveJpeg(jpeg, quality: 90) && thumbnail.SavePng(small),
            "the files written"
        );
        play.Expect(painting.Canvas.ToPicture().SavePng(Path.Combine(folder, "canvas.png")), "the canvas written");

        var fromPng = Picture.Load(png)!;
        play.Expect(fromPng.Pixels.SequenceEqual(view.Pixels), "the PNG to hold exactly the pixels that were drawn");

        var fromJpeg = Picture.Load(jpeg)!;
        play.ExpectEqual(view.Size, fromJpeg.Size);
        var error = MeanDifference(view, fromJpeg);
        play.Expect(error < 2.5f, $"the JPEG to stay near the pixels drawn, but it is off by {error:0.00} a channel");

        var fromThumbnail = Picture.Load(small)!;
        play.ExpectEqual(
            new Vector2Int(ThumbnailSide, ThumbnailSide * Screen.Height / Screen.Width),
            fromThumbnail.Size
        );
        var shrunk = MeanDifference(thumbnail, fromThumbnail);
        play.Expect(shrunk == 0f, "the thumbnail's PNG to hold its pixels");
        var sky = view.GetPixel(4, 4);
        play.Expect(Near(sky, fromThumbnail.GetPixel(1, 1)), "the thumbnail to show the sky in its corner");
        play.Expect(
            Near(
                view.GetPixel(Screen.Width / 2, Screen.Height / 2),
                fromThumbnail.GetPixel(ThumbnailSide / 2, fromThumbnail.Height / 2)
            ),
            "the thumbnail to show the board in its middle"
        );

        play.Step("the screen read back a frame later");
        var screen = Capture.Screen();
        await play.Until(() => screen.IsDone);
        play.Expect(screen.Result!.Pixels.SequenceEqual(view.Pixels), "the screen to be the camera's view");

        // A frame that is not drawn is drawn off screen for whoever asked for its picture.
        Graphics.DrawsFrames = false;
        var unseen = Capture.Screen();
        await play.Until(() => unseen.IsDone);
        play.Expect(unseen.Result!.Pixels.SequenceEqual(view.Pixels), "the unseen screen to be the camera's view");
    }

    /// <summary>
    /// The colour that the middle of a dab shows once every later dab is painted over it, or null where the soft edge of
    /// a later dab of another colour crosses it.
    /// </summary>
    private static Color? ColorOnTop(PaintDemo painting, int dab)
    {
        var (middle, radius) = (painting.DabPixel(dab), painting.DabRadius);
        var color = painting.DabColor(dab);
        for (var later = dab + 1; later < painting.Dabs; later++)
        {
            var distance = Vector2.Distance(middle, painting.DabPixel(later));
            if (distance < radius - 2f)
                color = painting.DabColor(later);
            else if (distance < radius + 2f && painting.DabColor(later) != color)
                return null;
        }
        return color;
    }

    private static (int X, int Y) PixelOf(Vector2 point) => ((int)point.X, (int)point.Y);

    private static Color32 PixelAt(Picture picture, int x, int y)
    {
        var start = (y * picture.Width + x) * 4;
        var pixels = picture.Pixels;
        return new Color32(pixels[start], pixels[start + 1], pixels[start + 2], pixels[start + 3]);
    }

    private static float MeanDifference(Picture a, Picture b)
    {
        var first = a.Pixels;
        var second = b.Pixels;
        long sum = 0;
        for (var i = 0; i < first.Length; i++)
            sum += Math.Abs(first[i] - second[i]);
        return (float)sum / first.Length;
    }

    private static bool Near(Color a, Color b) =>
        MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) + MathF.Abs(a.A - b.A) < 0.05f;
}
