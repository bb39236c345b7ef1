namespace Tillwick.Toolkit.Streaming;

/// <summary>A timeline track whose clips are fetched from a pack as they come due, and let go once they have played.</summary>
public sealed class AsyncAnimationTrack : Track<AsyncAnimationPlayable>
{
    public override TrackMixer CreateMixer(TimelineDirector director) => new AsyncAnimationMixer();

    protected override void Check(TimelineDirector director, Action<string> report)
    {
        CheckTarget(director, report);
        if (Clips.Zip(Clips.Skip(1)).Any(pair => pair.First.End > pair.Second.Start))
            report("streamed clips must not overlap");
    }
}
