namespace Tillwick.Engine.Animation.Posing;

/// <summary>A lane joined to the channel that it drives.</summary>
/// <param name="Gain">Scales the offset from the rest pose; negative in a mirrored clip.</param>
/// <param name="IsInverse">Divides where it would multiply: the width of something squashed.</param>
/// <param name="Choices">The channel's numbers for the line's names.</param>
internal readonly record struct BoundLane(
    Lane Lane,
    Channel Channel,
    Combine Combine,
    float Gain,
    bool IsInverse,
    float[]? Choices
)
{
    private const float ThinnestSquash = 0.1f;

    /// <summary>Kept here, so that a pose that leaves motion out need not look at the channel.</summary>
    public bool IsMotion { get; } = Channel.IsMotion;

    /// <summary>The channel's place in its pose, kept here with what it ends with, so that sampling need not visit it.</summary>
    public int Slot { get; } = Channel.Slot;

    public EngineObject Life { get; } = Channel.Life;

    public float ApplyTo(float value, float share)
    {
        float key = Lane.At(share);
        if (Choices is not null)
            return Choices[(int)key];
        if (Combine != Combine.Multiply)
            return (Combine == Combine.Add ? value : 0f) + key * Gain;

        float factor = Gain == 1f ? key : 1f + (key - 1f) * Gain;
        return IsInverse ? value / Math.Max(factor, ThinnestSquash) : value * factor;
    }
}
