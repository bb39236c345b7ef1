/*
 * Checks three pure calculations of the toy chest: toy spacing, lid openness and throw speed.
 */
using Tillwick.KidHome.Toys.Chest;

namespace Tillwick.Tests.KidHome;

public sealed class ToyChestTests
{
    [Fact]
    public void FiveToysStandEvenlyFromTheFivePercentMarkToTheNinetyFifth()
    {
        // The marks lie at -9 and 9, an 18 span; taking off 5 of toys leaves 13, shared by four
        // gaps.
        var (left, free) = StoreToysMinigame.LineUp(-10f, 10f, toysWidth: 5f, count: 5);
        Assert.Equal(-9f, left, 4);
        Assert.Equal(13f, free, 4);
        Assert.Equal(3.25f, free / 4f, 4);
        Assert.Equal(-8.5f, left + 0.5f, 4);
    }

    [Theory]
    [InlineData(2.77f, 0f)]
    [InlineData(5.98f, 1f)]
    [InlineData(9f, 1f)]
    [InlineData(0f, 0f)]
    public void TheLidsOpennessFollowsItsHeightWithinItsRange(float y, float openness) =>
        Assert.Equal(openness, ToyBoxLid.Openness(y, new Vector2(2.77f, 5.98f)), 4);

    /// <summary>
    /// The vectors are speeds, averaged over the window: (2, 4) and (4, 8) give (3, 6), while 0.5
    /// is too old. With no recent sample the result is zero.
    /// </summary>
    [Fact]
    public void OnlyTheLastTenthOfASecondOfADragThrows()
    {
        (float, Vector3)[] samples =
        [
            (0.5f, new Vector3(40f, 0f, 0f)),
            (0.95f, new Vector3(2f, 4f, 0f)),
            (1f, new Vector3(4f, 8f, 0f)),
        ];
        Assert.Equal(new Vector2(3f, 6f), StoreToysDragueableElement.ReleaseVelocity(samples, 1f));
        Assert.Equal(Vector2.Zero, StoreToysDragueableElement.ReleaseVelocity(samples, 3f));
    }
}
