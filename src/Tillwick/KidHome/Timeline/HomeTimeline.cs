/*
 * Runs the feed as a cycle of collecting, laying out and tracking. RefreshTimelineItems pulls new
 * entries from the providers into pending lists and notes the unread ones, UpdateTimelineLayout
 * merges those lists into rows, and SetPages groups the posts so that LoadVisiblePages can load
 * and unload pictures around the view. EnterRoutine runs these in that order and then places the
 * scroll; from there ScrollMoved drives page loading, read marks and viewport calls. A provider's
 * place in provs is its id in the pending lists, the unread ids and the rows, so that array must
 * keep its order.
 */
using System.Globalization;
using MardoviUtils;
using Tillwick.KidHome.Controller;
using Tillwick.KidHome.Pickers;

namespace Tillwick.KidHome.Timeline;

/// <summary>
/// The home's chat of the family's own content, oldest first and newest at the bottom: entries from the providers on
/// this object, a date header whenever the day changes, an away separator before the first unread entry, an
/// up-to-date separator at the end and a welcome while the feed is short. Only the posts near the visible part hold
/// their pictures.
/// </summary>
public sealed class HomeTimeline : Component
{
    public const string SAVE_KEY = "TIMELINE";
    public const int SAVE_VERSION = 1;
    public const bool OLDEST_FIRST = true;
    public const int WelcomeLimit = 30;
    private const float BottomThreshold = 0.03f;
    private const float FaceViewRefreshSeconds = 1f;
    private const float FaceViewRefreshDistance = 50f;

    [Authored]
    public Canvas canvas = null!;

    [Authored]
    public ScrollView scrollRect = null!;

    [Authored]
    public UIRect content = null!;

    [Authored]
    public SceneObject? goToBottomButton;

    [Authored]
    public ObjectTemplate dateHeader = null!;

    [Authored]
    public ObjectTemplate sinceYouWereAwaySeparator = null!;

    [Authored]
    public ObjectTemplate upToDateSeparator = null!;

    [Authored]
    public ObjectTemplate? welcomeToZibboPrefab;

    [Authored]
    public float scrollToBottomDuration = 0.6f;

    [Authored]
    public WiredEvent<int> onUnreadCountChanged = new();

    [Authored]
    public WiredEvent<bool> onContentActiveChanged = new();

    [Authored]
    public WiredEvent onTimelineEnter = new();

    [Authored]
    public WiredEvent onTimelineExit = new();

    [Authored]
    public string timelineTextAway = "TIMELINE_TEXT_AWAY";

    [Authored]
    public float offsetRead;

    [Authored]
    public int pageSize = 2;

    private SceneObject? snapTarget;
    private SceneObject? upToDateInstance;
    private SceneObject? welcomeInstance;
    /// <summary>
    /// Upper bound of the last collection and lower bound of the next; 0 until the first one.
    /// </summary>
    private double lastTimestamp;
    private bool spawnedWelcome;
    private readonly List<HomeTimelineFeedItemCollection> pendingItems = [];
    /// <summary>
    /// Index of the next entry to lay out in the pending list at the same position.
    /// </summary>
    private readonly List<int> pendingHeads = [];
    private int totalPendingItems;
    /// <summary>
    /// Filled at collection, before any row exists, so the unread count is right while the chat is
    /// still closed.
    /// </summary>
    private readonly List<HomeTimelineItemData> unreadItemIDs = [];
    private HomeTimelineProvider[] provs = [];
    /// <summary>
    /// Day and month of the last header laid out. -1 matches no date, so the first entry gets a
    /// header; the values outlive a layout, so a later batch of the same day adds no second one.
    /// </summary>
    private int dd = -1;
    private int mm = -1;
    private int visiblePageIndex;
    /// <summary>
    /// -1 equals no page, which forces the next LoadVisiblePages to load even if the visible page
    /// has not changed.
    /// </summary>
    private int lastVisiblePageIndex = -1;
    private int pageCount;
    private float _lastScrollValue;
    private float _lastScrollRefreshTime;
    private bool subscribed;
    private Routine? scrollRoutine;
    private HomeTimelineMemento memento = new();
    private SnapScrollRect? snapStrip;

    public List<HomeTimelineItem> TimelineItems { get; } = [];

    public List<HomeTimelineItem> TimelinePosts { get; } = [];

    public int UnreadCount { get; private set; }

    public bool IsScrollTweening { get; private set; }

    public double LastPostSeenFromDate => memento.lastPostSeenFromDate;

