using Tillwick.Bricks.Pieces;
using Tillwick.Bricks.Worlds;

namespace Tillwick.Tests.Bricks;

public class BrickGridTests
{
    /// <summary>A world of ten columns from -5, with its floor at row 0: a 4-wide plate at (-3, 0) and a 1-wide pillar on it at (0, 1) two high.</summary>
    private static BrickGrid Fixture()
    {
        var grid = new BrickGrid(-5, 0, 10, 20);
        grid.Occupy(new RectInt(-3, 0, 4, 1));
        grid.Occupy(new RectInt(0, 1, 1, 2));
        return grid;
    }

    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-2.5f, -2)]
    [InlineData(-3.5f, -4)]
    [InlineData(0.49f, 0)]
    [InlineData(-0.51f, -1)]
    public void PositionsSnapToTheNearestCellAndHalvesToTheEvenOne(float value, int cell) =>
        Assert.Equal(cell, BrickMath.Snap(value));

    /// <summary>Each case: a brick's left column and width, the height it falls from, and the row it rests on.</summary>
    [Theory]
    [InlineData(-5, 2, 9.5f, 0)] // clear of everything: the floor
    [InlineData(-4, 2, 9.5f, 1)] // half over the plate: the plate holds it
    [InlineData(-1, 2, 9.5f, 3)] // over the pillar's column: the pillar's top, not the plate's
    [InlineData(1, 2, 9.5f, 0)] // just past the plate's end: the floor
    [InlineData(-3, 1, 9.5f, 1)] // over the plate's first column
    [InlineData(-1, 1, 2f, 1)] // starting below the pillar's top, beside it: what lies under its bottom counts
    [InlineData(2, 3, 0.2f, 0)] // almost down already
    public void AFallingBrickLandsOnTheHighestTakenCellUnderAnyOfItsColumns(int x, int width, float from, int row) =>
        Assert.Equal(row, Fixture().LandingY(x, width, from));

    [Fact]
    public void ADropIntoOtherBricksClimbsToTheFirstRowWhereItFits()
    {
        var grid = Fixture();

        Assert.Equal(3, grid.FreeRowFrom(-1, 0, 2, 2));
        Assert.Equal(1, grid.FreeRowFrom(-3, 0, 2, 2));
        Assert.Equal(0, grid.FreeRowFrom(3, -4, 2, 2));
    }

    [Fact]
    public void TheWallsAndTheFloorCountAsTakenAndKeepBricksBetweenThem()
    {
        var grid = Fixture();

        Assert.True(grid.IsTaken(-6, 5));
        Assert.True(grid.IsTaken(5, 5));
        Assert.True(grid.IsTaken(-5, -1));
        Assert.False(grid.IsTaken(4, 30));
        Assert.Equal(-5, grid.ClampColumn(-9, 2));
        Assert.Equal(1, grid.ClampColumn(3, 4));
        Assert.False(grid.Fits(new RectInt(4, 5, 2, 2)));
    }

    [Fact]
    public void ALiftedBrickFreesItsCellsForWhatFallsNext()
    {
        var grid = Fixture();
        grid.Vacate(new RectInt(0, 1, 1, 2));

        Assert.Equal(1, grid.LandingY(-1, 2, 9.5f));
        Assert.True(grid.Fits(new RectInt(0, 1, 1, 2)));
    }

    /// <summary>Each case: an area's left column, row and width, two high, and whether a resting brick stands beside it.</summary>
    [Theory]
    [InlineData(1, 1, 1, true)] // right of the pillar, level with it
    [InlineData(-2, 2, 2, true)] // left of the pillar, its lower row beside the pillar's top
    [InlineData(1, 3, 1, false)] // right of the pillar but above its top
    [InlineData(2, 1, 1, false)] // one column clear of the pillar
    [InlineData(-5, 1, 1, false)] // against the left wall only: walls hold nothing
    [InlineData(4, 1, 1, false)] // against the right wall only
    [InlineData(1, 0, 2, true)] // beside the plate's end on the floor row
    public void ABrickBesideARestingOneTouchesItsSideButNotTheWalls(int x, int y, int width, bool touches) =>
        Assert.Equal(touches, Fixture().TouchesSide(new RectInt(x, y, width, 2)));

    /// <summary>Each case: two areas, and whether they share a stretch of edge.</summary>
    [Theory]
    [InlineData(0, 0, 2, 2, 2, 0, 1, 2, true)] // side by side
    [InlineData(0, 0, 2, 2, 1, 2, 2, 2, true)] // one on the other, overlapping by a column
    [InlineData(0, 0, 2, 2, 2, 2, 2, 2, false)] // corner to corner
    [InlineData(0, 0, 2, 2, 3, 0, 1, 2, false)] // a column apart
    [InlineData(0, 0, 2, 2, 2, 1, 1, 2, true)] // side by side, one row shifted
    public void TwoBricksTouchWhenTheyShareEdgeNotOnlyACorner(
        int ax,
        int ay,
        int aw,
        int ah,
        int bx,
        int by,
        int bw,
        int bh,
        bool touch
    ) => Assert.Equal(touch, BrickDrag.Touch(new RectInt(ax, ay, aw, ah), new RectInt(bx, by, bw, bh)));
}
