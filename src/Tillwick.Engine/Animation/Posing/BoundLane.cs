namespace Tillwick.Engine.Animation.Posing;

/// <summary>
/// A lane joined to the channel that it drives. It keeps what sampling needs of the channel, its place in the pose, so
/// that sampling need not visit it; and nothing of the figure itself, so that figures that bind a clip alike can share it.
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
    private readonly LaneSampler m_Sampler = LaneSampler.For(lane, combine, gain, isInverse, choices);

    /// <summary>The channel's place in its pose.</summary>
    public int Slot { get; } = channel.Slot;

    /// <summary>Whether the channel moves its piece, which a pose of a figure out of sight leaves out.</summary>
    public bool IsMotion { get; } = channel.IsMotion;

    public float ApplyTo(float value, float share) => m_Sampler.ApplyTo(value, share);

    /// <summary>Whether it drives the same place of a pose in the same way, as on another figure bound alike.</summary>
    public bool IsAlike(in BoundLane other) =>
        m_Sampler == other.m_Sampler && Slot == other.Slot && IsMotion == other.IsMotion;
}
