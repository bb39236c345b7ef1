/*
 * Follows a strip whose items carry toggles, both by direct steps and by whole drags. A drag needs
 * its calls in order: the press sets the start point and time, the loop supplies the elapsed time,
 * and the end of the drag turns both into a step. The selection is read back as an index and as
 * the toggle at that index.
 */
using Tillwick.KidHome.Pickers;
using Tillwick.Tests.Library;

namespace Tillwick.Tests.KidHome;

/// <summary>The swipeable strip's flicks move only its selection: no toggle is switched and nothing is centred.</summary>
public sealed class SwipeableScrollRectTests : LibraryTest
{
    private readonly SwipeableScrollRect m_Strip;
    private readonly Toggle[] m_Toggles = new Toggle[5];

    public SwipeableScrollRectTests()
    {
        var holder = new SceneObject("Strip", null, new UIRect());
        // Activated only after its items and scroll view exist, so that start-up code finds them.
        holder.SetActive(false);
        var view = holder.Add<ScrollView>();
        view.Content = (UIRect)new SceneObject("Content", holder.Transform, new UIRect()).Transform;
        for (var i = 0; i < 5; i++)
            m_Toggles[i] = new SceneObject($"Item{i}", view.Content, new UIRect()).Add<Toggle>();
        m_Strip = holder.Add<SwipeableScrollRect>();
        m_Strip.scrollRect = view;
        holder.SetActive(true);
    }

    [Fact]
    public void AFlickStepsToTheNextTargetAndStaysAtTheEnd()
    {
        m_Strip.scrollTargetsOnly = true;
        foreach (var i in new[] { 0, 2, 3 })
            m_Strip.GetContentChild(i).SceneObject.Add<SnapScrollTarget>();
        m_Strip.SetSelectedIndex(0);

        m_Strip.SnapToRelative(1);
        Assert.Equal(2, m_Strip.selectedIndex);
        m_Strip.SnapToRelative(1);
        // No target lies beyond 3, so this step must leave the selection where it is instead of
        // wrapping to 0.
        m_Strip.SnapToRelative(1);
        Assert.Equal(3, m_Strip.selectedIndex);
        m_Strip.SnapToRelative(-1);
        Assert.Equal(2, m_Strip.selectedIndex);

        Assert.Same(m_Toggles[2], m_Strip.selectedToggle);
        // Selecting an item must leave the toggle itself off; selectedToggle only points at it.
        Assert.All(m_Toggles, toggle => Assert.False(toggle.IsOn));
    }

    /// <summary>
    /// The middle item is selected first, so a step either way has room and a missing one shows as
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(0.10f, 0.2f, 1)]
    [InlineData(-0.10f, 0.2f, -1)]
    [InlineData(0.01f, 0.2f, 0)]
    [InlineData(0.25f, 0.2f, 0)]
    [InlineData(0.10f, 0.4f, 0)]
    public void OnlyAShortQuickReleaseStepsTheSelection(float share, float seconds, int step)
    {
        m_Strip.SetSelectedIndex(2);
        m_Strip.OnPotentialDrag(new PointerEvent { Position = Vector2.Zero });
        GameLoop.Step(seconds);
        var end = new PointerEvent { Position = new Vector2(0f, share * Screen.Height) };

        // Begin and end share one position, so the distance can only come from the earlier press;
        // measured from the begin it would be zero.
        m_Strip.OnBeginDrag(end);
        m_Strip.OnEndDrag(end);

        Assert.Equal(2 + step, m_Strip.selectedIndex);
        Assert.False(m_Strip.isDragging);
    }
}
