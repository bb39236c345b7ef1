namespace Tillwick.KidHome.Timeline;

/// <summary>
/// One state of a face recording entry, answering how much of it is in view and its taps. A new state object is made
/// for every change.
/// </summary>
public abstract class TimelineItemState(FaceRecordingTimelineItem item)
{
    protected FaceRecordingTimelineItem item { get; } = item;

    public virtual void OnStateEnter() { }

    public virtual void OnStateExit() { }

    public virtual void OnCenterViewport() { }

    public virtual void OnViewport() { }

    public virtual void OffViewport() { }

    /// <summary>Every state toggles the pause on a tap; the focused one also stops or starts the replay.</summary>
    public virtual void OnClick() => item.Paused = !item.Paused;

    /// <summary>The still picture instead of the replay.</summary>
    protected void ShowStill()
    {
        item.HideReplay();
        item.LoadingAnimation(false);
        item.ShowStillImage(true);
    }
}
