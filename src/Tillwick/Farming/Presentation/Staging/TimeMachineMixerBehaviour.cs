/*
 * Checks the track's clips in each frame and moves the director for one that has weight, a
 * condition that holds and a destination.
 */
namespace Tillwick.Farming.Presentation.Staging;

/// <summary>Makes the jumps of a <see cref="TimeMachineTrack"/>.</summary>
public sealed class TimeMachineMixerBehaviour(TimeMachineTrack track) : TrackMixer
{
    protected override void OnFrame(float delta)
    {
        // If several qualify in one frame, the last one sets the time.
        foreach (var input in Inputs)
        {
            if (
                input is { Weight: > 0f, Clip: TimeMachineClip clip }
                && clip.ConditionMet()
                && track.DestinationOf(clip) is { } time
            )
                Director.Time = time;
        }
    }
}
