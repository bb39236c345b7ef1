using Tillwick.Bricks;
using Tillwick.Bricks.Camera;
using Tillwick.Bricks.Cinematic;
using Tillwick.Bricks.Worlds;

namespace Tillwick.Tests.Bricks;

public class BricksRulesTests
{
    /// <summary>Each case: the window's shape and the view offset of the reference shape nearest it.</summary>
    [Theory]
    [InlineData(2.0f, 0.9f)] // between the usual and the widest, nearer the widest
    [InlineData(1.5f, 1.0f)] // nearer the squarest
    [InlineData(1.555f, 1.1f)] // as near the squarest as the usual: the usual
    [InlineData(1.777f, 1.1f)]
    [InlineData(3f, 0.9f)]
    public void TheViewOffsetIsThatOfTheNearestReferenceShape(float aspect, float offset) =>
        Assert.Equal(offset, BrickCam.OffsetFor(aspect));

    /// <summary>Each case: a drag's movement on a 1000 x 500 window, its length in seconds, and the swipe it makes.</summary>
    [Theory]
    [InlineData(-30f, 0f, 0.2f, true, -1f, 0f)] // 3 % of the width, in time: a swipe to the left
    [InlineData(-30f, 0f, 0.4f, false, 0f, 0f)] // too slow: none
    [InlineData(19f, 0f, 0.1f, true, 0f, 0f)] // short of 2 %: in time, but no way
    [InlineData(400f, -12f, 0.1f, true, 1f, -1f)] // each axis on its own
    [InlineData(5f, 9f, 0.3f, true, 0f, 0f)]
    public void ADragIsASwipeOnlyInTimeAndPastItsThreshold(
        float x,
        float y,
        float seconds,
        bool swipe,
        float wayX,
        float wayY
    )
    {
        Assert.Equal(
            swipe,
            BrickCam.Swipe(new Vector2(x, y), seconds, new Vector2(1000f, 500f), 0.3f, 0.02f, out var way)
        );
        Assert.Equal(new Vector2(wayX, wayY), way);
    }

    /// <summary>Each case: the finger's x, the chosen brick's width, and the column the brick is placed on.</summary>
    [Theory]
    [InlineData(10.2f, 2, 9f)]
    [InlineData(10.0f, 2, 9f)] // 9 exactly
    [InlineData(6.5f, 2, 6f)] // 5.5 goes to the even 6
    [InlineData(5.5f, 2, 4f)] // 4.5 goes to the even 4, not up to 5
    [InlineData(-2.5f, 1, -3f)] // -3 exactly
    [InlineData(0.3f, 6, -3f)]
    public void ACreatorBrickIsCentredOnTheFingerOnAWholeColumnButNotAWholeRow(float x, int width, float column)
    {
        var corner = BricksExperience.SpawnPoint(new Vector2(x, 4.5f), new Vector2(width, 2f));
        Assert.Equal(new Vector2(column, 3.5f), corner);
    }

    [Fact]
    public void WorldsPlaySongsThreeOneTwoRoundThree()
    {
        int[] songs = new int[7];
        for (int world = 0; world < songs.Length; world++)
            songs[world] = BricksExperience.SongNumber(world);
        Assert.Equal([3, 1, 2, 3, 1, 2, 3], songs);
    }

    [Theory]
    [InlineData(BricksWorldManager.worldType.Snail, 2, "bricks_snail (02)")]
    [InlineData(BricksWorldManager.worldType.RainBow, 12, "bricks_rainbow (12)")]
    public void AWorldReportsItsThemeAndPlace(BricksWorldManager.worldType type, int world, string screen) =>
        Assert.Equal(screen, BricksExperience.ScreenName(type, world));

    /// <summary>Each case: the world the intro starts on, the worlds it travels, the number of views, and its end.</summary>
    [Theory]
    [InlineData(2, 6, 10, 8)]
    [InlineData(7, 6, 10, 1)] // 13 lies past the last view: as many back
    [InlineData(0, 6, 7, 6)]
    [InlineData(2, 6, 5, 2)] // neither way fits: the start
    public void TheIntroTravelsOnOrBackOrStays(int start, int moves, int views, int end) =>
        Assert.Equal(end, BrickCinematic.EndIndex(start, moves, views));
}
