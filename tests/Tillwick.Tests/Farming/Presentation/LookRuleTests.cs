/*
 * Pins three choices of presentation: which way a direction faces, what colour a gradient gives at
 * a point, and which bounce sound a pickup makes.
 */
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.Presentation.Reactions;
using Tillwick.Farming.Presentation.SpriteLooks;

namespace Tillwick.Tests.Farming.Presentation;

public class LookRuleTests
{
    /// <summary>
    /// Sideways wins whenever both parts are equally large, and no movement at all counts as such a
    /// tie and faces right.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, FacingDirection.Right)]
    [InlineData(-1f, -1f, FacingDirection.Left)]
    [InlineData(0f, -0.5f, FacingDirection.Front)]
    [InlineData(0f, 0f, FacingDirection.Right)]
    public void DiagonalsFaceSideways(float x, float y, FacingDirection facing) =>
        Assert.Equal(facing, new Vector2(x, y).GetFacingDirection());

    /// <summary>
    /// Fixed mode takes the colour of the next key, so 0.25 is already white. Points outside the
    /// keys take the nearest end: -1 gives black and 2 gives white.
    /// </summary>
    [Theory]
    [InlineData(GradientMode.Blend, 0.25f, 0.25f)]
    [InlineData(GradientMode.Fixed, 0.25f, 1f)]
    [InlineData(GradientMode.Fixed, -1f, 0f)]
    [InlineData(GradientMode.Blend, 2f, 1f)]
    public void AGradientBlendsOrStepsBetweenItsKeys(GradientMode mode, float t, float red) =>
        Assert.Equal(red, SuperGradient.SampleGradient([new(Color.Black, 0f), new(Color.White, 1f)], mode, t).R);

    /// <summary>
    /// The kinds are raw enum numbers, so renumbering the pickup types changes what these rows
    /// test.
    /// </summary>
    [Theory]
    [InlineData("coin", new[] { 0, 1, 11, 13, 15, 19, 20, 25, 36, 39, 46 })]
    [InlineData("gem", new[] { 2, 10, 14 })]
    [InlineData("log", new[] { 12, 21 })]
    [InlineData("material", new[] { 16, 18, 22, 24, 26, 29 })]
    [InlineData("stone", new[] { 30, 35, 40, 45 })]
    public void EachPickupBouncesWithTheSoundOfItsKind(string sound, int[] kinds) =>
        Assert.All(
            kinds,
            kind =>
                Assert.Equal(
                    $"sfx_qvm_{sound}_bounce",
                    CurrencyCollectableSFX.BounceSoundOf((FarmingCurrencyCollectableType)kind)
                )
        );
}
