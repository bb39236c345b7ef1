using Tillwick.Toolkit.Pointers;

namespace Tillwick.Tests.Toolkit;

public sealed class DragAxisLockTests
{
    /// <summary>A drag goes to Y only when its height passes four times its width; a still drag counts as sideways.</summary>
    [Theory]
    [InlineData(10f, 30f, Axis.X)]
    [InlineData(5f, 30f, Axis.Y)]
    [InlineData(10f, 40f, Axis.X)]
    [InlineData(10f, 41f, Axis.Y)]
    [InlineData(0f, 3f, Axis.Y)]
    [InlineData(0f, 0f, Axis.X)]
    [InlineData(40f, 1f, Axis.X)]
    public void ASteepDragLocksToYAndAnyOtherToX(float dx, float dy, Axis locked) =>
        Assert.Equal(locked, DragAxisLock.LocksTo(dx, dy, 4f));
}
