/*
 * Looks up the scroll view, its bars' pointer status and its snapper on enabling, then answers
 * each selection with a routine that scrolls one frame later.
 */
namespace Tillwick.Toolkit.Scrolling;

/// <summary>Brings its control into view when the keyboard or the gamepad selects it.</summary>
public sealed class AutoScrollOnSelection : UIComponent, ISelectHandler
{
    private ScrollView? m_View;
    private IScrollSnapper? cachedScrollRectTweener;
    private ScrollPointerStatus? verticalDragDetection;
    private ScrollPointerStatus? horizontalDragDetection;

    protected override void OnEnable()
    {
        // Looked up again at each enabling, so a control moved under another view must be
        // re-enabled to scroll that one.
        m_View = GetInParents<ScrollView>();
        verticalDragDetection = m_View?.VerticalBar?.Get<ScrollPointerStatus>();
        horizontalDragDetection = m_View?.HorizontalBar?.Get<ScrollPointerStatus>();
        cachedScrollRectTweener = m_View?.Get<IScrollSnapper>();
    }

    public void OnSelect(UIEvent e)
    {
        if (m_View is not null)
            StartRoutine(ScrollNextFrame());
    }

    private IEnumerator<Wait> ScrollNextFrame()
    {
        yield return Wait.NextFrame;
        // Checked after the wait, so a bar pressed in the meantime still cancels the scroll and
        // keeps its position under the pointer.
        if (
            m_View is not { } view
            || verticalDragDetection is { IsPointerDown: true }
            || horizontalDragDetection is { IsPointerDown: true }
        )
            yield break;

        if (cachedScrollRectTweener is { } tweener)
            tweener.SnapTo(UIRect);
        else
            view.Reveal(UIRect);
    }
}
