namespace Tillwick.Engine.Animation.Clips;

/// <summary>One number over the length of a clip.</summary>
internal abstract class Lane
{
    /// <summary>The lane as plain values, which sample exactly as it does.</summary>
    public abstract FlatLane Flat { get; }
}
