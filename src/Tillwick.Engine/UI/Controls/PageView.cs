namespace Tillwick.Engine.UI.Controls;

/// <summary>A sideways scroll view whose content's children are pages, and which always settles on one of them.</summary>
public class PageView : ScrollView
{
    // A flick at least this fast, in page widths a second, turns the page however short it is.
    private const float FlickSpeed = 0.4f;

    private int m_Page;
    private (int Pages, Vector2 Size) m_Arranged;

    private readonly WheelNotches m_Wheel = new();

    public PageView() => (Horizontal, Vertical, Inertia) = (true, false, false);

    /// <summary>Raised with the new page as soon as the view heads for it.</summary>
    [Authored]
    public WiredEvent<int> PageChanged { get; private set; } = new();

    public int CurrentPage => Math.Clamp(m_Page, 0, Math.Max(0, PageCount - 1));

    public int PageCount
    {
        get
        {
            var count = 0;
            for (var i = 0; i < Content.ChildCount; i++)
                count += Content.GetChild(i) is UIRect { SceneObject.ActiveSelf: true } ? 1 : 0;
            return count;
        }
    }

    public void NextPage() => GoToPage(CurrentPage + 1);

    public void PreviousPage() => GoToPage(CurrentPage - 1);

    public void GoToPage(int page, bool instant = false)
    {
        ArrangePages();
        var before = CurrentPage;
        m_Page = Math.Clamp(page, 0, Math.Max(0, PageCount - 1));
        if (instant)
            JumpToPage();
        else
            // Turning the page is not a drag: a view that is refusing drags for a while still goes to the page.
            GlideFreely(new(-m_Page * Viewport.Size.X - Content.AnchoredPosition.X, 0f));
        if (m_Page != before)
            PageChanged.Invoke(m_Page);
    }

    public override void OnEndDrag(PointerEvent e)
    {
        if (!IsDragging || !e.IsPrimary)
            return;

        base.OnEndDrag(e);
        var width = MathF.Max(Viewport.Size.X, 1f);
        var place = -Content.AnchoredPosition.X / width;
        var speed = -Velocity.X / width;
        GoToPage(
            (int)(
                speed > FlickSpeed ? MathF.Ceiling(place)
                : speed < -FlickSpeed ? MathF.Floor(place)
                : MathF.Round(place)
            )
        );
    }

    /// <summary>Turns a page a notch, either way of the wheel.</summary>
    public override void OnScroll(PointerEvent e)
    {
        var pages = m_Wheel.Take(e.ScrollDelta.X - e.ScrollDelta.Y);
        if (pages != 0)
            GoToPage(CurrentPage + pages);
    }

    protected override void OnLateUpdate()
    {
        ArrangePages();
        base.OnLateUpdate();
    }

    private void JumpToPage()
    {
        StopMovement();
        Content.AnchoredPosition = new(-CurrentPage * Viewport.Size.X, 0f);
    }

    private void ArrangePages()
    {
        LayoutSystem.Flush();
        var size = Viewport.Size;
        if (!Replace(ref m_Arranged, (PageCount, size)))
            return;

        Content.Drive(UIAxis.Horizontal, 0f, size.X * m_Arranged.Pages);
        Content.Drive(UIAxis.Vertical, 0f, size.Y);
        Content.Pivot = Vector2.UnitY;
        var index = 0;
        for (var i = 0; i < Content.ChildCount; i++)
        {
            if (Content.GetChild(i) is not UIRect { SceneObject.ActiveSelf: true } page)
                continue;

            page.Drive(UIAxis.Horizontal, size.X * index++, size.X);
            page.Drive(UIAxis.Vertical, 0f, size.Y);
        }
        JumpToPage();
    }
}
