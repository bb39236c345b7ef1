/*
 * Checks the arithmetic and the limits of four unrelated test-scene components, each driven by
 * direct calls in its own test.
 */
using Tillwick.App.TestScenes;
using Tillwick.Tests.Library;

namespace Tillwick.Tests.App;

public sealed class TestSceneTests : LibraryTest
{
    /// <summary>
    /// Each pair lasts half a second and is numbered group * 12 + language: 5.9 s gives 11, so (0,
    /// 11), and 6 s gives 12, so (1, 0). The 60 pairs fill 30 s, then the count starts again.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 0)]
    [InlineData(0.5f, 0, 1)]
    [InlineData(5.9f, 0, 11)]
    [InlineData(6f, 1, 0)]
    [InlineData(29.9f, 4, 11)]
    [InlineData(30f, 0, 0)]
    public void EveryGroupMeetsEveryLanguageInAThirtySecondCycle(float seconds, int group, int language)
    {
        int k = TestConfirmDialog.Combination(seconds, groups: 5, languages: 12);
        Assert.Equal((group, language), (k / 12, k % 12));
    }

    [Fact]
    public void ABookOpenAtPageFiveTurnsBackToPageTwoOnItsFourLeaves()
    {
        var book = new SceneObject("Book").Add<BookTest>();
        book.currentPage = 5;
        book.ResetPages();
        Assert.Equal(BookTest.State.MIDDLE, book.state);
        // Three flips go 5, 4, 3, 2, and page 2 already counts as the first-page state.
        for (int i = 0; i < 3; i++)
            book.FlipPrev();
        Assert.Equal(2, book.currentPage);
        Assert.Equal(BookTest.State.FIRST_PAGE, book.state);
        // Pages sent are indices of the four leaves, 0 to 3, not page numbers of the book.
        Assert.All(book.sent, sent => Assert.InRange(sent.Page, 0, 3));

        book.currentPage = 1;
        book.ResetPages();
        book.FlipPrev();
        Assert.Equal(1, book.currentPage);
    }

    [Fact]
    public void ZoomingInStopsAtTheLastValue()
    {
        var rig = new SceneObject("Rig").Add<SpriteSizeTests>();
        rig.cam = new SceneObject("Camera").Add<Camera>();
        // Values run from wide to near, so zooming in raises the index and shrinks the camera
        // size. Steps past either end change nothing.
        rig.zoomValues = [5f, 3.5f, 2f];
        rig.ZoomIn();
        rig.ZoomIn();
        Assert.False(rig.CanZoomIn);
        rig.ZoomIn();
        Assert.Equal((2, 2f), (rig.selectedZoom, rig.cam.OrthographicSize));
        rig.ZoomOut();
        rig.ZoomOut();
        rig.ZoomOut();
        Assert.Equal((0, 5f), (rig.selectedZoom, rig.cam.OrthographicSize));
        Assert.False(rig.CanZoomOut);
    }

    [Fact]
    public void TheCurveRunsFromTheFirstHandleToTheLast()
    {
        var (a, b, c) = (new Vector2(-6f, 2f), new Vector2(0f, 6f), new Vector2(6f, 2f));
        // Positions outside 0 to 1 are held at the ends. At 0.5 the weights are 0.25, 0.5 and
        // 0.25, so y is 0.5 + 3 + 0.5 = 4.
        Assert.Equal(a, BezierTest.Point(a, b, c, -1f));
        Assert.Equal(new Vector2(0f, 4f), BezierTest.Point(a, b, c, 0.5f));
        Assert.Equal(c, BezierTest.Point(a, b, c, 2f));
    }
}
