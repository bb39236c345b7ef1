namespace Tillwick.KidHome.Timeline;

/// <summary>A recording entry out of view, or only just coming in: it shows its picture.</summary>
public sealed class TimelineItemStateIdle(FaceRecordingTimelineItem item) : TimelineItemState(item)
{
    public override void OnStateEnter()
    {
        if (item.Paused)
            item.ShowPlayButton();
        else
        {
            item.ShowCachedLayer(true);
            item.DeactivePlayButton(false);
        }
        ShowStill();
    }

    public override void OnCenterViewport() => item.SetState(new TimelineItemStateFocused(item));

    public override void OnViewport() => item.SetState(new TimelineItemStateCached(item));
}