    public bool IsAwaySeparatorShown => snapTarget is { } away && away.IsAlive && away.ActiveSelf;

    public SceneObject? AwaySeparator => snapTarget;

    private static bool InTimelineState => KidSideController.GetInstance() is { IsInTimelineState: true };

    /// <summary>
    /// The memento and the providers must be in place before the first refresh, which compares
    /// timestamps with the one and walks the other.
    /// </summary>
    protected override void OnStart()
    {
        SetContentActive(false);
        memento = LoadMemento();
        provs = GetAll<HomeTimelineProvider>().ToArray();
        snapStrip = scrollRect.Get<SnapScrollRect>();
        RefreshTimelineItems();
    }

    protected override void OnDestroy()
    {
        if (subscribed)
            scrollRect.Scrolled.Remove(ScrollMoved);
        subscribed = false;
    }

    /// <summary>
    /// A state that is missing or saved under another version is replaced by a fresh memento,
    /// registered under the current version: nothing read yet, welcome allowed.
    /// </summary>
    private static HomeTimelineMemento LoadMemento()
    {
        var storage = Services.GetInstance().GetPersistentStorage();
        if (storage.HasKey(SAVE_KEY) && storage.GetKeyVersion(SAVE_KEY) == SAVE_VERSION)
            return storage.Load<HomeTimelineMemento>(SAVE_KEY);

        var created = new HomeTimelineMemento();
        storage.Register(SAVE_KEY, created, SAVE_VERSION);
        return created;
    }

    /// <summary>
    /// In the timeline state a request to hide is overruled and the canvas stays on. Listeners
    /// therefore get the canvas's real state, not the requested one, and get it even when nothing
    /// changed.
    /// </summary>
    public void SetContentActive(bool active)
    {
        if (active != canvas.Enabled)
            canvas.Enabled = active || InTimelineState;
        onContentActiveChanged.Invoke(canvas.Enabled);
    }

    public void OnCameraScroll(float blend) => SetContentActive(blend > 1f);

    /// <summary>Asks every provider for what is new since the last collection.</summary>
    public void RefreshTimelineItems()
    {
        // Taken once for the whole pass, so that every provider is asked for the same window and
        // the next pass starts exactly where this one ended.
        var max = TimelineClock.Now;
        var min = lastTimestamp;
        for (var i = 0; i < provs.Length; i++)
        {
            var collection = provs[i].CollectItems(max, min, OLDEST_FIRST);
            foreach (var item in collection)
                if (item.Timestamp > memento.lastPostSeenFromDate)
                    unreadItemIDs.Add(new HomeTimelineItemData(i, item.Key));
            // Grows both lists together until index i exists, which keeps them parallel to provs.
            while (pendingItems.Count <= i)
            {
                pendingItems.Add([]);
                pendingHeads.Add(0);
            }
            pendingItems[i].AddRange(collection);
            totalPendingItems += collection.Count;
        }
        lastTimestamp = max;
        UpdateUnreadCount();
    }

    public void UpdateUnreadCount()
    {
        UnreadCount = unreadItemIDs.Count;
        onUnreadCountChanged.Invoke(UnreadCount);
    }

    /// <summary>Lays out what was collected, oldest first, after dropping entries whose records went away.</summary>
    public void UpdateTimelineLayout()
    {
        // Walked backwards, so that removing a row does not shift the ones still to be checked.
        for (var i = TimelineItems.Count - 1; i >= 0; i--)
        {
            var item = TimelineItems[i];
            if (item.CheckExists())
                continue;
            // Must come before the row is destroyed: its id has to leave the unread list, and no
            // scroll could mark it afterwards.
            if (item.IsUnread)
                MarkAsRead(item);
            item.SceneObject.Destroy();
            TimelineItems.RemoveAt(i);
        }

        for (var n = 0; n < totalPendingItems; n++)
        {
            var id = TimelineMerge.NextProvider(pendingItems, pendingHeads);
            if (id < 0)
                break;
            // The head moves on before any of the checks below, so an entry that is skipped is
            // still consumed and cannot be picked again.
            var pair = pendingItems[id][pendingHeads[id]++];
            var provider = provs[id];
            if (!provider.ItemExists(pair.Key))
                continue;
            // Comes before the row is spawned, because both are appended at the end and the header
            // must stand above its first entry.
            SpawnDateHeader(provider.GetItemDate(pair.Key));
            if (provider.SpawnItem(pair.Key, content) is not { } spawned)
                continue;
            // The row needs its provider, id and key from here on: CheckExists asks the provider
            // by key, and Data builds the id that MarkAsRead removes.
            spawned.provider = provider;
            spawned.ProviderID = id;
            spawned.ProviderKey = pair.Key;
            spawned.IsUnread = pair.Timestamp > memento.lastPostSeenFromDate;
            TimelineItems.Add(spawned);
        }
        // Everything pending has been used, so the lists are emptied and the heads go back to 0
        // for the next collection.
        for (var i = 0; i < pendingItems.Count; i++)
        {
            pendingItems[i].Clear();
            pendingHeads[i] = 0;
        }

        // Spawned anew at the end, since the rows just added would otherwise stand below the old
        // separator.
        upToDateInstance?.Destroy();
        upToDateInstance = upToDateSeparator.Spawn(content);
        upToDateInstance.Transform.MakeLastSibling();
        totalPendingItems = 0;
        PlaceAwaySeparator();
        UpdateWelcome();
        SetPages();
    }

