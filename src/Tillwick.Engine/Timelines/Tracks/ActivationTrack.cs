namespace Tillwick.Engine.Timelines.Tracks;

/// <summary>Keeps its object switched on during its clips, and off between them.</summary>
public sealed class ActivationTrack : Track<TimelineClip>
{
    public override TrackMixer CreateMixer(TimelineDirector director) => new Mixer();

    protected internal override void Check(TimelineDirector director, Action<string> report) =>
        CheckTarget(director, report);

    private sealed class Mixer : TrackMixer
    {
        protected override void OnFrame(float delta) => Bound?.SetActive(FindBlend().Current is not null);
    }
}
