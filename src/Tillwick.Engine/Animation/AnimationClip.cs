namespace Tillwick.Engine.Animation;

/// <summary>A motion: lines of values for named pieces, events, and other clips that it is made from.</summary>
public class AnimationClip : DataAsset
{
    private const float DefaultLength = 1f;

    [Authored("length")]
    private float? m_Length;

    [Authored("loop")]
    private bool? m_Loop;

    [Authored("tracks")]
    private Dictionary<string, KeyLine> m_Tracks = [];

    [Authored("events")]
    private List<TimedCall> m_Events = [];

    /// <summary>Clips that play together. The first gives the length and the looping, unless this clip does.</summary>
    [Authored("clip")]
    private List<AnimationClip> m_Together = [];

    [Authored("sequence")]
    private List<AnimationClip> m_InTurn = [];

    /// <summary>In seconds.</summary>
    public float Length => m_Length ?? NaturalLength;

    public bool Loops => m_Loop ?? (m_Together.Count > 0 && m_Together[0].Loops);

    /// <summary>Its own events and those of the clips it is made from, in seconds and in order.</summary>
    public IReadOnlyList<TimedCall> Events => field ??= [.. GatherEvents().OrderBy(call => call.Time)];

    public bool IsEmpty => m_Tracks.Count + m_Events.Count + m_Together.Count + m_InTurn.Count == 0;

    /// <summary>Swaps pieces that end in L and R, and turns x and rotation round.</summary>
    [Authored("mirror")]
    internal bool IsMirrored { get; private set; }

    [Authored("reverse")]
    internal bool IsReversed { get; private set; }

    /// <summary>Scales every offset from the rest pose.</summary>
    [Authored("strength")]
    internal float Strength { get; private set; } = 1f;

    /// <summary>Whether a figure may lack any of the pieces.</summary>
    [Authored("optional")]
    internal bool IsOptional { get; private set; }

    internal ClipLine[] Lines => field ??= CompileLines(problem => EngineLog.Error($"{Origin}: {problem}"));

    /// <summary>The ways in which figures have joined it so far, each kept once: see <see cref="BoundClip.Of"/>.</summary>
    internal BoundClip[] Bindings { get; set; } = [];

    internal IReadOnlyList<AnimationClip> Together => m_Together;

    internal IReadOnlyList<AnimationClip> InTurn => m_InTurn;

    /// <summary>How fast the clips that this one is made from run, to fit its length.</summary>
    internal float PartRate => m_Together.Count + m_InTurn.Count > 0 ? NaturalLength / Length : 1f;

    /// <summary>False for a clip that would take any length: one with only poses, waves and evenly spread keys.</summary>
    internal bool HasOwnLength =>
        m_Length is not null
        || m_InTurn.Count > 0
        || (m_Together.Count > 0 && m_Together[0].HasOwnLength)
        || m_Tracks.Values.Any(line => line.LastTimedKey > 0f);

    internal bool? WrittenLoop => m_Loop;

    private float NaturalLength
    {
        get
        {
            if (field > 0f)
                return field;

            float length =
                m_InTurn.Count > 0 ? m_InTurn.Sum(clip => clip.Length)
                : m_Together.Count > 0 ? m_Together[0].Length
                : m_Tracks.Values.Select(line => line.LastTimedKey).DefaultIfEmpty().Max();
            return field = length > 0f ? length : DefaultLength;
        }
    }

    /// <summary>Puts an object into the clip's pose at a time in seconds, without events.</summary>
    public void Sample(SceneObject target, float time) => Pose.Of(target).Show(this, time);

    /// <summary>Gives an object back the pose it had before any clip was sampled onto it.</summary>
    public static void ClearSample(SceneObject target) => Pose.Of(target).Release();

    internal static AnimationClip Combined(string name, bool? loops, params AnimationClip[] clips) =>
        new()
        {
            Name = name,
            m_Loop = loops,
            m_Together = [.. clips],
        };

    /// <summary>Queues the events after one time and up to another, in seconds that keep growing over the laps.</summary>
    internal void CollectEvents(double after, double until, Queue<TimedCall> queue)
    {
        IReadOnlyList<TimedCall> events = Events;
        if (events.Count == 0)
            return;

        double length = Length;
        (double firstLap, double lastLap) = Loops ? (Math.Max(Math.Floor(after / length), 0), until / length) : (0, 0);
        for (double lap = firstLap; lap <= lastLap; lap++)
        {
            for (int i = 0; i < events.Count; i++)
            {
                double time = lap * length + events[i].Time;
                if (time > after && time <= until)
                    queue.Enqueue(events[i]);
            }
        }
    }

    /// <summary>
    /// Gathers and sorts the events as the clip is loaded, on the loader's worker: done when the first event was looked
    /// up, the sorting's code was compiled in the frame of play that first met the clip.
    /// </summary>
    protected override void OnLoad() => _ = Events;

    /// <summary>Reports what a figure lacks to play the clip.</summary>
    internal void CheckOn(SceneObject figure, Action<string> report)
    {
        new ClipBinder(new Pose(figure), report).Bind(this);
        foreach (TimedCall call in Events.Where(call => !figure.Receives(call.Name)))
            report($"no component of {figure.Name} has a [Message] method {call.Name}");
    }

    protected override void OnCheck(ContentCheck check)
    {
        if (Length <= 0f)
            check.Error("a clip's length must be above 0");
        if (m_Events.Find(call => call.Within(Length).Time > Length) is { } late)
            check.Error($"the event {late.Name} comes after the clip's end");

        CompileLines(check.Error);
    }

    private ClipLine[] CompileLines(Action<string> report)
    {
        List<ClipLine> lines = [];
        foreach ((string address, KeyLine keys) in m_Tracks)
        {
            try
            {
                lines.Add(new ClipLine(address, keys, Length, Loops));
            }
            catch (FormatException exception)
            {
                report($"{address}: {exception.Message}");
            }
        }

        return [.. lines];
    }

    private IEnumerable<TimedCall> GatherEvents()
    {
        IEnumerable<TimedCall> ofParts = m_Together.SelectMany(clip => clip.Events);
        float start = 0f;
        foreach (AnimationClip clip in m_InTurn)
        {
            float offset = start;
            ofParts = ofParts.Concat(clip.Events.Select(call => call with { Time = call.Time + offset }));
            start += clip.Length;
        }

        // A clip's own events are timed as it is seen; only borrowed ones turn round with it.
        return ofParts
            .Where(call => call.Time <= NaturalLength)
            .Select(call => call with { Time = Math.Min(call.Time / PartRate, Length) })
            .Select(call => IsReversed ? call with { Time = Length - call.Time } : call)
            .Concat(m_Events.Select(call => call.Within(Length)));
    }
}
