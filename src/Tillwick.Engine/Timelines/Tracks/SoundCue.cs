namespace Tillwick.Engine.Timelines.Tracks;

/// <summary>A sound that is posted at the clip's start, and perhaps another at its end.</summary>
public sealed class SoundCue : TimelineClip
{
    [Authored("sound")]
    internal SoundId Sound { get; private set; }

    [Authored("stop")]
    internal SoundId? StopSound { get; private set; }

    protected override double UsualDuration => 0.1;
}
