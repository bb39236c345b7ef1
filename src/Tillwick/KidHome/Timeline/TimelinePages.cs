namespace Tillwick.KidHome.Timeline;

/// <summary>Which pages of posts keep their pictures: the visible one and its neighbours, three where there are three.</summary>
public static class TimelinePages
{
    public static int PageCount(int posts, int pageSize) => pageSize <= 0 ? 0 : (posts + pageSize - 1) / pageSize;

    public static bool InRange(int page, int visible, int pageCount) =>
        Math.Abs(page - visible) <= 1
        || (visible == pageCount - 1 && page == visible - 2)
        || (visible == 0 && page == 2);
}
