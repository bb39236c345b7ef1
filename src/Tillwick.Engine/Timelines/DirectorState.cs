namespace Tillwick.Engine.Timelines;

/// <summary>Whether a director's time is running.</summary>
public enum DirectorState
{
    Stopped,
    Playing,
    Paused,
}
