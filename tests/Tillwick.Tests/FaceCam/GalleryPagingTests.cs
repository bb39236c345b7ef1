/*
 * Checks the arithmetic of a gallery shown four pictures to a page: page and slot counts, stepping
 * a zoomed picture, and which arrows show.
 */
using Tillwick.FaceCam.Viewer;

namespace Tillwick.Tests.FaceCam;

public sealed class GalleryPagingTests
{
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(4, 1, 4)]
    [InlineData(5, 2, 4)]
    [InlineData(30, 8, 4)]
    public void PicturesFillPagesOfFour(int pictures, int pages, int onFirst)
    {
        Assert.Equal(pages, GalleryPaging.PageCount(pictures));
        Assert.Equal(onFirst, GalleryPaging.SlotsOn(0, pictures));
    }

    [Fact]
    public void TheZoomStepsAcrossPagesBothWays()
    {
        // Arguments are page, slot and, for Next, the picture count. Slot 3 ends page 0, so the
        // step lands on page 1, slot 0; slot -1 steps to the first picture.
        Assert.Equal((1, 0), GalleryPaging.Next(0, 3, 5));
        Assert.Equal((0, 3), GalleryPaging.Previous(1, 0));
        Assert.Equal((0, 2), GalleryPaging.Next(0, 1, 5));
        Assert.Equal((0, 0), GalleryPaging.Previous(0, 0));
        Assert.Equal((0, 0), GalleryPaging.Next(0, -1, 3));
    }

    /// <summary>
    /// Unzoomed arrows go by page, zoomed ones by picture: page 1, slot 0 of five is the last
    /// picture, so right is off.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, false, false, false)]
    [InlineData(0, 0, 5, false, false, true)]
    [InlineData(1, 0, 5, false, true, false)]
    [InlineData(0, 0, 5, true, false, true)]
    [InlineData(0, 3, 5, true, true, true)]
    [InlineData(1, 0, 5, true, true, false)]
    [InlineData(0, 3, 4, true, true, false)]
    public void ArrowsShowWhereThereIsSomewhereToGo(
        int page,
        int slot,
        int pictures,
        bool zoom,
        bool left,
        bool right
    ) => Assert.Equal((left, right), GalleryPaging.Arrows(page, slot, pictures, zoom));
}
