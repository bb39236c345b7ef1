/*
 * Blends between neighbouring colour keys, which Evaluate walks in the order given, so their times
 * must ascend; Read builds them from content.
 */
namespace Tillwick.Engine.Maths;

/// <summary>An unchanging run of colours from 0 to 1.</summary>
public sealed class Gradient(params (float Time, Color Color)[] keys) : IContentValue<Gradient>
{
    public IReadOnlyList<(float Time, Color Color)> Keys => keys;

    public Color Evaluate(float time)
    {
        if (keys.Length == 0)
            return Color.White;

        // Before the first key InverseLerp clamps to 0, which gives the first colour; past the
        // last key no test succeeds.
        for (int i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
                return Color.Lerp(
                    keys[i - 1].Color,
                    keys[i].Color,
                    Scalar.InverseLerp(keys[i - 1].Time, keys[i].Time, time)
                );
        }

        return keys[^1].Color;
    }

    public static Gradient Read(ContentNode node, ContentReader reader)
    {
        var stops = node.AsList();
        // Three bare colours land at 0, 0.5 and 1; Max keeps a lone one from dividing 0 by 0.
        return new Gradient([.. stops.Select(ReadStop)]);

        (float, Color) ReadStop(ContentNode stop, int index) =>
            stop is ContentList and [var time, var color]
                ? (reader.Read<float>(time), reader.Read<Color>(color))
                : (index / MathF.Max(stops.Count - 1, 1), reader.Read<Color>(stop));
    }
}
