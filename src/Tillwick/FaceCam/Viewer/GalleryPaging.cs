namespace Tillwick.FaceCam.Viewer;

/// <summary>
/// The gallery's arithmetic: pages of four pictures, and the zoomed view's steps from picture to picture, across pages.
/// </summary>
public static class GalleryPaging
{
    public const int CANVASES_PER_PAGE = 4;

    public static int PageCount(int pictures) => (pictures + CANVASES_PER_PAGE - 1) / CANVASES_PER_PAGE;

    public static int SlotsOn(int page, int pictures) =>
        Math.Clamp(pictures - page * CANVASES_PER_PAGE, 0, CANVASES_PER_PAGE);

    public static int IndexOf(int page, int slot) => page * CANVASES_PER_PAGE + slot;

    /// <summary>The picture after (page, slot), the next page's first when this page has no more.</summary>
    public static (int Page, int Slot) Next(int page, int slot, int pictures)
    {
        slot++;
        if (slot >= SlotsOn(page, pictures))
            return (page + 1, 0);
        return (page, slot);
    }

    /// <summary>The picture before (page, slot), the earlier page's last when this is the page's first.</summary>
    public static (int Page, int Slot) Previous(int page, int slot)
    {
        slot--;
        if (slot < 0)
            return (Math.Max(0, page - 1), page > 0 ? CANVASES_PER_PAGE - 1 : 0);
        return (page, slot);
    }

    /// <summary>Whether the arrows show: outside the zoom by page, inside it by picture.</summary>
    public static (bool Left, bool Right) Arrows(int page, int slot, int pictures, bool inZoom)
    {
        var pages = PageCount(pictures);
        if (!inZoom)
            return (page > 0, page < pages - 1);
        var last = page >= pages - 1 && slot >= SlotsOn(page, pictures) - 1;
        return (page > 0 || slot > 0, !last);
    }
}
