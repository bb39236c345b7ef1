namespace Tillwick.KidHome.Timeline;

/// <summary>How the feed interleaves its providers: always the oldest next entry, the lower provider id on a tie.</summary>
public static class TimelineMerge
{
    /// <summary>The provider whose next pending entry is oldest, or -1 when nothing is pending.</summary>
    public static int NextProvider(IReadOnlyList<HomeTimelineFeedItemCollection> pending, IReadOnlyList<int> heads)
    {
        var best = -1;
        var bestTime = double.MaxValue;
        for (var i = 0; i < pending.Count; i++)
        {
            if (heads[i] >= pending[i].Count)
                continue;
            var t = pending[i][heads[i]].Timestamp;
            if (t < bestTime)
            {
                best = i;
                bestTime = t;
            }
        }
        return best;
    }
}
