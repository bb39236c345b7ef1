/*
 * Entering and tapping both branch on the item's Paused flag into Play or Pause; leaving stops
 * music and replay whichever ran last.
 */
namespace Tillwick.KidHome.Timeline;

/// <summary>A recording entry wholly in view: it replays, with its theme's music, until it is paused or leaves.</summary>
public sealed class TimelineItemStateFocused(FaceRecordingTimelineItem item) : TimelineItemState(item)
{
    public override void OnStateEnter()
    {
        if (item.Paused)
            Pause();
        else
            Play(playClickAnimsFirst: false);
        item.ShowBanner = false;
    }

    public override void OnStateExit()
    {
        FaceRecordingTimelineItem.SetMusic("None");
        item.StopReplaying();
        item.ShowBanner = false;
    }

    /// <summary>
    /// OnViewport keeps its empty base body, so an entry only partly in view goes on replaying
    /// here.
    /// </summary>
    public override void OffViewport() => item.SetState(new TimelineItemStateIdle(item));

    public override void OnClick()
    {
        item.Paused = !item.Paused;
        if (item.Paused)
        {
            Pause();
            FaceRecordingTimelineItem.SetMusic("None");
        }
        else
            Play(playClickAnimsFirst: true);
    }

    private void Play(bool playClickAnimsFirst)
    {
        item.DeactivePlayButton(playClickAnimsFirst);
        item.ShowCachedLayer(false);
        item.StartReplaying();
        item.PlayThemeMusic();
    }

    /// <summary>
    /// Leaves the music alone: on entry this state has not started any, so the tap handler silences
    /// it after calling this.
    /// </summary>
    private void Pause()
    {
        item.StopReplaying();
        ShowStill();
    }
}
