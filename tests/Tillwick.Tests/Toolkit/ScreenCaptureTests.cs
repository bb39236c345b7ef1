/*
 * Tests ScreenCapture's byte layouts, which capture methods answer within the call, and the
 * centred square that SquareScreenshot cuts out. The pictures are built pixel by pixel or by size
 * alone, so the expected bytes and positions can be worked out by hand.
 */
using Tillwick.Tests.Library;
using Tillwick.Toolkit.Capture;

namespace Tillwick.Tests.Toolkit;

/// <summary>The screen capture's file formats and its answers for the methods it cannot run within a call.</summary>
public sealed class ScreenCaptureTests : LibraryTest
{
    [Fact]
    public void ARawPictureIsItsSizeItsColoursBottomRowFirstAndFourZeroBytes()
    {
        var picture = new Picture(2, 1);
        picture.SetPixel(0, 0, new Color(1f, 0f, 0f));
        picture.SetPixel(1, 0, new Color(0f, 0f, 1f));

        var bytes = ScreenCapture.RawBytes(picture);

        // Width 2 and height 1 take two bytes each, low byte first. Then come three bytes for red
        // and three for blue, without alpha, and the four zeros: 4 + 6 + 4 = 14 bytes.
        Assert.Equal([2, 0, 1, 0, 255, 0, 0, 0, 0, 255, 0, 0, 0, 0], bytes);
    }

    [Fact]
    public void PixelsBecomeFourBytesEachAndNoPixelsNoBytes()
    {
        // Callers get null for an empty array as well as for null, not an empty array.
        Assert.Null(ScreenCapture.Color32ArrayToByteArray([]));
        Assert.Null(ScreenCapture.Color32ArrayToByteArray(null));
        var bytes = ScreenCapture.Color32ArrayToByteArray([
            new Color32(1, 2, 3, 4),
            new Color32(5, 6, 7, 8),
            new Color32(9, 10, 11, 12),
        ]);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12], bytes);
    }

    [Fact]
    public void OnlyThePlatformMethodGivesAPictureWithinTheCallWithoutDrawing()
    {
        var capture = new SceneObject("Capture").Add<ScreenCapture>();

        Assert.Equal(new Vector2Int(42, 42), capture.GetScreenshot(CaptureMethod.AppCapture_Synch)!.Size);
        // The methods that need a later frame return null here, so a caller cannot take their
        // picture from the return value.
        Assert.Null(capture.GetScreenshot(CaptureMethod.ReadPixels_Asynch));
        Assert.Null(capture.GetScreenshot(CaptureMethod.RenderToTex_Asynch));
        Assert.Null(capture.GetScreenshot(CaptureMethod.AppCapture_Asynch));
    }

    [Theory]
    [InlineData(1080, 1920, 0, 420, 1080)]
    [InlineData(1920, 1080, 420, 0, 1080)]
    [InlineData(500, 500, 0, 0, 500)]
    public void TheSquareIsTheCentredSquareOfTheShorterSide(int width, int height, int x, int y, int side)
    {
        // The longer side loses the same at both ends: (1920 - 1080) / 2 = 420, and the shorter
        // side starts at 0.
        Assert.Equal(new RectInt(x, y, side, side), SquareScreenshot.SquareOf(width, height));

        // A tenth of the size keeps the picture small while the crop is checked in the same
        // proportions, 108 by 108 out of 108 by 192.
        var picture = new Picture(width / 10, height / 10);
        Assert.Equal(
            new Vector2Int(side / 10, side / 10),
            picture.Crop(SquareScreenshot.SquareOf(width / 10, height / 10)).Size
        );
    }

    [Fact]
    public void ACropKeepsEachPixelWhereItStandsInThePart()
    {
        var picture = new Picture(4, 2);
        picture.SetPixel(2, 1, new Color(1f, 0f, 0f));

        // The square of a 4 by 2 picture is 2 wide and starts at x = (4 - 2) / 2 = 1, so the red
        // pixel at (2, 1) lands at (1, 1).
        var part = picture.Crop(SquareScreenshot.SquareOf(4, 2));

        Assert.Equal(new Color(1f, 0f, 0f), part.GetPixel(1, 1));
        Assert.Equal(default, part.GetPixel(0, 0));
    }
}
