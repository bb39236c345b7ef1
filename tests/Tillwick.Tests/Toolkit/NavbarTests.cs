/*
 * Tests NavbarController and its kid side variant on a bar of four UISidebarButton entries that
 * starts on entry 1. Bar builds it, Drag feeds it pointer events and Run lets time pass. Each
 * entry's click adds to m_Runs and notes the scroll value in m_RunAt, so the tests can tell which
 * actions ran, how often and where. A drag runs the actions of the entries it reaches, while
 * SetPosition moves the bar without running them.
 */
using Tillwick.Tests.Library;
using Tillwick.Toolkit.Badges;
using Tillwick.Toolkit.Navigation;

namespace Tillwick.Tests.Toolkit;

/// <summary>A bar of four entries, dragged, tapped and moved from outside, with every entry's action counted.</summary>
public sealed class NavbarTests : LibraryTest
{
    private const float Frame = 1f / 60f;

    private readonly int[] m_Runs = new int[4];
    /// <summary>
    /// Scroll values at the moment of each run, rounded to one decimal to hide the error that small
    /// drag steps add up.
    /// </summary>
    private readonly List<float> m_RunAt = [];

    [Fact]
    public void DraggingFromOneToThreeRunsTwoAndThreeOnceEachAsTheValuePassesTheHalves()
    {
        var bar = Bar<NavbarController>();
        // The value is rounded to the nearest entry with halves going to the even one, so 1.5
        // gives 2 at once, but 2.5 stays on 2 until 2.6 gives 3.
        Drag(bar, 0.5f); // 1.5 rounds to the even 2
        Assert.Equal([0, 0, 1, 0], m_Runs);
        Drag(bar, 1.0f); // 2.5 still rounds to 2
        Assert.Equal([0, 0, 1, 0], m_Runs);
        Drag(bar, 0.1f);
        Assert.Equal([0, 0, 1, 1], m_Runs);
        Drag(bar, 5f); // held at the last entry
        Assert.Equal(3f, bar.ScrollValue);
        Assert.Equal([1.5f, 2.6f], m_RunAt);

        // Ending the drag settles which button looks clicked and selected, but must not run entry
        // 3 a second time.
        bar.OnEndDrag(new PointerEvent { PointerId = 1 });
        Assert.Equal([0, 0, 1, 1], m_Runs);
        Assert.Equal(SidebarButtonState.Clicked, bar.GetItem(3).ButtonState);
        Assert.All([0, 1, 2], i => Assert.Equal(SidebarButtonState.Normal, bar.GetItem(i).ButtonState));
        Assert.True(bar.GetItem(3).IsSelected && !bar.GetItem(2).IsSelected);
    }

    [Fact]
    public void APositionFromOutsideIsClampedAndEasedTo()
    {
        var bar = Bar<NavbarController>();
        bar.SetPosition(5);
        // The target entry changes at once, while ScrollValue eases there over the following
        // frames, hence the second of running before it is read.
        Assert.Equal(3, bar.ScrollItem);
        Run(1f);
        Assert.Equal(3f, bar.ScrollValue, 3);
        bar.SetPosition(-2);
        Assert.Equal(0, bar.ScrollItem);
        Assert.Equal([0, 0, 0, 0], m_Runs);
    }

    [Fact]
    public void ATapWithinTheCooldownOfTheFirstLookShowsTheClickButRunsNothing()
    {
        var bar = Bar<NavbarController>();
        var current = bar.GetItem(1);
        Assert.Equal(SidebarButtonState.Clicked, current.ButtonState);

        current.OnPointerClick(new PointerEvent());
        Assert.Equal(0, m_Runs[1]);
        // Just over a second takes the entry past its cooldown. Of the two taps that follow, the
        // first runs the action and starts the cooldown again, so the second runs nothing.
        Run(1.1f);
        current.OnPointerClick(new PointerEvent());
        current.OnPointerClick(new PointerEvent());
        Assert.Equal(1, m_Runs[1]);
    }

