using Tillwick.Experiences.Mole;
using Tillwick.Tests.Library;

namespace Tillwick.Tests.Experiences;

public sealed class MoleGameTests : LibraryTest
{
    public static TheoryData<float, int> Moments =>
        new()
        {
            // Four columns and a loop of 2 s: column k sounds from 0.5 k s into each loop, and again in the next.
            { 0f, 0 },
            { 0.49f, 0 },
            { 0.5f, 1 },
            { 1.0f, 2 },
            { 1.99f, 3 },
            { 2.0f, 0 },
            { 3.2f, 2 },
        };

    [Theory]
    [MemberData(nameof(Moments))]
    public void TheColumnFollowsThePlayhead(float seconds, int column) =>
        Assert.Equal(column, MoleGame.ColumnAt(seconds / 2f, 4));

    [Fact]
    public void AReleaseTakesItsSpeedFromItsOwnRecentSamplesOnly()
    {
        // A fast drag long ago, then a gentle one: only the gentle samples count, so the mole is not flung.
        (float, Vector3)[] samples = [(1.0f, new(500f, 0f, 0f)), (1.85f, new(10f, 0f, 0f)), (1.95f, new(20f, 0f, 0f))];
        Assert.Equal(new Vector3(15f, 0f, 0f), BaseMoleAvatar.ReleaseVelocity(samples, 2f));
        Assert.Equal(Vector3.Zero, BaseMoleAvatar.ReleaseVelocity(samples, 5f));
    }

    [Fact]
    public void TwoColouredMolesInARowNeverShareAColourAndOneColourRunsOutToGrey()
    {
        var game = new SceneObject("Mole").Add<MoleGame>();
        game.moleColors = [Color.Red, Color.Blue, Color.Green];
        var last = game.ConsumeRndMoleColor();
        for (int i = 0; i < 50; i++)
        {
            var next = game.ConsumeRndMoleColor();
            Assert.NotEqual(last, next);
            last = next;
        }

        game.moleColors = [Color.Red];
        game.lastMoleColorIdx = -1;
        Assert.Equal(Color.Red, game.ConsumeRndMoleColor());
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), game.ConsumeRndMoleColor());
    }

    [Fact]
    public void TheSunCyclesThroughTheTempos()
    {
        var game = new SceneObject("Mole").Add<MoleGame>();
        game.lapsTime = [4f, 2.8f, 5.6f];
        int[] seen = new int[4];
        for (int i = 0; i < 4; i++)
        {
            game.NextLapTime();
            seen[i] = game.currLapTimeIndex;
        }
        Assert.Equal([1, 2, 0, 1], seen);
    }
}
