/*
 * Parses hex colours, checks their hue, saturation and value against expected numbers, then turns
 * those three back into a colour that must match the first.
 */
namespace Tillwick.Engine.Tests.Maths;

public sealed class ColorTests
{
    /// <summary>
    /// Hue is a fraction of a turn: #e8604c gives (96 - 76) / 156 / 6 = 0.0214. Greys have none and
    /// expect 0.
    /// </summary>
    [Theory]
    [InlineData("#e8604c", 0.0214f, 0.672f, 0.910f)]
    [InlineData("#9fe3c1", 0.417f, 0.300f, 0.890f)]
    [InlineData("#b9a3e8", 0.720f, 0.297f, 0.910f)]
    [InlineData("#43302e", 0.0159f, 0.313f, 0.263f)]
    [InlineData("#808080", 0f, 0f, 0.502f)]
    [InlineData("#000000", 0f, 0f, 0f)]
    public void Hue_saturation_and_value_are_read_back_as_they_are_made(
        string hex,
        float hue,
        float saturation,
        float value
    )
    {
        Assert.True(Color.TryParse(hex, out var color));
        var (h, s, v) = color.ToHsv();
        Assert.Equal(hue, h, 0.002f);
        Assert.Equal(saturation, s, 0.002f);
        Assert.Equal(value, v, 0.002f);

        var back = Color.FromHsv(h, s, v);
        Assert.Equal(color.R, back.R, 0.001f);
        Assert.Equal(color.G, back.G, 0.001f);
        Assert.Equal(color.B, back.B, 0.001f);
    }
}
