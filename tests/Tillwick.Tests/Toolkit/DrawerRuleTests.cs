using Tillwick.Toolkit.Drawer;

namespace Tillwick.Tests.Toolkit;

public sealed class DrawerRuleTests
{
    /// <summary>Inside its way the drawer follows the finger; past either end it gives ever less, never the power's share.</summary>
    [Theory]
    [InlineData(0.3f, 0.2f, 0.3f)]
    [InlineData(1f, 0.2f, 1f)]
    [InlineData(0f, 0.2f, 0f)]
    [InlineData(2f, 0.2f, 1.1f)]
    [InlineData(-1f, 0.2f, -0.1f)]
    [InlineData(1000f, 0.2f, 1.1998f)]
    [InlineData(-1000f, 0.2f, -0.1998f)]
    public void TheDrawerStretchesPastItsEndsByLessAndLess(float v, float power, float expected) =>
        Assert.Equal(expected, TargetDragger.RubberBand(v, power), 3);
}
