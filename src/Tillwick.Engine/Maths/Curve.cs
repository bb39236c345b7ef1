/*
 * Sorts its keys by time once, when built, and Evaluate then blends between the two keys around
 * the asked time. Linear and Smooth differ only in the slopes they give the keys beforehand, and
 * Read chooses among these forms by the shape of the content node.
 */
namespace Tillwick.Engine.Maths;

/// <summary>An unchanging cubic curve through keys, which holds its end values beyond them.</summary>
public sealed class Curve : IContentValue<Curve>
{
    private readonly CurveKey[] m_Keys;

    /// <summary>
    /// The sort is stable, so keys of equal time keep their given order and make a jump: at that
    /// very time Evaluate starts from the last of them.
    /// </summary>
    public Curve(params IEnumerable<CurveKey> keys) => m_Keys = [.. keys.OrderBy(key => key.Time)];

    public IReadOnlyList<CurveKey> Keys => m_Keys;

    /// <summary>The time of the last key.</summary>
    public float Duration => m_Keys.Length == 0 ? 0f : m_Keys[^1].Time;

    public static Curve Constant(float value) => new(new CurveKey(0f, value));

    public static Curve EaseInOut(float startTime, float startValue, float endTime, float endValue) =>
        new(new CurveKey(startTime, startValue), new CurveKey(endTime, endValue));

    public static Curve Linear(float startTime, float startValue, float endTime, float endValue) =>
        Linear([new CurveKey(startTime, startValue), new CurveKey(endTime, endValue)]);

    /// <summary>Straight lines from key to key.</summary>
    public static Curve Linear(CurveKey[] keys) =>
        new(
            keys.Select((key, i) => key with { InTangent = Slope(keys, i - 1, i), OutTangent = Slope(keys, i, i + 1) })
        );

    /// <summary>Passes through each key without slowing down.</summary>
    public static Curve Smooth(CurveKey[] keys) =>
        new(
            keys.Select(
                (key, i) => key with { InTangent = Slope(keys, i - 1, i + 1), OutTangent = Slope(keys, i - 1, i + 1) }
            )
        );

    public float Evaluate(float time)
    {
        if (m_Keys.Length == 0)
            return 0f;
        // Written as a negation so that NaN also gets the first value.
        if (!(time > m_Keys[0].Time))
            return m_Keys[0].Value;
        if (time >= m_Keys[^1].Time)
            return m_Keys[^1].Value;

        int next = 1;
        // The checks above leave a time before the last key, so the search ends inside the array,
        // and from.Time <= time < to.Time keeps the span above zero.
        while (m_Keys[next].Time <= time)
            next++;

        CurveKey from = m_Keys[next - 1];
        CurveKey to = m_Keys[next];
        float span = to.Time - from.Time;
        float t = (time - from.Time) / span;
        float rest = 1f - t;
        // The middle term eases from value to value, and the last bends it to the slopes, scaled
        // by span as they are per unit of time. From (0, 0) to (2, 4) with both slopes 2, time 0.5
        // gives 0.625 + 0.375 = 1, on the straight line.
        return from.Value
            + (to.Value - from.Value) * t * t * (3f - 2f * t)
            + span * t * rest * (from.OutTangent * rest - to.InTangent * t);
    }

    public static Curve Read(ContentNode node, ContentReader reader) =>
        node switch
        {
            ContentScalar => Constant(reader.Read<float>(node)),
            ContentList => new Curve(ReadKeys(node, reader)),
            _ when node.AsMap()["linear"] is { } keys => Linear(ReadKeys(keys, reader)),
            _ when node.AsMap()["smooth"] is { } keys => Smooth(ReadKeys(keys, reader)),
            _ => throw node.Error("a curve is a list of keys, { linear: keys } or { smooth: keys }"),
        };

    /// <summary>
    /// A third number serves as the slope on both sides. Under linear or smooth, slopes given here
    /// are replaced by computed ones.
    /// </summary>
    private static CurveKey[] ReadKeys(ContentNode keys, ContentReader reader) =>
        [
            .. keys.AsList()
                .Select(key =>
                    reader.Read<float[]>(key) switch
                    {
                        [var time, var value] => new CurveKey(time, value),
                        [var time, var value, var slope] => new CurveKey(time, value, slope, slope),
                        [var time, var value, var arriving, var leaving] => new CurveKey(
                            time,
                            value,
                            arriving,
                            leaving
                        ),
                        _ => throw key.Error("a key is [time, value] or [time, value, in, out]"),
                    }
                ),
        ];

    /// <summary>
    /// Neighbours are taken by place in the array before the constructor sorts it, so Linear and
    /// Smooth need keys in time order. Past either end the index is clamped: Smooth's end keys get
    /// the slope to their one neighbour, and Linear's outer slopes compare a key with itself and
    /// give 0.
    /// </summary>
    private static float Slope(CurveKey[] keys, int from, int to)
    {
        CurveKey a = keys[Math.Max(from, 0)];
        CurveKey b = keys[Math.Min(to, keys.Length - 1)];
        return a.Time == b.Time ? 0f : (b.Value - a.Value) / (b.Time - a.Time);
    }
}
