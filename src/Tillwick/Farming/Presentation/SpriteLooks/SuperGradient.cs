/*
 * Finds the colour at a time by looking for the first key later than it, which relies on the
 * ascending order.
 */
namespace Tillwick.Farming.Presentation.SpriteLooks;

/// <summary>A gradient of many keys, in ascending time, that a shader can read as well.</summary>
public sealed class SuperGradient
{
    public ColorKey[] colorKeys = [];
    public GradientMode mode;

    public static Color SampleGradient(IReadOnlyList<ColorKey> keys, GradientMode mode, float t)
    {
        if (keys.Count == 0)
            return Color.Black;

        // With keys at 0, 0.5 and 1, a time of 0.25 stops at the second key: Fixed returns its
        // colour, blending the one halfway from the first. Times from the last key on skip the
        // loop.
        for (var k = 0; k < keys.Count && t < keys[^1].time; k++)
        {
            if (keys[k].time <= t)
                continue;
            if (mode == GradientMode.Fixed || k == 0)
                return keys[k].color;
            return Color.Lerp(keys[k - 1].color, keys[k].color, Scalar.InverseLerp(keys[k - 1].time, keys[k].time, t));
        }

        return keys[^1].color;
    }

    public Color Evaluate(float t) => SampleGradient(colorKeys, mode, t);

    public record struct ColorKey(Color color, float time);
}
