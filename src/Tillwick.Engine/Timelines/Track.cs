namespace Tillwick.Engine.Timelines;

/// <summary>A row of clips that act on one object. It is shared content: what changes in play belongs to its mixer.</summary>
public abstract class Track
{
    [Authored("target")]
    private string? m_Target;

    [Authored("signals")]
    private List<TimedCall> m_Signals = [];

    public string Name { get; private set; } = "";

    /// <summary>The name or path of the object below the director that the track acts on; at first the track's name.</summary>
    public string Target => m_Target ?? Name;

    public abstract IReadOnlyList<TimelineClip> Clips { get; }

    public IReadOnlyList<SignalMarker> Markers { get; private set; } = [];

    /// <summary>For the clips that name none.</summary>
    protected virtual Extrapolation UsualExtrapolation => Extrapolation.None;

    /// <summary>Runs at each play, after <see cref="CreateBehaviour"/> has for every clip.</summary>
    public virtual TrackMixer CreateMixer(TimelineDirector director) => new();

    public virtual TimelineBehaviour? CreateBehaviour(TimelineClip clip, TimelineDirector director) =>
        clip.CreateBehaviour(director);

    internal void LayOut(string name)
    {
        Name = name;
        Markers = [.. m_Signals.Select(call => new SignalMarker(call, this))];
        double end = 0;
        foreach (TimelineClip clip in Clips)
        {
            clip.LayOut(end, UsualExtrapolation);
            end = clip.End;
        }
    }

    /// <summary>Reports what the track would miss when this director played it.</summary>
    protected internal virtual void Check(TimelineDirector director, Action<string> report) { }

    /// <summary>The track's object; when there is none, that is reported.</summary>
    protected SceneObject? CheckTarget(TimelineDirector director, Action<string> report)
    {
        SceneObject? target = director.GetBinding(this);
        if (target is null && !director.IsBoundLater(Name))
            report($"there is no object {Target} below the director");

        return target;
    }
}

/// <summary>A track whose clips are of one class, which content then need not name.</summary>
public abstract class Track<TClip> : Track
    where TClip : TimelineClip
{
    [Authored("clips")]
    private List<TClip> m_Clips = [];

    public override IReadOnlyList<TClip> Clips => m_Clips;
}
