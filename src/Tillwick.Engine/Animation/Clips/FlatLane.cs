namespace Tillwick.Engine.Animation.Clips;

/// <summary>
/// A lane as plain values, held where it is sampled: a crowd's figures sample several lanes each in every frame, and
/// a lane reached through an object, and its keys through arrays of their own, would be a wait for each of them.
/// </summary>
internal readonly struct FlatLane
{
    private readonly KeyPoint[]? m_Keys;
    private readonly float m_Amplitude;
    private readonly float m_Cycles;
    private readonly float m_Delay;

    // The wave's centre, or the one value of a constant.
    private readonly float m_Centre;
    private readonly LaneForm m_Form;

    private FlatLane(LaneForm form, KeyPoint[]? keys, float amplitude, float cycles, float delay, float centre) =>
        (m_Form, m_Keys, m_Amplitude, m_Cycles, m_Delay, m_Centre) = (form, keys, amplitude, cycles, delay, centre);

    /// <summary>A line of keys; one key alone is a constant, which needs no keys to sample.</summary>
    public static FlatLane OfKeys(KeyPoint[] keys) =>
        keys.Length == 1
            ? new FlatLane(LaneForm.Constant, null, 0f, 0f, 0f, keys[0].Value)
            : new FlatLane(LaneForm.Keys, keys, 0f, 0f, 0f, 0f);

    public static FlatLane OfWave(WaveShape shape, float amplitude, float cycles, float delay, float centre)
    {
        LaneForm form = shape switch
        {
            WaveShape.Cos => LaneForm.Cos,
            WaveShape.Hop => LaneForm.Hop,
            WaveShape.Shake => LaneForm.Shake,
            _ => LaneForm.Sin,
        };
        return new FlatLane(form, null, amplitude, cycles, delay, centre);
    }

    /// <summary>The value at a share of the clip's length, from 0 to 1.</summary>
    public float At(float share) =>
        m_Form switch
        {
            LaneForm.Keys => KeysAt(m_Keys!, share),
            LaneForm.Constant => m_Centre,
            _ => WaveAt(share),
        };

    private static float KeysAt(KeyPoint[] keys, float share)
    {
        int next = 0;
        while (next < keys.Length && keys[next].Time <= share)
            next++;

        if (next == 0)
            return keys[0].Value;
        if (next == keys.Length || keys[next].Pace.IsStep)
            return keys[next - 1].Value;

        ref readonly KeyPoint before = ref keys[next - 1];
        ref readonly KeyPoint after = ref keys[next];
        (float from, float to) = (before.Value, after.Value);
        float span = after.Time - before.Time;
        float t = (share - before.Time) / span;
        if (after.Pace.Ease is { } ease)
            return float.Lerp(from, to, ease.Apply(t));

        float bend = span * t * (1f - t) * (before.Slope * (1f - t) - after.Slope * t);
        return from + (to - from) * t * t * (3f - 2f * t) + bend;
    }

    private float WaveAt(float share)
    {
        float turns = (share - m_Delay) * m_Cycles;
        float wave = m_Form switch
        {
            LaneForm.Cos => MathF.Cos(turns * MathF.Tau),
            LaneForm.Hop => MathF.Abs(MathF.Sin(turns * MathF.PI)),
            LaneForm.Shake => share < m_Delay ? 0f : MathF.Sin(turns * MathF.Tau) * (1f - share) / (1f - m_Delay),
            _ => MathF.Sin(turns * MathF.Tau),
        };
        return m_Centre + m_Amplitude * wave;
    }
}
