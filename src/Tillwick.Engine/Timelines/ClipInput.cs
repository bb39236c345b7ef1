namespace Tillwick.Engine.Timelines;

/// <summary>Where a running timeline stands in one of its clips.</summary>
public sealed class ClipInput
{
    // A clip that blends in still counts from its very start.
    private const float LeastWeight = 1e-4f;

    private readonly double m_Reach;

    internal ClipInput(TrackMixer mixer, TimelineClip clip, TimelineBehaviour? behaviour)
    {
        (Mixer, Clip, Behaviour) = (mixer, clip, behaviour);
        IEnumerable<double> laterStarts = mixer
            .Track.Clips.Select(other => other.Start)
            .Where(start => start > clip.Start);
        m_Reach =
            clip.After == Extrapolation.None
                ? clip.End
                : Math.Max(clip.End, laterStarts.DefaultIfEmpty(double.PositiveInfinity).Min());
    }

    public TrackMixer Mixer { get; }

    public TimelineClip Clip { get; }

    public TimelineBehaviour? Behaviour { get; }

    /// <summary>Above 0 from the clip's start until just before its end, and for as long as it is extrapolated.</summary>
    public float Weight { get; private set; }

    /// <summary>The seconds since the clip's start, whatever its speed.</summary>
    public double Time { get; private set; }

    public double PreviousTime { get; private set; }

    /// <summary>From 0 at the clip's start to 1 at its end.</summary>
    public float Progress => Clip.Duration > 0 ? (float)Math.Min(Time / Clip.Duration, 1) : 1f;

    internal bool IsPlaying { get; set; }

    internal void MoveTo(double time)
    {
        double local = time - Clip.Start;
        bool isActive = local >= 0 && time < m_Reach;
        PreviousTime = Time;
        Time = (isActive ? Clip.After : Extrapolation.None) switch
        {
            Extrapolation.Continue => local,
            Extrapolation.Loop when Clip.Duration > 0 => local % Clip.Duration,
            _ => Math.Clamp(local, 0, Clip.Duration),
        };

        double rise = Clip.BlendIn > 0 ? local / Clip.BlendIn : 1;
        double fall = Clip.BlendOut > 0 ? (m_Reach - time) / Clip.BlendOut : 1;
        Weight = isActive ? Math.Clamp((float)Math.Min(rise, fall), LeastWeight, 1f) : 0f;
    }
}
