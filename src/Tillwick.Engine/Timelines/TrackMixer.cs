namespace Tillwick.Engine.Timelines;

/// <summary>What one track does during one play of its timeline.</summary>
public class TrackMixer
{
    private ClipInput[] m_Inputs = [];

    // Both are set as soon as the track has made its mixer, before the mixer is handed to anyone.
    public TimelineDirector Director { get; private set; } = null!;

    public Track Track { get; private set; } = null!;

    /// <summary>One for each clip, in the track's order.</summary>
    public ReadOnlySpan<ClipInput> Inputs => m_Inputs;

    /// <summary>The object that the track acts on, while it exists.</summary>
    public SceneObject? Bound
    {
        get => field.OrNull;
        private set;
    }

    /// <summary>The play has begun; nothing has been evaluated yet.</summary>
    protected virtual void OnCreate() { }

    /// <summary>Every evaluation, after the clips' behaviours, and also when no clip has weight.</summary>
    protected virtual void OnFrame(float delta) { }

    /// <summary>The play is over.</summary>
    protected virtual void OnDestroy() { }

    internal static TrackMixer Create(Track track, TimelineDirector director)
    {
        TimelineBehaviour?[] behaviours = [.. track.Clips.Select(clip => track.CreateBehaviour(clip, director))];
        TrackMixer mixer = track.CreateMixer(director);
        (mixer.Director, mixer.Track, mixer.Bound) = (director, track, director.GetBinding(track));
        mixer.m_Inputs = [.. track.Clips.Select((clip, i) => new ClipInput(mixer, clip, behaviours[i]))];
        mixer.OnCreate();
        return mixer;
    }

    internal void Evaluate(double time, float delta)
    {
        foreach (ClipInput input in m_Inputs)
        {
            input.MoveTo(time);
            if (input.Weight <= 0f)
                Pause(input);
        }

        foreach (ClipInput input in m_Inputs)
        {
            if (input.Weight <= 0f)
                continue;

            if (!input.IsPlaying)
            {
                input.IsPlaying = true;
                input.Behaviour?.OnPlay(input);
            }

            input.Behaviour?.OnFrame(input);
        }

        OnFrame(delta);
    }

    internal void PauseClips()
    {
        foreach (ClipInput input in m_Inputs)
            Pause(input);
    }

    internal void Destroy()
    {
        PauseClips();
        OnDestroy();
    }

    /// <summary>The last clip with weight, and the one that it blends from: one that it overlaps or follows at once.</summary>
    protected (ClipInput? Current, ClipInput? Under) FindBlend()
    {
        int current = Array.FindLastIndex(m_Inputs, static input => input.Weight > 0f);
        if (current < 0)
            return (null, null);

        ClipInput input = m_Inputs[current];
        ClipInput? before = current > 0 ? m_Inputs[current - 1] : null;
        bool isRising = input.Weight < 1f && input.Time < input.Clip.BlendIn;
        bool touches =
            before is not null && (before.Clip.End >= input.Clip.Start || before.Clip.After != Extrapolation.None);
        return (input, isRising && touches ? before : null);
    }

    private static void Pause(ClipInput input)
    {
        if (!input.IsPlaying)
            return;

        input.IsPlaying = false;
        input.Behaviour?.OnPause(input);
    }
}
