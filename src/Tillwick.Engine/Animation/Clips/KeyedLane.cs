namespace Tillwick.Engine.Animation.Clips;

/// <summary>Keys joined by easings, steps, or a smooth curve that never overshoots them.</summary>
internal sealed class KeyedLane : Lane
{
    public KeyedLane(float[] times, float[] values, Pace[] paces, bool loops)
    {
        int last = times.Length - 1;
        var slopes = new float[times.Length];
        for (int i = 1; i < last; i++)
            slopes[i] = SlopeBetween(Rise(i), Rise(i + 1));

        if (loops && last > 0 && values[0] == values[last] && times[0] == 0f && times[last] == 1f)
            slopes[0] = slopes[last] = SlopeBetween(Rise(last), Rise(1));

        var keys = new KeyPoint[times.Length];
        for (int i = 0; i < keys.Length; i++)
            keys[i] = new KeyPoint(times[i], values[i], slopes[i], paces[i]);
        Flat = FlatLane.OfKeys(keys);

        float Rise(int key)
        {
            float span = times[key] - times[key - 1];
            return span > 0f ? (values[key] - values[key - 1]) / span : 0f;
        }
    }

    public override FlatLane Flat { get; }

    // The harmonic mean keeps the curve within its keys; a turning point is flat.
    private static float SlopeBetween(float before, float after) =>
        before * after > 0f ? 2f * before * after / (before + after) : 0f;
}
