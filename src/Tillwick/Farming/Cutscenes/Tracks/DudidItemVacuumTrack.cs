/*
 * Passes the current clip's length and time to the vacuum on the bound object, frame by frame, and
 * does nothing when no vacuum is bound.
 */
using Tillwick.Farming.Cutscenes.Nights;

namespace Tillwick.Farming.Cutscenes.Tracks;

/// <summary>Runs a <see cref="DudidItemVacuum"/> over each clip, and hides its pictures between them.</summary>
public sealed class DudidItemVacuumTrack : Track<TimelineClip>
{
    public override TrackMixer CreateMixer(TimelineDirector director) => new DudidItemVacuumMixer();

    private sealed class DudidItemVacuumMixer : TrackMixer
    {
        protected override void OnFrame(float delta)
        {
            if (Bound?.Get<DudidItemVacuum>() is not { } vacuum)
                return;

            var current = FindBlend().Current;
            // Set before the early return, so that the pictures are also hidden in a gap between
            // clips.
            vacuum.SetSpriteVisibility(current is not null);
            if (current is null)
                return;

            vacuum.TotalDuration = (float)current.Clip.Duration;
            vacuum.SetTime((float)current.Time);
        }
    }
}