    /// <summary>
    /// The number is capped at 99, and zero is still written to the label although the badge is
    /// switched off.
    /// </summary>
    [Theory]
    [InlineData(150, "99", true)]
    [InlineData(7, "7", true)]
    [InlineData(0, "0", false)]
    public void TheBadgeShowsAtMostItsLargestNumber(int count, string shown, bool on)
    {
        var entry = new SceneObject("Entry");
        var badge = new SceneObject("Badge", entry.Transform);
        var button = entry.Add<UISidebarButton>();
        var label = new SceneObject("Count", badge.Transform, new UIRect()).Add<Label>();
        button.badge = badge;
        button.notificationCounter = label;

        button.SetNotificationCount(count);
        Assert.Equal(shown, label.Text);
        Assert.Equal(on, badge.ActiveSelf);
    }

    [Fact]
    public void TheKidSideBarLightsEveryEntryOnItsDefaultAndTakesDragsOnlyInUse()
    {
        var bar = Bar<KidsideNavbarController>();
        Assert.All([0, 1, 2, 3], i => Assert.True(bar.GetItem(i).IsSelected));
        bar.SetPosition(2);
        Assert.True(bar.GetItem(2).IsSelected && !bar.GetItem(1).IsSelected);

        int hidden = 0;
        bar.onHiddenMode.Add(() => hidden++);
        foreach (var mode in new[] { KidsideNavbarMode.Hidden, KidsideNavbarMode.Camera })
        {
            // In both modes the drag and its end leave the bar on entry 2. Only the hidden mode
            // raises onHiddenMode, so the count ends at one.
            bar.SetMode(mode);
            Drag(bar, -2f);
            bar.OnEndDrag(new PointerEvent { PointerId = 1 });
            Assert.Equal(2, bar.ScrollItem);
        }
        Assert.Equal(1, hidden);

        bar.SetDefaultMode();
        Drag(bar, -2f);
        Assert.Equal(0, bar.ScrollItem);
        Assert.Equal(1, m_Runs[0]);
    }

    private T Bar<T>()
        where T : NavbarController, new()
    {
        var root = new SceneObject("Bar", null, new UIRect());
        root.SetActive(false);
        var content = new SceneObject("Content", root.Transform, new UIRect());
        for (var i = 0; i < 4; i++)
        {
            var entry = new SceneObject($"Entry{i}", content.Transform, new UIRect()).Add<UISidebarButton>();
            // A for loop has one variable for all its rounds, so the closure needs its own copy.
            // Capturing i would leave each click indexing with 4, past the end of m_Runs.
            var index = i;
            entry.onClick.Add(() =>
            {
                m_Runs[index]++;
                // The bar is looked up when the click runs, because it is added to the root only
                // after the entries are built.
                m_RunAt.Add(MathF.Round(root.Get<T>()!.ScrollValue, 1));
            });
        }
        var bar = root.Add<T>();
        bar.content = (UIRect)content.Transform;
        bar.scrollSensitivity = 1f;
        root.SetActive(true);
        GameLoop.Step(Frame);
        return bar;
    }

    /// <summary>Drags the bar by this many entries in small steps, beginning a drag the first time.</summary>
    private static void Drag(NavbarController bar, float entries)
    {
        var e = new PointerEvent { PointerId = 1 };
        if (!bar.IsDragged)
        {
            bar.OnPotentialDrag(e);
            bar.OnBeginDrag(e);
        }
        // Steps of at most a tenth of an entry let the value pass each half on the way; one large
        // jump would skip the entries between.
        var steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(entries) / 0.1f));
        for (var i = 0; i < steps; i++)
        {
            // With a sensitivity of 1, dragging by the full screen height moves the bar one entry.
            e.Delta = new Vector2(0f, entries / steps * Screen.Height);
            bar.OnDrag(e);
        }
    }

    private static void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
            GameLoop.Step(Frame);
    }
}
