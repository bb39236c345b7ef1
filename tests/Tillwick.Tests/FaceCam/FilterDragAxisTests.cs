using Tillwick.FaceCam.Panel;
using Tillwick.Tests.Library;

namespace Tillwick.Tests.FaceCam;

/// <summary>
/// A drag begun on a filter button, passed on to the strip: what reaches the strip of each movement, what is switched
/// off on the way, and that the button takes no tap while the drag runs.
/// </summary>
public sealed class FilterDragAxisTests : LibraryTest
{
    private readonly FilterToggleInputEvents m_Relay;
    private readonly DragRecorder m_Strip;
    private readonly Toggle m_Toggle;
    private readonly DragRecorder m_OffWhenVertical;
    private readonly DragRecorder m_OffWhenHorizontal;

    public FilterDragAxisTests()
    {
        var strip = new SceneObject("Strip", null, new UIRect());
        m_Strip = strip.Add<DragRecorder>();
        var button = new SceneObject("Button", strip.Transform, new UIRect());
        button.SetActive(false);
        m_Toggle = button.Add<Toggle>();
        m_Relay = button.Add<FilterToggleInputEvents>();
        m_Relay.PassToSceneObject = strip;
        m_Relay.toggle = m_Toggle;
        var others = new SceneObject("Others", null, new UIRect());
        m_OffWhenVertical = others.Add<DragRecorder>();
        m_OffWhenHorizontal = others.Add<DragRecorder>();
        m_Relay.TurnOffWhenVertical.Add(m_OffWhenVertical);
        m_Relay.TurnOffWhenHorizontal.Add(m_OffWhenHorizontal);
        button.SetActive(true);
    }

    public static TheoryData<bool, Vector2, Vector2, Vector2, Vector2> Drags =>
        new()
        {
            // A mostly vertical start keeps the whole drag vertical.
            { true, new(3f, -10f), new(8f, -6f), new(0f, -10f), new(0f, -6f) },
            // A mostly horizontal start keeps it horizontal.
            { true, new(12f, 2f), new(4f, 9f), new(12f, 0f), new(4f, 0f) },
            // An exactly diagonal start chooses nothing: it passes whole, and the next movement decides.
            { true, new(5f, 5f), new(2f, -9f), new(5f, 5f), new(0f, -9f) },
            // Without the lock every movement passes unchanged.
            { false, new(3f, -10f), new(8f, -6f), new(3f, -10f), new(8f, -6f) },
        };

    [Theory]
    [MemberData(nameof(Drags))]
    public void EachMovementReachesTheStripAlongTheChosenAxis(
        bool locked,
        Vector2 first,
        Vector2 second,
        Vector2 firstPassed,
        Vector2 secondPassed
    )
    {
        m_Relay.blockInitialAxis = locked;
        var e = new PointerEvent { PointerId = 1, Delta = first };

        m_Relay.OnBeginDrag(e);
        m_Relay.OnDrag(e);
        Assert.Equal(firstPassed, m_Strip.Last);
        e.Delta = second;
        m_Relay.OnDrag(e);
        Assert.Equal(secondPassed, m_Strip.Last);
        Assert.True(m_Relay.Dragging);
        Assert.Equal(1, m_Relay.DraggingPointerID);
        Assert.False(m_Toggle.Interactable);

        ((IEndDragHandler)m_Relay).OnEndDrag(e);
        Assert.False(m_Relay.Dragging);
        Assert.Equal(FilterToggleInputEvents.NoPointer, m_Relay.DraggingPointerID);
        Assert.True(m_Toggle.Interactable);
        Assert.Equal(1, m_Strip.Ends);
        Assert.True(m_OffWhenVertical.Enabled && m_OffWhenHorizontal.Enabled);
    }

    [Fact]
    public void AVerticalDragSwitchesOffItsListAndAHorizontalOneTheOther()
    {
        var verticals = 0;
        m_Relay.OnVerticalDrag.Add(() => verticals++);
        var e = new PointerEvent { PointerId = 1, Delta = new Vector2(1f, 6f) };
        m_Relay.OnBeginDrag(e);
        m_Relay.OnDrag(e);
        Assert.True(verticals > 0);
        Assert.False(m_OffWhenVertical.Enabled);
        Assert.True(m_OffWhenHorizontal.Enabled);
        ((IEndDragHandler)m_Relay).OnEndDrag(e);

        e.Delta = new Vector2(-7f, 2f);
        m_Relay.OnBeginDrag(e);
        m_Relay.OnDrag(e);
        Assert.True(m_OffWhenVertical.Enabled);
        Assert.False(m_OffWhenHorizontal.Enabled);
        ((IEndDragHandler)m_Relay).OnEndDrag(e);
        Assert.True(m_OffWhenVertical.Enabled && m_OffWhenHorizontal.Enabled);
    }

    /// <summary>Stands in for the strip: keeps the last delta it was passed.</summary>
    private sealed class DragRecorder : Component, IDragHandler, IEndDragHandler
    {
        public Vector2 Last { get; private set; }

        public int Ends { get; private set; }

        public void OnDrag(PointerEvent e) => Last = e.Delta;

        public void OnEndDrag(PointerEvent e) => Ends++;
    }
}
