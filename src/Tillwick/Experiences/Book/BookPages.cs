namespace Tillwick.Experiences.Book;

/// <summary>
/// Where a book stands between its covers: a float position that a turn or a drag moves, the whole position it is
/// showing or approaching, the two page images that position opens on, and the look of the book there.
/// </summary>
public sealed class BookPages(int pageCount)
{
    public int PageCount { get; } = Math.Max(pageCount, 1);

    /// <summary>The whole position shown or approached: 0 the front cover, the last the back cover.</summary>
    public int CurrentPage { get; private set; }

    public float CurrentPageBlend { get; private set; }

    public int LastPageDelta { get; private set; }

    public int LeftPageIndex => 2 * CurrentPage - 2;

    public int RightPageIndex => 2 * CurrentPage - 1;

    public BookState State => StateAt(CurrentPage);

    /// <summary>The leaf's animator value: it runs within [state - 1, state] while a leaf turns.</summary>
    public float PageBlend => CurrentPageBlend - CurrentPage + (int)State;

    /// <summary>Raised with the page delta when the whole position changes.</summary>
    public event Action<int>? PageChanged;

    /// <summary>
    /// Moves to a float position. Going forward the target is the next whole position at or past it, so that reaching a
    /// whole position arrives there rather than aiming at the one after it (past the back cover at the last).
    /// </summary>
    public void SetPageFlipBlend(float blend)
    {
        blend = Math.Clamp(blend, 0f, PageCount - 1);
        int target;
        if (ApproximatelyEqual(blend, CurrentPage))
            target = CurrentPage;
        else if (blend > CurrentPageBlend)
            target = (int)MathF.Ceiling(blend);
        else if (blend < CurrentPageBlend)
            target = (int)MathF.Floor(blend);
        else
            return;

        CurrentPageBlend = blend;
        if (target == CurrentPage)
            return;

        LastPageDelta = target - CurrentPage;
        CurrentPage = target;
        PageChanged?.Invoke(LastPageDelta);
    }

    /// <summary>Sets the whole position and its blend at once, as a book opened where it was left.</summary>
    public void SetPageNumber(int page)
    {
        CurrentPage = Math.Clamp(page, 0, PageCount - 1);
        CurrentPageBlend = CurrentPage;
    }

    public BookState StateAt(int page)
    {
        if (page >= PageCount - 1)
            return BookState.COVER_BACK;
        if (page == PageCount - 2)
            return BookState.LAST_PAGE;
        if (page == 1)
            return BookState.FIRST_PAGE;
        return page > 1 ? BookState.MIDDLE : BookState.COVER_FRONT;
    }

    /// <summary>
    /// The position at a share of a run from one position to another. A long run with skipping turns only its first and
    /// last leaf: the first half reaches one past the start, the second half comes from one before the target.
    /// </summary>
    public static float RunPosition(float from, float to, float share, bool skip)
    {
        share = Math.Clamp(share, 0f, 1f);
        if (!skip)
            return from + share * (to - from);

        var direction = MathF.Sign(to - from);
        var withinOne = MathF.Abs(to - from) <= 1f;
        if (share < 0.5f)
        {
            var firstEnd = withinOne ? to : from + direction;
            return from + 2f * share * (firstEnd - from);
        }
        var secondStart = withinOne ? from : to - direction;
        return secondStart + (2f * share - 1f) * (to - secondStart);
    }

    private static bool ApproximatelyEqual(float a, float b) =>
        MathF.Abs(a - b) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
