namespace Tillwick.Engine.Animation.Posing;

/// <summary>
/// A lane joined to the channel that it drives. It keeps what sampling needs of the channel, its place in the pose and
/// what it ends with, so that sampling need not visit it.
/// </summary>
/// <param name="gain">Scales the offset from the rest pose; negative in a mirrored clip.</param>
/// <param name="isInverse">Divides where it would multiply: the width of something squashed.</param>
/// <param name="choices">The channel's numbers for the line's names.</param>
internal readonly struct BoundLane(
    Lane lane,
    Channel channel,
    Combine combine,
    float gain,
    bool isInverse,
    float[]? choices
)
{
    private const float ThinnestSquash = 0.1f;

    private readonly FlatLane m_Lane = lane.Flat;
    private readonly float[]? m_Choices = choices;
    private readonly Combine m_Combine = combine;
    private readonly float m_Gain = gain;
    private readonly bool m_IsInverse = isInverse;

    public EngineObject Life { get; } = channel.Life;

    /// <summary>The channel's place in its pose.</summary>
    public int Slot { get; } = channel.Slot;

    /// <summary>Whether the channel moves its piece, which a pose of a figure out of sight leaves out.</summary>
    public bool IsMotion { get; } = channel.IsMotion;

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
}
