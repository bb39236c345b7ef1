/*
 * Checks the arithmetic behind a looping carousel, as plain functions with no scene. The
 * carousel's position is an unbounded float, so it may be negative or run past the element count,
 * and most cases cover how that value wraps.
 */
using Tillwick.KidHome.Carousel;

namespace Tillwick.Tests.KidHome;

public sealed class CarouselRingTests
{
    /// <summary>
    /// The smaller count is raised to an odd number: 4 elements give 5 slots, and a zero on either
    /// side gives 1.
    /// </summary>
    [Theory]
    [InlineData(12, 9, 9)]
    [InlineData(4, 9, 5)]
    [InlineData(3, 9, 3)]
    [InlineData(0, 9, 1)]
    [InlineData(20, 0, 1)]
    public void TheRingUsesAnOddCountOfTheSlotsThereAre(int elements, int slots, int expected) =>
        Assert.Equal(expected, CarouselRing.SlotsCount(elements, slots));

    /// <summary>
    /// The fraction is cut towards zero before wrapping, so -0.5 gives 0 where a floor would give
    /// 9.
    /// </summary>
    [Theory]
    [InlineData(0f, 10, 0)]
    [InlineData(3.7f, 10, 3)]
    [InlineData(13f, 10, 3)]
    [InlineData(-3f, 10, 7)]
    [InlineData(-0.5f, 10, 0)]
    [InlineData(-10f, 10, 0)]
    public void TheFrontIndexWrapsBothWays(float value, int count, int expected) =>
        Assert.Equal(expected, CarouselRing.FrontIndex(value, count));

    /// <summary>
    /// The last argument of the assertion is its decimal precision, not a slot limit.
    /// </summary>
    [Theory]
    [InlineData(2, 0f, 10, 2f)]
    [InlineData(9, 0f, 10, -1f)]
    [InlineData(7, 0f, 10, -3f)]
    [InlineData(0, 9.5f, 10, 0.5f)]
    [InlineData(4, 0f, 10, 4f)]
    [InlineData(6, 0f, 10, -4f)]
    public void ACardsDistanceFoldsIntoTheSlotsOnEitherSide(int element, float value, int count, float expected) =>
        Assert.Equal(expected, CarouselRing.DistanceToCenter(element, value, count, min: -4, max: 4), 4);

    /// <summary>
    /// The position wraps first: 12 becomes 2, so the target 1 is reached at 1, not 11.
    /// </summary>
    [Theory]
    [InlineData(0f, 7, 10, -3f)]
    [InlineData(0f, 5, 10, 5f)]
    [InlineData(0f, 3, 10, 3f)]
    [InlineData(12f, 1, 10, 1f)]
    [InlineData(-2f, 9, 10, 9f)]
    public void AGoToTurnsTheShorterWayAndTiesGoForward(float value, int target, int count, float expected) =>
        Assert.Equal(expected, CarouselRing.GoToTarget(value, target, count));

    [Theory]
    [InlineData(2.5f, 2f)]
    [InlineData(3.5f, 4f)]
    [InlineData(-2.5f, -2f)]
    [InlineData(1.49f, 1f)]
    public void HalvesSnapToTheEvenCard(float value, float expected) =>
        Assert.Equal(expected, CarouselRing.Snap(value));

    /// <summary>
    /// With no time elapsed there is nothing to divide by, so the old rate stands; otherwise -1
    /// over 0.5 s gives -2.
    /// </summary>
    [Fact]
    public void TwoPlacementsInOneFrameKeepThePreviousRate()
    {
        Assert.Equal(4f, CarouselRing.Rate(0f, 0f, previous: 4f));
        Assert.Equal(4f, CarouselRing.Rate(1f, 0f, previous: 4f));
        Assert.Equal(-2f, CarouselRing.Rate(-1f, 0.5f, previous: 4f));
    }
}
