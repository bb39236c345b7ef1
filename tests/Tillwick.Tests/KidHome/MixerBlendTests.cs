/*
 * Checks how a position along a row of cameras becomes view weights, a current camera, and a
 * resting place after a drag.
 */
using Tillwick.KidHome.Cameras;

namespace Tillwick.Tests.KidHome;

public sealed class MixerBlendTests
{
    [Fact]
    public void HalfwayBetweenTwoCamerasTheyShareTheViewAndPastTheLastItFades()
    {
        // Each weight falls by the distance from the position, so 1.5 gives cameras 1 and 2 half
        // each.
        float[] weights =
        [
            MixerBlend.Weight(0, 1.5f),
            MixerBlend.Weight(1, 1.5f),
            MixerBlend.Weight(2, 1.5f),
            MixerBlend.Weight(3, 1.5f),
        ];
        Assert.Equal([0f, 0.5f, 0.5f, 0f], weights);
        Assert.Equal(2, MixerBlend.CurrentIndex(1.5f));
        Assert.Equal(2, MixerBlend.CurrentIndex(2.5f));
        Assert.Equal(0, MixerBlend.CurrentIndex(-0.5f));
        Assert.Equal(0.5f, MixerBlend.Weight(2, 3.5f) + MixerBlend.Weight(3, 3.5f));
    }

    /// <summary>
    /// The blend is scaled by the edge: 0.5 × 3 = 1.5 stays at 1, 2.7 goes on to 3, and 3.9 is held
    /// at 3.
    /// </summary>
    [Theory]
    [InlineData(1f / 3f, 5f, 1, 2)]
    [InlineData(0.5f, 0f, 1, 1)]
    [InlineData(0.9f, 0f, 2, 3)]
    [InlineData(0f, -3f, 0, 0)]
    [InlineData(1.3f, 0f, 3, 3)]
    public void AReleaseGoesAtMostOneAreaFromWhereThePressBegan(
        float blend,
        float velocity,
        int pressedAt,
        int expected
    ) => Assert.Equal(expected, MixerBlend.ReleaseTarget(blend, velocity, blendEdge: 3, pressStartIndex: pressedAt));

    [Fact]
    public void AFrameOfNoTimeLeavesTheSpeedAlone()
    {
        // Here 0.5 / 0.1 = 5, and 0.1 × 10 gives full smoothing, so the second result is 5.
        Assert.Equal(2f, MixerBlend.SmoothVelocity(2f, 0.5f, 0f, 10f));
        Assert.Equal(5f, MixerBlend.SmoothVelocity(2f, 0.5f, 0.1f, 10f));
    }
}
