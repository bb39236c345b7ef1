using Tillwick.Experiences.Book;

namespace Tillwick.Tests.Experiences;

public sealed class BookPagesTests
{
    // Five positions: front cover, pages 0-1, pages 2-3, pages 4-5, back cover.
    private const int Positions = 5;

    public static TheoryData<float[], int, int> Moves =>
        new()
        {
            // Forward, a leaf part-way targets the next position; reaching a whole position arrives there.
            { [0.3f], 1, 1 },
            { [0.5f, 1f], 1, 1 },
            { [1f], 1, 1 },
            { [1f, 2f, 3f, 4f], 4, 1 },
            // Reaching the back cover in one step targets it, not a position past it.
            { [3f, 4f], 4, 1 },
            { [9f], 4, 4 },
            // Back, a leaf part-way targets the position it is falling to.
            { [3f, 2.6f], 2, -1 },
            { [3f, 0f], 0, -3 },
            { [-2f], 0, 0 },
        };

    [Theory]
    [MemberData(nameof(Moves))]
    public void EachMoveTargetsTheWholePositionItIsHeadingFor(float[] blends, int page, int lastDelta)
    {
        var book = new BookPages(Positions);
        foreach (var blend in blends)
            book.SetPageFlipBlend(blend);

        Assert.Equal(page, book.CurrentPage);
        Assert.Equal(lastDelta, book.LastPageDelta);
        Assert.InRange(book.CurrentPageBlend, 0f, Positions - 1);
    }

    [Fact]
    public void APositionOpensOnTwoPagesAndTheLeafValueRunsBelowItsState()
    {
        var book = new BookPages(Positions);
        var deltas = new List<int>();
        book.PageChanged += deltas.Add;

        book.SetPageFlipBlend(1.4f);
        Assert.Equal((2, 2, 3), (book.CurrentPage, book.LeftPageIndex, book.RightPageIndex));
        Assert.Equal(BookState.MIDDLE, book.State);
        Assert.Equal(1.4f, book.PageBlend, 4);

        book.SetPageFlipBlend(1.4f);
        book.SetPageFlipBlend(1f);
        Assert.Equal([2, -1], deltas);
        Assert.Equal(
            [BookState.COVER_FRONT, BookState.FIRST_PAGE, BookState.MIDDLE, BookState.LAST_PAGE, BookState.COVER_BACK],
            Enumerable.Range(0, Positions).Select(book.StateAt)
        );
    }

    public static TheoryData<float, float, float, bool, float> Runs =>
        new()
        {
            { 0f, 4f, 0.25f, false, 1f },
            // Skipping: halfway through the first half is half a leaf past the start, then the last leaf turns.
            { 0f, 4f, 0.25f, true, 0.5f },
            { 0f, 4f, 0.75f, true, 3.5f },
            { 4f, 0f, 0.75f, true, 0.5f },
            { 2f, 3f, 0.25f, true, 2.5f },
            { 2f, 3f, 1f, true, 3f },
        };

    [Theory]
    [MemberData(nameof(Runs))]
    public void ARunMovesThroughThePositionsItShows(float from, float to, float share, bool skip, float expected) =>
        Assert.Equal(expected, BookPages.RunPosition(from, to, share, skip), 4);
}
