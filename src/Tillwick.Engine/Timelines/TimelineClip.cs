namespace Tillwick.Engine.Timelines;

/// <summary>A stretch of a track. Without <c>at</c> it follows the clip before it.</summary>
public class TimelineClip
{
    private const int Microseconds = 6;

    [Authored("at")]
    private double? m_At;

    [Authored("wait")]
    private double m_Wait;

    [Authored("for")]
    private double? m_For;

    [Authored("after")]
    private Extrapolation? m_After;

    [Authored("name")]
    public string Name { get; private set; } = "";

    [Authored("speed")]
    public double Speed { get; private set; } = 1;

    /// <summary>The seconds over which its weight rises.</summary>
    [Authored("blend")]
    public double BlendIn { get; private set; }

    [Authored("blendOut")]
    public double BlendOut { get; private set; }

    public double Start { get; private set; }

    public double End { get; private set; }

    public double Duration => End - Start;

    public Extrapolation After { get; private set; }

    /// <summary>For a clip that does not say how long it lasts.</summary>
    protected virtual double UsualDuration => 1;

    /// <summary>Runs at each play; the behaviour holds whatever changes while it lasts.</summary>
    public virtual TimelineBehaviour? CreateBehaviour(TimelineDirector director) => null;

    internal void LayOut(double previousEnd, Extrapolation usual)
    {
        Start = Math.Round((m_At ?? previousEnd) + m_Wait, Microseconds);
        End = Math.Round(Start + (m_For ?? UsualDuration), Microseconds);
        After = m_After ?? usual;
    }
}
