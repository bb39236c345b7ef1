/*
 * Checks the parts of painting that work on plain values: the undo counter, the smoothing of
 * queued points into lines, the spacing of dabs and the split of sheets into pages. Each test
 * feeds one helper directly and reads its result, so no canvas is drawn on. The smoothing works on
 * a queue that it also refills, and that is how one run of a stroke joins the next.
 */
using Tillwick.Experiences.Painting;
using Tillwick.Tests.Library;

namespace Tillwick.Tests.Experiences;

public class PaintingTests : LibraryTest
{
    /// <summary>
    /// Each case is a run of steps: c a counted change (a stroke, a clear), q a quiet one, u an undo; and the changes
    /// that a drawing then keeps. Undo takes back the latest change and a second undo puts it back.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("c", 1)]
    [InlineData("cu", 0)]
    [InlineData("cuu", 1)]
    [InlineData("cucu", 0)]
    [InlineData("ccu", 1)]
    [InlineData("u", 0)]
    [InlineData("uu", 0)]
    [InlineData("qu", 0)]
    [InlineData("cqu", 1)]
    [InlineData("cuuuu", 1)]
    public void UndoCountsTheChangesThatADrawingKeeps(string steps, int kept)
    {
        var counter = new PaintChangeCounter();
        // In "cqu" the undo takes back the quiet change, so the counted one before it stays and
        // the result is 1. In "cuuuu" the count goes 1, 0, 1, 0, 1.
        foreach (var step in steps)
        {
            if (step == 'c')
                counter.CountChange();
            else if (step == 'q')
                counter.CountQuietChange();
            else
                counter.Undo();
        }
        Assert.Equal(kept, counter.ChangesMade);
    }

    [Fact]
    public void FiveQueuedPointsDrawEightStretchesAndCarryFourToTheNextRun()
    {
        var queue = new Queue<Vector2>([new(0, 0), new(10, 0), new(20, 10), new(30, 10), new(40, 0)]);
        List<(Vector2 From, Vector2 To)> lines = [];

        StrokeSmoothing.Run(queue, 0.5f, [], [], (from, to) => lines.Add((from, to)));

        Assert.Equal(8, lines.Count);
        Assert.Equal(Vector2.Zero, lines[0].From);
        // A stretch that did not start where the last one ended would leave a gap in the stroke.
        // The queue's new head must be the last end point for the same reason: the next run starts
        // there.
        for (var i = 1; i < lines.Count; i++)
            Assert.Equal(lines[i - 1].To, lines[i].From);
        Assert.Equal(StrokeSmoothing.CarriedPoints, queue.Count);
        Assert.Equal(lines[^1].To, queue.Peek());
    }

    [Theory]
    [InlineData(10f, 2.5f, 5)]
    [InlineData(10f, 3f, 4)]
    [InlineData(10f, 0f, 1)]
    [InlineData(0f, 2f, 1)]
    [InlineData(1f, 2f, 1)]
    public void DabsFallEvenlyAndAlwaysOnTheLastPoint(float length, float step, int count)
    {
        List<Vector2> dabs = [];
        // The count is the whole steps that fit, plus one for the end point: 10 by 3 gives 3 + 1 =
        // 4, and 10 by 2.5 gives 4 + 1 = 5. A step of 0, or one longer than the line, leaves only
        // the end point.
        StrokeSmoothing.Dabs(Vector2.Zero, new Vector2(length, 0f), step, dabs);
        Assert.Equal(count, dabs.Count);
        Assert.Equal(new Vector2(length, 0f), dabs[^1]);
        // With a single dab the first one is the end point, so there is no first step to measure.
        if (count > 1)
            Assert.Equal(step, dabs[0].X, 4);
    }

    [Theory]
    [InlineData(8, new[] { 4, 4 })]
    [InlineData(9, new[] { 4, 4, 1 })]
    [InlineData(6, new[] { 4, 2 })]
    [InlineData(0, new int[0])]
    public void SheetsArePagedInFours(int sheets, int[] perPage)
    {
        var names = Enumerable.Range(0, sheets).Select(i => $"s{i}").ToArray();
        var pages = PaintPage.Split(names, PaintNavigationFlow.CanvasesPerPage);
        Assert.Equal(perPage, pages.Select(page => page.IllustrationPaths.Length));
        // Joining the pages again must give the same names in the same order, so a split can
        // neither drop nor repeat a sheet. No sheets give no page, not an empty one.
        Assert.Equal(names, pages.SelectMany(page => page.IllustrationPaths));
    }
}
