namespace Tillwick.Engine.Animation.Posing;

/// <summary>
/// How a lane's value is applied to a channel, kept once for all the figures that bind the lane alike: a crowd's
/// figures then each hold no more of a lane than where it goes, and sampling reads what they share from the caches.
/// </summary>
internal sealed class LaneSampler
{
    private const float ThinnestSquash = 0.1f;

    private readonly FlatLane m_Lane;
    private readonly float[]? m_Choices;
    private readonly Combine m_Combine;
    private readonly float m_Gain;
    private readonly bool m_IsInverse;

    private LaneSampler(FlatLane lane, Combine combine, float gain, bool isInverse, float[]? choices) =>
        (m_Lane, m_Combine, m_Gain, m_IsInverse, m_Choices) = (lane, combine, gain, isInverse, choices);

    /// <summary>The lane's sampler for this way of applying it, made the first time that it is asked for.</summary>
    /// <param name="gain">Scales the offset from the rest pose; negative in a mirrored clip.</param>
    /// <param name="isInverse">Divides where it would multiply: the width of something squashed.</param>
    /// <param name="choices">The channel's numbers for the line's names.</param>
    public static LaneSampler For(Lane lane, Combine combine, float gain, bool isInverse, float[]? choices)
    {
        // A lane is applied in one way or two (plain and mirrored), so a short list is searched.
        LaneSampler[] known = lane.Samplers;
        foreach (LaneSampler sampler in known)
        {
            if (sampler.IsAlike(combine, gain, isInverse, choices))
                return sampler;
        }

        var made = new LaneSampler(lane.Flat, combine, gain, isInverse, choices);
        lane.Samplers = [.. known, made];
        return made;
    }

    public float ApplyTo(float value, float share)
    {
        float key = m_Lane.At(share);
        if (m_Choices is not null)
            return m_Choices[(int)key];
        if (m_Combine != Combine.Multiply)
            return (m_Combine == Combine.Add ? value : 0f) + key * m_Gain;

        float factor = m_Gain == 1f ? key : 1f + (key - 1f) * m_Gain;
        return m_IsInverse ? value / Math.Max(factor, ThinnestSquash) : value * factor;
    }

    private bool IsAlike(Combine combine, float gain, bool isInverse, float[]? choices) =>
        m_Combine == combine
        && BitConverter.SingleToInt32Bits(m_Gain) == BitConverter.SingleToInt32Bits(gain)
        && m_IsInverse == isInverse
        && (m_Choices is null ? choices is null : choices is not null && m_Choices.AsSpan().SequenceEqual(choices));
}
