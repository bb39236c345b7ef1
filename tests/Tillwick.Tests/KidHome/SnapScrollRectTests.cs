/*
 * Checks a snapping strip from press to selection: a press records where and when a touch began,
 * ComputeSwipe judges the release against it, and SnapToRelative moves the selection by the step
 * found. The constructor builds a fresh strip of five items for each case.
 */
using Tillwick.KidHome.Pickers;
using Tillwick.Tests.Library;

namespace Tillwick.Tests.KidHome;

/// <summary>
/// A vertical snap-scroll strip of five items: which releases count as flicks, and where a flick lands when some
/// items may not be snapped to or the strip has run out.
/// </summary>
public sealed class SnapScrollRectTests : LibraryTest
{
    private readonly SnapScrollRect m_Strip;

    public SnapScrollRectTests()
    {
        var holder = new SceneObject("Strip", null, new UIRect());
        // Kept inactive until the view, items and settings are in place, so that nothing run on
        // activation meets a half-built strip.
        holder.SetActive(false);
        var view = holder.Add<ScrollView>();
        view.Content = (UIRect)new SceneObject("Content", holder.Transform, new UIRect()).Transform;
        for (var i = 0; i < 5; i++)
            _ = new SceneObject($"Item{i}", view.Content, new UIRect());
        m_Strip = holder.Add<SnapScrollRect>();
        m_Strip.scrollRect = view;
        m_Strip.enableCenterBehaviour = false;
        holder.SetActive(true);
    }

    /// <summary>
    /// A flick must be neither too short (0.01 of the screen height), too long (0.25) nor too slow
    /// (0.4 s). A release above the press steps forward, one below it back.
    /// </summary>
    [Theory]
    [InlineData(0.10f, 0.2f, true, 1)]
    [InlineData(-0.10f, 0.2f, true, -1)]
    [InlineData(0.01f, 0.2f, false, 0)]
    [InlineData(0.25f, 0.2f, false, 0)]
    [InlineData(0.10f, 0.4f, false, 0)]
    public void OnlyAShortQuickReleaseIsAFlick(float share, float seconds, bool flick, int increment)
    {
        m_Strip.OnPotentialDrag(new PointerEvent { Position = Vector2.Zero });
        GameLoop.Step(seconds);

        var found = m_Strip.ComputeSwipe(new Vector2(0f, share * Screen.Height), out var step);

        Assert.Equal(flick, found);
        Assert.Equal(increment, step);
    }

    [Fact]
    public void AFlickSkipsItemsThatAreNoTargetAndStopsAtTheLastOne()
    {
        m_Strip.scrollTargetsOnly = true;
        foreach (var i in new[] { 0, 3, 4 })
            m_Strip.GetContentChild(i).SceneObject.Add<SnapScrollTarget>();
        var raised = new List<int>();
        m_Strip.onSelectedIndexChanged.Add(raised.Add);
        m_Strip.SetSelectedIndex(0);

        // Items 1 and 2 are no targets, so one step from 0 lands on 3.
        m_Strip.SnapToRelative(1);
        Assert.Equal(3, m_Strip.selectedIndex);
        m_Strip.SnapToRelative(1);
        m_Strip.SnapToRelative(1);
        Assert.Equal(4, m_Strip.selectedIndex);

        m_Strip.SetSelectedIndex(4);
        m_Strip.SetSelectedIndex(9);
        // The last step, the repeated 4 and the out-of-range 9 together raise just one more event,
        // with index 4.
        Assert.Equal([0, 3, 4, 4], raised);
    }
}
