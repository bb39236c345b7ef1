using Tillwick.Tests.Library;
using Tillwick.Toolkit.Scrolling;

namespace Tillwick.Tests.Toolkit;

/// <summary>The endless strip's drift, wrap and re-centring, and the page loop's turn from the last page to the first.</summary>
public sealed class ScrollWidgetTests : LibraryTest
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void TheStripJumpsByOneCopyAfterHalfACopyAndIsReCentredWithoutMovingThePicture()
    {
        var row = new SceneObject("Row");
        row.SetActive(false);
        var content = new SceneObject("Content", row.Transform);
        var strip = content.Add<ShiftBySizeForAutoScroll>();
        row.SetActive(true);
        GameLoop.Step(Frame);

        float Picture() => row.Transform.LocalPosition.X + content.Transform.LocalPosition.X;

        // The first idle frame centres the parent on the copy in the middle.
        strip.Step(touched: false, Frame);
        Assert.Equal(-2600, strip.Shift);
        var before = Picture();

        // Drifting left at 100 a second: 1300 units on, the content jumps a whole copy to the right.
        var drifted = 0;
        while (content.Transform.LocalPosition.X < -2000f && drifted < 2000)
        {
            strip.Step(touched: false, 0.1f);
            drifted++;
        }
        Assert.InRange(drifted, 130, 132);
        Assert.Equal(0f, content.Transform.LocalPosition.X, 2);

        var jumped = Picture();
        strip.Step(touched: false, 0.1f);
        Assert.Equal(-2600, strip.Shift);
        Assert.Equal(jumped, Picture(), 2);
        // Half a copy to the left, then a whole copy back: the same picture, as the copies are alike.
        Assert.Equal(before - 1300f + 2600f, jumped, 1);
    }

    [Fact]
    public void ATouchStopsTheDriftButTheStripStillWraps()
    {
        var row = new SceneObject("Row");
        var content = new SceneObject("Content", row.Transform);
        var strip = content.Add<ShiftBySizeForAutoScroll>();
        GameLoop.Step(Frame);
        strip.Step(touched: false, Frame);

        var held = row.Transform.LocalPosition.X;
        strip.Step(touched: true, 1f);
        Assert.Equal(held, row.Transform.LocalPosition.X);

        // A finger drags the row far to the right: the content jumps back by one copy.
        row.Transform.LocalPosition = row.Transform.LocalPosition with
        {
            X = held + 1400f,
        };
        strip.Step(touched: true, Frame);
        Assert.Equal(-5200f, content.Transform.LocalPosition.X, 2);
    }

    [Theory]
    [InlineData(3, 4, 0)]
    [InlineData(0, 4, 1)]
    [InlineData(0, 1, 0)]
    public void ThePageLoopGoesOnePageOnAndRoundFromTheLast(int current, int count, int next) =>
        Assert.Equal(next, ScrollSnapAdvanceLoop.NextPage(current, count));
}
