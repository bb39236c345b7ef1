namespace Tillwick.Engine.Timelines;

/// <summary>A call that a timeline makes once, when its time comes.</summary>
public sealed class SignalMarker
{
    internal SignalMarker(TimedCall call, Track? track)
    {
        (Call, Track) = (call, track);

        // By way of decimal, so that a signal at 0.1 meets a clip that ends at 0.1.
        Time = (double)(decimal)call.Time;
    }

    public string Name => Call.Name;

    public double Time { get; }

    /// <summary>The track whose object receives the signal; null for the director's own object.</summary>
    public Track? Track { get; }

    internal TimedCall Call { get; }
}
