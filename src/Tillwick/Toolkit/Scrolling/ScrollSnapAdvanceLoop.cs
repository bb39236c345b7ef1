namespace Tillwick.Toolkit.Scrolling;

/// <summary>Turns a page view one page on each time it is switched on, from the last page back to the first.</summary>
public sealed class ScrollSnapAdvanceLoop : Component
{
    [Authored]
    public PageView? pageScroller;

    private bool m_Pending;

    protected override void OnEnable()
    {
        m_Pending = true;
        RestsFromUpdate = false;
    }

    // On the first frame after it is switched on, so that the pages laid out by then are counted.
    protected override void OnUpdate()
    {
        if (!m_Pending)
            return;
        m_Pending = false;
        if (pageScroller is { } pages)
            pages.GoToPage(NextPage(pages.CurrentPage, pages.PageCount));
        Enabled = false;
    }

    public static int NextPage(int current, int count) => current + 1 >= count ? 0 : current + 1;
}
