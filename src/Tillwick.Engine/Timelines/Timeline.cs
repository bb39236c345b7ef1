namespace Tillwick.Engine.Timelines;

/// <summary>Named tracks of clips, and signals, on one clock.</summary>
public sealed class Timeline : DataAsset
{
    [Authored("length")]
    private double? m_Length;

    [Authored("tracks")]
    private Dictionary<string, Track> m_Tracks = [];

    [Authored("signals")]
    private List<TimedCall> m_Signals = [];

    /// <summary>In seconds: as written, or else up to the last clip's end or signal.</summary>
    public double Duration { get; private set; }

    public IReadOnlyList<Track> Tracks { get; private set; } = [];

    /// <summary>The timeline's own signals and those of its tracks, in time order.</summary>
    public IReadOnlyList<SignalMarker> Markers { get; private set; } = [];

    protected override void OnLoad()
    {
        foreach ((string name, Track track) in m_Tracks)
            track.LayOut(name);

        Tracks = [.. m_Tracks.Values];
        IEnumerable<SignalMarker> own = m_Signals.Select(call => new SignalMarker(call, null));
        Markers = [.. own.Concat(Tracks.SelectMany(track => track.Markers)).OrderBy(marker => marker.Time)];

        IEnumerable<double> ends = Tracks.SelectMany(track => track.Clips).Select(clip => clip.End);
        Duration = m_Length ?? ends.Concat(Markers.Select(marker => marker.Time)).DefaultIfEmpty().Max();
    }

    protected override void OnCheck(ContentCheck check)
    {
        foreach (SignalMarker marker in Markers.Where(marker => marker.Time > Duration))
            check.Error($"the signal {marker.Name} comes after the timeline's end");
    }
}
