/*
 * Checks the static helpers that turn a pull into a direction and a position into a cell, and the
 * velocity with which a held group follows. They work on plain values, so unlike the tests that
 * spawn bricks these need neither the shared content nor any cleanup.
 */
using Tillwick.Bricks.Input;
using Tillwick.Bricks.Pieces;

namespace Tillwick.Tests.Bricks;

public class BrickUtilTests
{
    /// <summary>
    /// Angles run clockwise from up, so (1, 0.3) lies at about 73 degrees and goes Right. The exact
    /// diagonals at 45, 135, 225 and 315 degrees all go to Up or Down, never to a side.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, BrickDirection.Up)] // no pull at all
    [InlineData(0f, 1f, BrickDirection.Up)]
    [InlineData(1f, 1f, BrickDirection.Up)] // a diagonal leans up: the upward interval is empty
    [InlineData(-1f, 1f, BrickDirection.Up)]
    [InlineData(0.2f, 1f, BrickDirection.Up)]
    [InlineData(1f, 0f, BrickDirection.Right)]
    [InlineData(1f, 0.3f, BrickDirection.Right)]
    [InlineData(1f, -1f, BrickDirection.Down)] // 135 degrees, on the edge of the interval
    [InlineData(-1f, -1f, BrickDirection.Down)] // 225 degrees, likewise
    [InlineData(0f, -1f, BrickDirection.Down)]
    [InlineData(-1f, 0f, BrickDirection.Left)]
    [InlineData(-1f, -0.3f, BrickDirection.Left)]
    public void APullPointsTheWayItsAngleFalls(float x, float y, BrickDirection expected) =>
        Assert.Equal(expected, BrickUtil.GetDirectionFromVector(new Vector2(x, y)));

    /// <summary>
    /// Each axis rounds on its own. In the last case 0.5 drops to 0 while 1.5 rises to 2; rounding
    /// halves away from zero would give 1 for the first.
    /// </summary>
    [Theory]
    [InlineData(2.5f, -2.5f, 2f, -2f)]
    [InlineData(3.5f, 0.49f, 4f, 0f)]
    [InlineData(-3.5f, -0.51f, -4f, -1f)]
    [InlineData(0.5f, 1.5f, 0f, 2f)]
    public void PositionsRoundToTheNearestCellAndHalvesToTheEvenOne(float x, float y, float cellX, float cellY) =>
        Assert.Equal(new Vector2(cellX, cellY), BrickUtil.GetGridPosition(new Vector2(x, y)));

    [Fact]
    public void EachDirectionHasItsOppositeVectorAndTheSidesAcrossIt()
    {
        foreach (var direction in Enum.GetValues<BrickDirection>())
        {
            var inverse = BrickUtil.GetDirectionInverse(direction);
            Assert.Equal(direction, BrickUtil.GetDirectionInverse(inverse));
            Assert.Equal(-BrickUtil.GetDirectionVector(direction), BrickUtil.GetDirectionVector(inverse));
        }
        // Up also yields Down, while Down yields only its two sides. The order of the results is
        // checked as well.
        Assert.Equal(
            [BrickDirection.Left, BrickDirection.Right, BrickDirection.Down],
            BrickUtil.GetDirectionsRotated(BrickDirection.Up)
        );
        Assert.Equal([BrickDirection.Left, BrickDirection.Right], BrickUtil.GetDirectionsRotated(BrickDirection.Down));
        Assert.Equal([BrickDirection.Up, BrickDirection.Down], BrickUtil.GetDirectionsRotated(BrickDirection.Left));
        // A cast lets an undefined value such as 7 through: it has no sides, and its inverse falls
        // back to Down.
        Assert.Empty(BrickUtil.GetDirectionsRotated((BrickDirection)7));
        Assert.Equal(BrickDirection.Down, BrickUtil.GetDirectionInverse((BrickDirection)7));
    }

    /// <summary>
    /// The speed is 15 times the gap up to 500, so a gap of 40 would give 600 and is cut; the cap
    /// is reached at about 33.3.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)] // caught up: still
    [InlineData(1f, 15f)] // fifteen times the gap a second
    [InlineData(10f, 150f)]
    [InlineData(40f, 500f)] // capped
    public void AHeldGroupClosesTheGapFasterTheFurtherItLags(float gap, float speed)
    {
        var velocity = BrickController.FollowVelocity(new Vector2(0f, -gap));
        Assert.Equal(speed, velocity.Length(), 3);
        // A zero vector has no direction and normalizing it gives NaN, so the heading is checked
        // only when there is a gap.
        if (gap > 0f)
            Assert.Equal(-1f, Vector2.Normalize(velocity).Y, 3);
    }
}