    // The year is not compared: the same day of two years in a row shares one header.
    private void SpawnDateHeader(DateTime date)
    {
        if (date.Day == dd && date.Month == mm)
            return;
        dd = date.Day;
        mm = date.Month;
        var header = dateHeader.Spawn(content);
        header.Transform.MakeLastSibling();
        header.Get<HomeTimelineItem>()?.SetDate(date);
    }

    /// <summary>
    /// One separator is reused across layouts: it is hidden first and shown again only if an unread
    /// row is found, so IsAwaySeparatorShown also tells whether the layout holds unread rows.
    /// </summary>
    private void PlaceAwaySeparator()
    {
        snapTarget ??= sinceYouWereAwaySeparator.Spawn(content);
        snapTarget.SetActive(false);
        foreach (var item in TimelineItems)
        {
            if (!item.IsUnread)
                continue;
            if (snapTarget.GetInChildren<Label>() is { } label)
                label.Text = AwayText(HomeTimelineItem.Localize(timelineTextAway), UnreadCount);
            snapTarget.SetActive(true);
            var index = item.Transform.SiblingIndex;
            var own = snapTarget.Transform.SiblingIndex;
            // Moving the separator takes it out of the order first. From 2 to an unread row at 5,
            // that row slides to 4, so 4 is the place right before it; from 9 the row stays at 5
            // and 5 is right.
            snapTarget.Transform.SiblingIndex = own < index ? index - 1 : index;
            break;
        }
    }

