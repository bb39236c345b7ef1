namespace Tillwick.Engine.Timelines;

/// <summary>Plays a timeline on the objects below it.</summary>
[ExecutionOrder(-100)]
public sealed partial class TimelineDirector : Component
{
    // A hold stands 0.001 s from a signal, and a skip lands as far past a clip: a signal at its end is not lost.
    private const double SignalSlack = 0.002;

    // At the very end, the clips that end there still show their last frame.
    private const double LastFrameLead = 1e-6;

    [Authored]
    private bool m_PlayOnStart;

    private readonly HashSet<SignalMarker> m_Fired = [];
    private TrackMixer[] m_Mixers = [];
    private double m_Time;
    private double? m_PlayLength;
    private bool m_IsFresh;
    private bool m_IsInterrupted;

    /// <summary>Raised once for each play, at its natural end or by <see cref="Stop"/>. A handler may play again.</summary>
    public event Action<TimelineDirector>? Stopped;

    [Authored]
    public Timeline? Timeline { get; set; }

    [Authored]
    public WrapMode WrapMode { get; set; }

    [Authored]
    public AnimatorUpdateMode UpdateMode { get; set; }

    public DirectorState State { get; private set; }

    /// <summary>In seconds. Setting it takes effect with the next evaluation, and fires none of the signals passed over.</summary>
    public double Time
    {
        get => m_Time;
        set => (m_Time, m_IsInterrupted) = (Math.Max(value, 0), true);
    }

    /// <summary>The timeline's own length.</summary>
    public double Duration => Timeline?.Duration ?? 0;

    /// <summary>Where this play ends, holds or loops; each play starts with the timeline's own length.</summary>
    public double PlayLength
    {
        get => m_PlayLength ?? Duration;
        set => m_PlayLength = value;
    }

    /// <summary>Starts a stopped timeline, which is first evaluated once this frame's components have started.</summary>
    public void Play()
    {
        if (State != DirectorState.Stopped || Timeline is null)
        {
            Resume();
            return;
        }

        (State, m_PlayLength, m_IsFresh) = (DirectorState.Playing, null, true);
        m_Fired.Clear();
        m_Mixers = [.. Timeline.Tracks.Select(CreateMixer).OfType<TrackMixer>()];
    }

    public void Pause()
    {
        if (State != DirectorState.Playing)
            return;

        (State, m_IsInterrupted) = (DirectorState.Paused, true);
        ForEachMixer(static mixer => mixer.PauseClips());
    }

    public void Resume()
    {
        if (State == DirectorState.Paused)
            State = DirectorState.Playing;
    }

    public void Stop()
    {
        if (TearDown())
            Stopped.RaiseSafely(this);
    }

    /// <summary>Advances a playing timeline by hand.</summary>
    public void Step(float seconds)
    {
        if (State != DirectorState.Playing)
            return;

        m_IsInterrupted = false;
        for (double left = seconds; RunTo(m_Time + left, ref left) && m_Time >= PlayLength; )
        {
            if (WrapMode == WrapMode.None)
                Stop();
            if (WrapMode != WrapMode.Loop || PlayLength <= 0 || m_IsInterrupted)
                return;

            m_Time = 0;
            m_Fired.Clear();
        }
    }

    protected override void OnStart()
    {
        if (m_PlayOnStart)
            Play();
    }

    protected override void OnAnimate()
    {
        if (State != DirectorState.Playing || UpdateMode == AnimatorUpdateMode.Manual)
            return;

        float delta = UpdateMode == AnimatorUpdateMode.Unscaled ? Loop.Time.UnscaledDelta : Loop.Time.Delta;
        bool isFirst = m_IsFresh;
        m_IsFresh = false;
        Step(isFirst ? 0f : delta);
    }

    // Without the stopped event, whose handlers would run while the scene is being unloaded.
    protected override void OnDisable() => TearDown();

    /// <summary>
    /// Moves on, halting at each signal and in each clip that the move would pass whole, since either may pause, hold or
    /// turn the timeline. Answers false when one did; otherwise <paramref name="left"/> is the time not used.
    /// </summary>
    private bool RunTo(double goal, ref double left)
    {
        while (true)
        {
            double end = Math.Min(goal, PlayLength);
            SignalMarker? marker = NextMarker(end);
            double halt = Math.Min(Math.Max(marker?.Time ?? end, Math.Min(m_Time, end)), NextShortClip(end));
            bool isLast = marker is null && halt >= end;
            double passed = Math.Max(halt - m_Time, 0);
            m_Time = halt;
            Evaluate((float)(isLast && WrapMode != WrapMode.Loop ? left : passed));
            left = Math.Max(left - passed, 0);

            if (marker is not null && marker.Time <= Math.Min(halt, PlayLength) && State == DirectorState.Playing)
                Fire(marker);
            if (m_IsInterrupted || isLast)
                return !m_IsInterrupted;
        }
    }

    private SignalMarker? NextMarker(double end)
    {
        IReadOnlyList<SignalMarker> markers = Timeline?.Markers ?? [];
        for (int i = 0; i < markers.Count && markers[i].Time <= end; i++)
        {
            if (markers[i].Time >= m_Time - SignalSlack && !m_Fired.Contains(markers[i]))
                return markers[i];
        }

        return null;
    }

    private double NextShortClip(double end)
    {
        double first = end;
        foreach (TrackMixer mixer in m_Mixers)
        {
            foreach (ClipInput input in mixer.Inputs)
            {
                if (input.Clip.Start > m_Time && input.Clip.End <= end)
                    first = Math.Min(first, input.Clip.Start);
            }
        }

        return first;
    }

    private void Evaluate(float delta)
    {
        double time = Math.Min(m_Time, Math.Max(Duration - LastFrameLead, 0));
        TrackMixer[] mixers = m_Mixers;
        for (int i = 0; i < mixers.Length && mixers == m_Mixers; i++)
        {
            try
            {
                mixers[i].Evaluate(time, delta);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, this);
            }
        }
    }

    private bool TearDown()
    {
        if (State == DirectorState.Stopped)
            return false;

        State = DirectorState.Stopped;
        ForEachMixer(static mixer => mixer.Destroy());
        (m_Mixers, Time) = ([], 0);
        return true;
    }

    private TrackMixer? CreateMixer(Track track)
    {
        try
        {
            return TrackMixer.Create(track, this);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, this);
            return null;
        }
    }

    private void ForEachMixer(Action<TrackMixer> action)
    {
        foreach (TrackMixer mixer in m_Mixers)
            action.RaiseSafely(mixer);
    }
}
