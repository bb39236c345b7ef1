namespace Tillwick.Engine.Animation.Clips;

/// <summary>Keys joined by easings, steps, or a smooth curve that never overshoots them.</summary>
internal sealed class KeyedLane : Lane
{
    private readonly float[] m_Times;
    private readonly float[] m_Values;
    private readonly float[] m_Slopes;
    private readonly Pace[] m_Paces;

    public KeyedLane(float[] times, float[] values, Pace[] paces, bool loops)
    {
        (m_Times, m_Values, m_Paces) = (times, values, paces);
        int last = times.Length - 1;
        m_Slopes = new float[times.Length];
        for (int i = 1; i < last; i++)
            m_Slopes[i] = SlopeBetween(Rise(i), Rise(i + 1));

        if (loops && last > 0 && values[0] == values[last] && times[0] == 0f && times[last] == 1f)
            m_Slopes[0] = m_Slopes[last] = SlopeBetween(Rise(last), Rise(1));
    }

    public override float At(float share)
    {
        int next = 0;
        while (next < m_Times.Length && m_Times[next] <= share)
            next++;

        if (next == 0)
            return m_Values[0];
        if (next == m_Times.Length || m_Paces[next].IsStep)
            return m_Values[next - 1];

        (float from, float to) = (m_Values[next - 1], m_Values[next]);
        float span = m_Times[next] - m_Times[next - 1];
        float t = (share - m_Times[next - 1]) / span;
        if (m_Paces[next].Ease is { } ease)
            return float.Lerp(from, to, ease.Apply(t));

        float bend = span * t * (1f - t) * (m_Slopes[next - 1] * (1f - t) - m_Slopes[next] * t);
        return from + (to - from) * t * t * (3f - 2f * t) + bend;
    }

    // The harmonic mean keeps the curve within its keys; a turning point is flat.
    private static float SlopeBetween(float before, float after) =>
        before * after > 0f ? 2f * before * after / (before + after) : 0f;

    private float Rise(int key)
    {
        float span = m_Times[key] - m_Times[key - 1];
        return span > 0f ? (m_Values[key] - m_Values[key - 1]) / span : 0f;
    }
}