    /// <summary>
    /// Only the literal {0} is replaced, so a translation without it comes back unchanged and other
    /// braces do no harm: "{0} new" with 3 gives "3 new".
    /// </summary>
    public static string AwayText(string format, int unread) =>
        format.Replace("{0}", unread.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    /// <summary>
    /// With 29 rows the welcome stays; at 30 it is destroyed and the memento's flag cleared, so
    /// falling below 30 later does not bring it back. spawnedWelcome keeps repeated layouts from
    /// adding a second one.
    /// </summary>
    private void UpdateWelcome()
    {
        if (TimelineItems.Count < WelcomeLimit && memento.spawnWelcome)
        {
            if (!spawnedWelcome && welcomeToZibboPrefab is not null)
            {
                welcomeInstance = welcomeToZibboPrefab.Spawn(content);
                welcomeInstance.Transform.MakeFirstSibling();
                spawnedWelcome = true;
            }
            return;
        }
        welcomeInstance?.Destroy();
        welcomeInstance = null;
        memento.spawnWelcome = false;
    }

    /// <summary>
    /// Numbers the posts by order, headers and separators left out. With a pageSize of 2, posts 0
    /// and 1 are page 0 and posts 2 and 3 page 1; pageSize must be above zero, as it divides.
    /// </summary>
    private void SetPages()
    {
        TimelinePosts.Clear();
        foreach (var item in TimelineItems)
            if (item.ItemType == HomeTimelineItemType.Post && !TimelinePosts.Contains(item))
                TimelinePosts.Add(item);
        pageCount = TimelinePages.PageCount(TimelinePosts.Count, pageSize);
        for (var i = 0; i < TimelinePosts.Count; i++)
            TimelinePosts[i].page = i / pageSize;
    }

    /// <summary>Keeps the pictures of the visible page and its neighbours, and only those.</summary>
    public void LoadVisiblePages()
    {
        if (!InTimelineState)
            return;
        var found = false;
        foreach (var post in TimelinePosts)
        {
            // Only posts still without a picture can move the page, and the last one in view wins.
            // If all posts in view are loaded, the page stays as it was and nothing below is
            // redone.
            if (post.IsAlive && !post.IsContentLoaded && CheckItemRead(post))
            {
                visiblePageIndex = post.page;
                found = true;
            }
        }
        // During the move to the bottom, the pages flying past are not loaded.
        // lastVisiblePageIndex is left alone, so the call at the end of the move still sees the
        // change.
        if (IsScrollTweening)
            return;
        if (visiblePageIndex != lastVisiblePageIndex)
        {
            // Reached after a forced reset with no unloaded post in view: the last page, which
            // holds the newest posts, is taken. With 5 pages that is index 4.
            if (!found)
                visiblePageIndex = Math.Max(0, pageCount - 1);
            // Far posts are let go in a pass of their own, before any near one starts loading.
            foreach (var post in TimelinePosts)
                if (!TimelinePages.InRange(post.page, visiblePageIndex, pageCount))
                {
                    post.IsVisible = false;
                    post.UnloadContent();
                }
            foreach (var post in TimelinePosts)
                if (TimelinePages.InRange(post.page, visiblePageIndex, pageCount))
                    post.LoadContent();
        }
        lastVisiblePageIndex = visiblePageIndex;
    }

    /// <summary>Whether the row, moved up by the read offset, stands inside the feed's window.</summary>
    public bool CheckItemRead(HomeTimelineItem item)
    {
        var point = item.ScreenPosition + new Vector2(0, offsetRead);
        return scrollRect.Viewport.ContainsScreenPoint(point);
    }

    /// <summary>
    /// The comparison is strict, so an entry exactly at the read mark counts as read.
    /// </summary>
    public bool CheckDateUnread(double date) => date > memento.lastPostSeenFromDate;

    /// <summary>
    /// Removal works by value, since Data is built anew on each call. The count is not announced
    /// here: a caller marking several rows calls UpdateUnreadCount once afterwards.
    /// </summary>
    public void MarkAsRead(HomeTimelineItem item)
    {
        unreadItemIDs.Remove(item.Data);
        item.IsUnread = false;
        memento.lastPostSeenFromDate = item.Timestamp;
    }

    private void ScrollMoved(Vector2 position)
    {
        if (!InTimelineState)
            return;
        LoadVisiblePages();
        // Scrolling marks posts as read only while the away separator is up; without it this pass
        // is skipped.
        if (IsAwaySeparatorShown)
        {
            var marked = false;
            foreach (var post in TimelinePosts)
                if (post.IsUnread && CheckItemRead(post))
                {
                    MarkAsRead(post);
                    marked = true;
                }
            if (marked)
                UpdateUnreadCount();
        }
        RefreshGoToBottom(position.Y);
        if (
            Time.Now - _lastScrollRefreshTime > FaceViewRefreshSeconds
            || MathF.Abs(position.Y - _lastScrollValue) > FaceViewRefreshDistance
        )
        {
            UpdateViewports();
            // Stamped only when the rows were told, so the second runs from the last telling,
            // while the scroll value below is kept on every event.
            _lastScrollRefreshTime = Time.Now;
        }
        _lastScrollValue = position.Y;
    }

    /// <summary>
    /// Tells each entry how much of it is in view: a recording by its two markers, so that it plays only when wholly
    /// shown; any other entry by its centre.
    /// </summary>
    public void UpdateViewports()
    {
        foreach (var item in TimelineItems)
        {
            var inView =
                item is FaceRecordingTimelineItem recording ? CheckRecordingInViewport(recording)
                : CheckItemRead(item) ? 1
                : 0;
            // A value of 2 can only come from a recording with both markers inside; other rows
            // reach 1 at most.
            if (inView == 2)
                item.OnCenterViewport();
            else if (inView == 1)
                item.OnViewport();
            else
                item.OffViewport();
        }
    }

    /// <summary>How many of the recording's two markers stand inside the feed's window: 0, 1 or 2.</summary>
    public int CheckRecordingInViewport(FaceRecordingTimelineItem item)
    {
        var viewport = scrollRect.Viewport;
        var count = 0;
        if (viewport.ContainsScreenPoint(MarkerPoint(item.topMarker)))
            count++;
        if (viewport.ContainsScreenPoint(MarkerPoint(item.bottomMarker)))
            count++;
        return count;
    }

    private static Vector2 MarkerPoint(SceneObject marker) =>
        marker.Transform is UIRect rect ? rect.ScreenRect.Center : Vector2.Zero;

    /// <summary>
    /// Position 0 is the bottom, so the button shows from 0.03 upwards and hides when the newest
    /// entry is practically reached.
    /// </summary>
    private void RefreshGoToBottom(float position) => goToBottomButton?.SetActive(position >= BottomThreshold);

    public void OnTimelineEnter()
    {
        SetContentActive(true);
        // The flag keeps a second entry without an exit from adding the handler twice, which would
        // run each scroll step double.
        if (!subscribed)
            scrollRect.Scrolled.Add(ScrollMoved);
        subscribed = true;
        onTimelineEnter.Invoke();
        Audio.Post("sfx_home_navbutton_feed", SceneObject);
        StartRoutine(EnterRoutine());
        // Sets the button once by hand, as it otherwise changes only on a scroll event.
        RefreshGoToBottom(scrollRect.VerticalPosition);
    }

    public void OnTimelineExit()
    {
        if (subscribed)
            scrollRect.Scrolled.Remove(ScrollMoved);
        subscribed = false;
        // Nothing is in view once the chat is left, so that a recording plays again when the chat comes back.
        foreach (var item in TimelineItems)
            if (item.IsAlive)
                item.OffViewport();
        onTimelineExit.Invoke();
        // The controller still names the chat as its state while leaving it, which would keep the feed over the ring.
        canvas.Enabled = false;
        onContentActiveChanged.Invoke(false);
    }

    /// <summary>
    /// Collects, lays out and repositions exactly as entering does, but leaves the scroll
    /// subscription and the enter event alone.
    /// </summary>
    public void UpdateTimelineComplete() => StartRoutine(EnterRoutine());

    private IEnumerator<Wait> EnterRoutine()
    {
        RefreshTimelineItems();
        UpdateTimelineLayout();
        // The new rows need their final sizes and places before the scroll is set or the separator
        // is looked for on screen.
        LayoutSystem.Flush();
        if (!IsAwaySeparatorShown)
        {
            scrollRect.VerticalPosition = 0f;
            yield return Wait.EndOfFrame;
            // Reset after the wait, not before: a scroll event during that frame may have run
            // LoadVisiblePages and stored a page again.
            lastVisiblePageIndex = -1;
        }
        else
        {
            yield return Wait.EndOfFrame;
            SnapToSnapTarget();
            // One more frame passes so that the visibility checks below see the rows where the
            // snap has put them.
            yield return Wait.EndOfFrame;
            lastVisiblePageIndex = -1;
        }
        LoadVisiblePages();
        // A recording already wholly in view starts playing without waiting for a scroll.
        UpdateViewports();
        _lastScrollRefreshTime = Time.Now;
    }

    public void SnapToSnapTarget()
    {
        if (snapTarget is not null)
            scrollRect.Reveal((UIRect)snapTarget.Transform, scrollRect.Viewport.Height * 0.5f);
    }

    /// <summary>Back to the ring: every drag in the chat scrolls it, so it has a button of its own for the way out.</summary>
    public void Close() => KidSideController.GetInstance()?.ChangeToCarouselState();

    public void GoToBottom(bool immediate)
    {
        // A stopped routine never reaches its own last lines, so the tween flag and the snapping
        // it had changed are restored here before a new move starts.
        scrollRoutine?.Stop();
        IsScrollTweening = false;
        SetSnapping(true);
        if (immediate)
        {
            scrollRect.VerticalPosition = 0f;
            return;
        }
        scrollRoutine = StartRoutine(ScrollToBottom());
    }

    private IEnumerator<Wait> ScrollToBottom()
    {
        IsScrollTweening = true;
        // The feed's own move goes where it was sent; the snapping strip comes back once it has arrived.
        SetSnapping(false);
        var start = scrollRect.VerticalPosition;
        var t = 0f;
        while (t < scrollToBottomDuration)
        {
            // Unscaled time keeps the move running at its own pace when game time is slowed or
            // paused.
            t += Time.UnscaledDelta;
            var eased = Scalar.SmoothStep(0f, 1f, Math.Clamp(t / scrollToBottomDuration, 0f, 1f));
            // Eases from the start value to 0. With a duration of 0.6 and a start of 0.8, t = 0.3
            // gives an eased 0.5 and a position of 0.4; from 0.6 on the clamp gives exactly 0.
            scrollRect.VerticalPosition = start * (1f - eased);
            yield return Wait.NextFrame;
        }
        IsScrollTweening = false;
        SetSnapping(true);
        // Makes up for the page loading held back while the flag was set.
        LoadVisiblePages();
    }

    private void SetSnapping(bool on)
    {
        if (snapStrip.IsAlive)
            snapStrip.Enabled = on;
    }
}
