/*
 * Checks the rules that turn records from several providers into one paged feed. A source gives
 * each record a key and filters by time, the merge then picks the next entry across providers, and
 * the page rules decide which pictures stay loaded. The rest covers picture fitting, the
 * separator's text and the choice of avatars. All of it is plain computation, with no scene or
 * game loop.
 */
using Tillwick.KidHome.Timeline;

namespace Tillwick.Tests.KidHome;

public sealed class TimelineTests
{
    private static readonly DateTime March5 = new(2026, 3, 5, 10, 0, 0);

    private static double At(DateTime date) => TimelineClock.ToTimestamp(date);

    [Fact]
    public void ASourceHandsOutEachRecordOnceInTimeOrderWithinTheWindow()
    {
        var source = new TimelineSource<string>();
        (string, DateTime)[] records =
        [
            ("late", March5.AddHours(2)),
            ("early", March5),
            ("outside", March5.AddDays(-3)),
            ("middle", March5.AddHours(1)),
        ];

        // The newer limit comes before the older one. Keys follow the order of intake, not of
        // time: late is 0, early 1 and middle 2, while the record outside the window gets none
        // yet.
        var first = source.Collect(records, At(March5.AddDays(1)), At(March5.AddDays(-1)), oldestFirst: true);
        Assert.Equal([1, 2, 0], first.Select(item => item.Key));
        Assert.True(source.TryGet(1, out var name, out var date));
        Assert.Equal(("early", March5), (name, date));

        // The same window again finds nothing new; a wider one gives the skipped and the new records the next keys.
        Assert.Empty(source.Collect(records, At(March5.AddDays(1)), At(March5.AddDays(-1)), true));
        // Now the skipped record takes key 3 and the new one key 4; newest first puts 4 ahead.
        var more = source.Collect([.. records, ("new", March5.AddHours(3))], At(March5.AddDays(1)), 0, false);
        Assert.Equal([4, 3], more.Select(item => item.Key));

        // A forgotten record's key no longer resolves, so holders of old keys must expect TryGet
        // to fail.
        source.Forget(data => data == "late");
        Assert.False(source.TryGet(0, out _, out _));
    }

    /// <summary>
    /// The caller advances the heads; NextProvider only reads them and returns a negative number
    /// once all lists are used up. Both lists start at 10, so provider 0 goes first, then 1 with 10
    /// and 20, then 0 with 30.
    /// </summary>
    [Fact]
    public void TheFeedTakesTheOldestNextEntryAndTheLowerProviderOnATie()
    {
        HomeTimelineFeedItemCollection gallery = [new(0, 10), new(1, 30)];
        HomeTimelineFeedItemCollection events = [new(0, 10), new(1, 20)];
        List<HomeTimelineFeedItemCollection> pending = [gallery, events];
        List<int> heads = [0, 0];
        var order = new List<(int, int)>();
        for (
            var id = TimelineMerge.NextProvider(pending, heads);
            id >= 0;
            id = TimelineMerge.NextProvider(pending, heads)
        )
            order.Add((id, pending[id][heads[id]++].Key));
        Assert.Equal([(0, 0), (1, 0), (1, 1), (0, 1)], order);
    }

    /// <summary>
    /// At either end the window shifts instead of shrinking: page 0 of 5 keeps 0 to 2. Fewer than
    /// three pages are all kept.
    /// </summary>
    [Theory]
    [InlineData(5, 0, "0,1,2")]
    [InlineData(5, 2, "1,2,3")]
    [InlineData(5, 4, "2,3,4")]
    [InlineData(3, 1, "0,1,2")]
    [InlineData(1, 0, "0")]
    public void ThreePagesAroundTheVisibleOneKeepTheirPictures(int pages, int visible, string kept)
    {
        var inRange = Enumerable.Range(0, pages).Where(page => TimelinePages.InRange(page, visible, pages));
        Assert.Equal(kept, string.Join(",", inRange));
    }

    /// <summary>
    /// The picture covers the frame: 1200×1000 is scaled by 0.3 to 360×300, and 600×1200 by 0.5 to
    /// 300×600.
    /// </summary>
    [Theory]
    [InlineData(1200, 1000, 360, 300)]
    [InlineData(1000, 1000, 300, 300)]
    [InlineData(600, 1200, 300, 600)]
    public void APictureKeepsTheFramesHeightWhenWideAndItsWidthOtherwise(float w, float h, float fitW, float fitH) =>
        Assert.Equal(new Vector2(fitW, fitH), HomeTimelineItem.FitToFrame(new Vector2(300, 300), new Vector2(w, h)));

    [Fact]
    public void TheAwaySeparatorCountsTheUnreadEntries()
    {
        // 27 entries at two a page need 13 full pages and one for the last entry.
        Assert.Equal(14, TimelinePages.PageCount(27, 2));
        Assert.Equal("3 new since you were away", HomeTimeline.AwayText("{0} new since you were away", 3));
    }

    /// <summary>
    /// Flags come back in list order, not by distance: of 0, 2, 0, 9 the three nearest are the
    /// first three. With four equal distances the last one loses.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 1, 2, 3, 4, 5 }, 3, "11100")]
    [InlineData(new float[] { 5, 4, 3, 2, 1 }, 3, "00111")]
    [InlineData(new float[] { 0, 2, 0, 9 }, 3, "1110")]
    [InlineData(new float[] { 4, 4, 4, 4 }, 3, "1110")]
    [InlineData(new float[] { 7, 1 }, 3, "11")]
    [InlineData(new float[] { }, 3, "")]
    public void OnlyTheNearestAvatarsShowWithTiesInListOrder(float[] distances, int max, string expected)
    {
        List<int> order = [];
        List<bool> shown = [];
        TimelineAvatarSelection.Nearest(distances, max, order, shown);
        Assert.Equal(expected, string.Concat(shown.Select(on => on ? '1' : '0')));
    }
}
