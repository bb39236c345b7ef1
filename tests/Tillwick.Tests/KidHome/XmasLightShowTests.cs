/*
 * Steps a light show through XmasTree.NextStep, feeding each returned position back in, to pin
 * when a pattern ends and which one follows.
 */
using Tillwick.KidHome.Toys;

namespace Tillwick.Tests.KidHome;

public sealed class XmasLightShowTests
{
    private static GlowPattern Pattern(int cycles, int sets)
    {
        var pattern = new GlowPattern { cycles = cycles };
        for (int i = 0; i < sets; i++)
            pattern.lightSets.Add(new LightSet());
        return pattern;
    }

    /// <summary>
    /// The cycles are extra passes after the first, so a pattern lasts (cycles + 1) * sets steps: 2
    /// cycles of 3 sets give 9.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 3)]
    [InlineData(2, 3, 9)]
    [InlineData(1, 1, 2)]
    public void APatternRunsItsSetsOncePerPassAndThenGivesWay(int cycles, int sets, int stepsBeforeNext)
    {
        GlowPattern[] show = [Pattern(cycles, sets), Pattern(0, 2)];
        (int pattern, int set, int cycle) = (0, 0, 0);
        int steps = 0;
        while (pattern == 0)
        {
            (pattern, set, cycle) = XmasTree.NextStep(show, pattern, set, cycle);
            steps++;
        }
        Assert.Equal(stepsBeforeNext, steps);
        Assert.Equal((1, 0, 0), (pattern, set, cycle));
    }

    /// <summary>
    /// Pattern 1 is the last and has one set and no extra pass, so a single step leads back to
    /// index 0.
    /// </summary>
    [Fact]
    public void TheLastPatternWrapsToTheFirst()
    {
        GlowPattern[] show = [Pattern(0, 1), Pattern(0, 1)];
        Assert.Equal((0, 0, 0), XmasTree.NextStep(show, 1, 0, 0));
    }
}
