/*
 * Copies the viewport size of the scroll view above onto the chosen axes, both by sizing the
 * rectangle and by reporting that size to the layout. It checks on every update, and m_Matched,
 * the last size copied, keeps an unchanged viewport from dirtying the layout each time.
 */
namespace Tillwick.Farming.UI.Scrolling;

/// <summary>Gives its rectangle the size of the window of the scroll view above it.</summary>
public sealed class MatchViewportSize : UIComponent, ILayoutElement
{
    [Authored]
    private bool m_Horizontal;

    [Authored]
    private bool m_Vertical;

    private Vector2 m_Matched;

    public int LayoutPriority => 1;

    public LayoutSize Measure(UIAxis axis)
    {
        var size = m_Matched[(int)axis];
        return (axis == UIAxis.Horizontal ? m_Horizontal : m_Vertical) ? new(size, size) : LayoutSize.None;
    }

    public void UpdateRectDimensions()
    {
        if (GetInParents<ScrollView>() is not { } view || view.Viewport.Size == m_Matched)
            return;

        // Must be stored before the layout is marked dirty, since Measure answers from it.
        m_Matched = view.Viewport.Size;
        if (m_Horizontal)
            UIRect.SetSize(UIAxis.Horizontal, m_Matched.X);
        if (m_Vertical)
            UIRect.SetSize(UIAxis.Vertical, m_Matched.Y);
        MarkLayoutDirty();
    }

    protected override void OnEnable() => UpdateRectDimensions();

    protected override void OnUpdate() => UpdateRectDimensions();
}
