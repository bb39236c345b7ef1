namespace Tillwick.Engine.Animation.Clips;

/// <summary>One number over the length of a clip.</summary>
internal abstract class Lane
{
    /// <summary>The lane as plain values, which sample exactly as it does.</summary>
    public abstract FlatLane Flat { get; }

    /// <summary>The ways in which figures have applied it so far, each kept once: see <see cref="LaneSampler"/>.</summary>
    internal LaneSampler[] Samplers { get; set; } = [];
}
