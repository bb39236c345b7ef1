namespace Tillwick.Engine.Tests.Timelines;

/// <summary>Sends the director back to its start from each clip, while the level of the log beside it is 0.</summary>
public sealed class JumpTrack : Track<TimelineClip>
{
    public override TrackMixer CreateMixer(TimelineDirector director) => new Mixer();

    private sealed class Mixer : TrackMixer
    {
        protected override void OnFrame(float delta)
        {
            if (FindBlend().Current is not null && Director.Require<Animation.CallLog>().Level == 0f)
                Director.Time = 0;
        }
    }
}
