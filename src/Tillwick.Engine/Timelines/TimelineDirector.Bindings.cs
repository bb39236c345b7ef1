namespace Tillwick.Engine.Timelines;

/// <summary>Finds the objects and methods that a timeline names.</summary>
public sealed partial class TimelineDirector
{
    /// <summary>Objects for the names that tracks and clips use, in place of the objects so called below the director.</summary>
    [Authored]
    private Dictionary<string, SceneObject?> m_Bindings = [];

    /// <summary>Calls for a signal's name, in place of a message; they can pass vectors and objects.</summary>
    [Authored]
    private Dictionary<string, WiredEvent> m_Signals = [];

    /// <summary>Makes a track's name, a camera shot's or a place's stand for an object, from the next play on.</summary>
    public void Bind(string name, SceneObject? target) => m_Bindings[name] = target;

    /// <summary>What was bound to a name, or else the first object so called below the director; "." is its own.</summary>
    public SceneObject? Resolve(string name)
    {
        if (m_Bindings.GetValueOrDefault(name).OrNull is { } bound)
            return bound;

        Transform? found = Transform;
        foreach (string step in name.Split('/').Where(step => step != "."))
            found = found?.Find(step) ?? found?.FindDescendant(step);

        return found?.SceneObject;
    }

    public SceneObject? GetBinding(Track track) =>
        m_Bindings.GetValueOrDefault(track.Name).OrNull ?? Resolve(track.Target);

    /// <summary>Content marks a name that code will bind by listing it with no object.</summary>
    internal bool IsBoundLater(string name) => m_Bindings.ContainsKey(name);

    protected override void OnCheck(ContentCheck check)
    {
        foreach (Track track in Timeline?.Tracks ?? [])
            track.Check(this, problem => check.Error($"track {track.Name}: {problem}"));

        foreach (SignalMarker marker in Timeline?.Markers ?? [])
        {
            bool isHeard =
                m_Signals.ContainsKey(marker.Name)
                || (ReceiverOf(marker)?.Receives(marker.Name) ?? IsBoundLater(marker.Track!.Name));
            if (!isHeard)
                check.Error($"the signal {marker.Name} is neither in m_Signals nor a [Message] method of its object");
        }
    }

    private SceneObject? ReceiverOf(SignalMarker marker) => marker.Track is { } track ? GetBinding(track) : SceneObject;

    private void Fire(SignalMarker marker)
    {
        m_Fired.Add(marker);
        if (m_Signals.TryGetValue(marker.Name, out WiredEvent? wired))
            wired.Invoke();
        else if (ReceiverOf(marker) is { } receiver)
            marker.Call.SendTo(receiver);
    }
}
