/*
 * Checks the combining of boxes by pair and by list against boxes worked out by hand along the X
 * axis.
 */
using Tillwick.Toolkit.Fitting;

namespace Tillwick.Tests.Toolkit;

/// <summary>The box round several boxes.</summary>
public sealed class BoundsExTests
{
    /// <summary>
    /// Bounds takes a full size, so the half-width is doubled, and it applies to all three axes.
    /// </summary>
    private static Bounds Box(float x, float extent) => new(new Vector3(x, 0f, 0f), new Vector3(2f * extent));

    [Fact]
    public void TwoBoxesCombineIntoTheSmallestBoxRoundBoth()
    {
        var combined = BoundsEx.Combine(Box(0f, 1f), Box(3f, 1f));
        // The boxes span -1 to 1 and 2 to 4, so the result spans -1 to 4: centre 1.5, half-width
        // 2.5.
        Assert.Equal(new Vector3(1.5f, 0f, 0f), combined.Center);
        Assert.Equal(new Vector3(2.5f, 1f, 1f), combined.Extents);
    }

    [Fact]
    public void OneBoxIsItsOwnCombinationAndNoBoxIsTheEmptyBox()
    {
        Assert.Equal(Box(3f, 1f), BoundsEx.CombineBounds([Box(3f, 1f)]));
        Assert.Equal(default, BoundsEx.CombineBounds([]));
        // The middle box lies inside the span of the outer two, -1 to 5, and must not pull the
        // centre.
        Assert.Equal(new Vector3(2f, 0f, 0f), BoundsEx.CombineBounds([Box(0f, 1f), Box(2f, 0.5f), Box(4f, 1f)]).Center);
    }
}
