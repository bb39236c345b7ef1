namespace Tillwick.KidHome.Timeline;

/// <summary>A recording entry partly in view: its picture is loaded, ready to play once it is wholly in view.</summary>
public sealed class TimelineItemStateCached(FaceRecordingTimelineItem item) : TimelineItemState(item)
{
    public override void OnStateEnter()
    {
        if (!item.Paused)
        {
            item.ShowCachedLayer(true);
            item.DeactivePlayButton(false);
        }
        ShowStill();
        item.LoadContent();
    }

    public override void OnCenterViewport() => item.SetState(new TimelineItemStateFocused(item));

    public override void OffViewport() => item.SetState(new TimelineItemStateIdle(item));
}
