using Tillwick.Bricks.Words;

namespace Tillwick.Tests.Bricks;

public class SoundWordDrawTests
{
    /// <summary>Each case: a draw from 0 to 100 and the class it picks among shares of 80, 15 and 5, or -1 for none.</summary>
    [Theory]
    [InlineData(new[] { 80, 15, 5 }, 0, 0)]
    [InlineData(new[] { 80, 15, 5 }, 80, 0)]
    [InlineData(new[] { 80, 15, 5 }, 81, 1)]
    [InlineData(new[] { 80, 15, 5 }, 95, 1)]
    [InlineData(new[] { 80, 15, 5 }, 96, 2)]
    [InlineData(new[] { 80, 15, 5 }, 100, 2)]
    [InlineData(new[] { 40, 12, 4 }, 57, -1)]
    public void ADrawPicksTheClassWhoseShareItFallsIn(int[] shares, int roll, int entry) =>
        Assert.Equal(entry, BricksOnomatopeiasManager.PickEntry(shares, roll));
}
