/*
 * Checks both ways a ParameterLink maps a value: as a ratio turned into semitones, and along a
 * line between two points.
 */
using Tillwick.Engine.Sounds;

namespace Tillwick.Engine.Tests.Sounds;

public sealed class ParameterLinkTests
{
    /// <summary>
    /// Semitones are 12 × log2(ratio), but 0, which has no logarithm, gives 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(2f, 12f)]
    [InlineData(0.5f, -12f)]
    [InlineData(1.5f, 7.0196f)]
    [InlineData(0f, 0f)]
    public void ARatioIsReadAsSemitones(float ratio, float semitones) =>
        Assert.Equal(semitones, new ParameterLink { Parameter = "pitch", Ratio = true }.Map(ratio), 3);

    [Fact]
    public void WithoutRatioTheLineBetweenItsPointsHolds()
    {
        var link = new ParameterLink
        {
            Parameter = "speed",
            From = new(0f, 0f),
            To = new(100f, 4f),
        };
        // 50 is half of 100 and gives half of 4; 500 is held at the end point.
        Assert.Equal(2f, link.Map(50f), 4);
        Assert.Equal(4f, link.Map(500f), 4);
    }
}
