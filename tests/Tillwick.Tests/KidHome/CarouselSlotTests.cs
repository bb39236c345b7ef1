/*
 * Checks which of three preset places a carousel slot takes for a screen's aspect ratio.
 */
using Tillwick.KidHome.Carousel;

namespace Tillwick.Tests.KidHome;

public sealed class CarouselSlotTests
{
    private const float Long = 10f;
    private const float Wide = 7f;
    private const float Square = 5f;

    /// <summary>
    /// Square covers a band around 4:3 and Long one that ends before 2.4; ratios outside both fall
    /// back to Wide.
    /// </summary>
    [Theory]
    [InlineData(1.3333334f, Square)]
    [InlineData(1.2333333f, Square)]
    [InlineData(1.4333334f, Square)]
    [InlineData(1.5f, Wide)]
    [InlineData(1.7777778f, Wide)]
    [InlineData(2.1f, Long)]
    [InlineData(2.2666667f, Long)]
    [InlineData(2.4f, Wide)]
    public void ASlotTakesThePlaceOfItsScreensShape(float aspect, float expected) =>
        Assert.Equal(expected, KidsideCarouselSlot.PositionFor(aspect, Long, Wide, Square));

    [Fact]
    public void AShapeWithNoPlaceSetKeepsTheScenesPlace() =>
        Assert.Null(KidsideCarouselSlot.PositionFor(1.3333334f, Long, Wide, null));
}
