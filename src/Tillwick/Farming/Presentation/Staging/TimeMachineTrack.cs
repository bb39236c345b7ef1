namespace Tillwick.Farming.Presentation.Staging;

/// <summary>A track that lets a cutscene repeat a passage until something has happened.</summary>
public sealed class TimeMachineTrack : Track<TimeMachineClip>
{
    public override TrackMixer CreateMixer(TimelineDirector director) => new TimeMachineMixerBehaviour(this);

    /// <summary>Null for a marker, and for a jump to a label that the track lacks.</summary>
    public double? DestinationOf(TimeMachineClip clip) =>
        clip.action switch
        {
            TimeMachineAction.JumpToTime => clip.timeToJumpTo,
            TimeMachineAction.JumpToMarker => FindMarker(clip.markerToJumpTo)?.Start,
            _ => null,
        };

    protected override void Check(TimelineDirector director, Action<string> report)
    {
        foreach (
            var clip in Clips.Where(clip =>
                clip.action == TimeMachineAction.JumpToMarker && DestinationOf(clip) is null
            )
        )
            report($"there is no marker {clip.markerToJumpTo} to jump to");
    }

    private TimeMachineClip? FindMarker(string label) =>
        Clips.FirstOrDefault(clip => clip.action == TimeMachineAction.Marker && clip.markerLabel == label);
}
