namespace Tillwick.Engine.Timelines;

/// <summary>What one clip does during one play of its timeline.</summary>
public abstract class TimelineBehaviour
{
    /// <summary>The director has entered the clip, or resumed inside it.</summary>
    public virtual void OnPlay(ClipInput input) { }

    /// <summary>Every evaluation in which the clip has weight, before its track's mixer.</summary>
    public virtual void OnFrame(ClipInput input) { }

    /// <summary>The director has left the clip, or paused or stopped inside it.</summary>
    public virtual void OnPause(ClipInput input) { }
}
