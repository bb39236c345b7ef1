namespace Tillwick.KidHome.Timeline;

/// <summary>
/// Hears the feed pulled beyond its ends: past the top at once raises <see cref="OnSwipeUp"/>; past the bottom it takes
/// a second pull, the first only arming it, before <see cref="OnSwipeDown"/>, so that a child scrolling down to the
/// newest entry does not leave the feed by overshooting it.
/// </summary>
public sealed class HomeTimelineNavigationController : Component, IEndDragHandler
{
    [Authored]
    private ScrollView scrollRect = null!;

    /// <summary>The pull, in the feed's units, that a release must be beyond an end by to count.</summary>
    [Authored]
    private float minPull = 48f;

    [Authored]
    public WiredEvent OnSwipeUp = new();

    [Authored]
    public WiredEvent OnSwipeDown = new();

    private int swipeTimes;
    private bool negative;

    public int SwipeTimes => swipeTimes;

    protected override void OnStart() => scrollRect.Scrolled.Add(OnScrolled);

    protected override void OnDestroy() => scrollRect.Scrolled.Remove(OnScrolled);

    /// <summary>An elastic return from past the bottom counts as one pull, as the release before it did.</summary>
    private void OnScrolled(Vector2 _)
    {
        bool beyondBottom = scrollRect.Overscroll.Y > 0f;
        if (beyondBottom)
            negative = true;
        else if (negative)
        {
            negative = false;
            swipeTimes++;
        }
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (!scrollRect.Enabled || !e.IsPrimary)
            return;

        float pull = scrollRect.Overscroll.Y;
        if (pull < -minPull)
        {
            OnSwipeUp.Invoke();
        }
        else if (pull > minPull)
        {
            if (swipeTimes < 1)
            {
                swipeTimes++;
                return;
            }
            scrollRect.StopMovement();
            OnSwipeDown.Invoke();
            swipeTimes = 0;
        }
    }

    /// <summary>Entering the feed at its newest entry, one pull past the bottom is enough.</summary>
    public IEnumerator<Wait> EnterTimelineCoroutine()
    {
        yield return Wait.EndOfFrame;
        swipeTimes = scrollRect.VerticalPosition <= 0.05f ? 1 : 0;
    }

    public void Clear() => (swipeTimes, negative) = (0, false);
}
