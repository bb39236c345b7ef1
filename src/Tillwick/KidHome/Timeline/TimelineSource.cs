namespace Tillwick.KidHome.Timeline;

/// <summary>
/// The bookkeeping every provider shares: it gives each new (data, date) record of its source the next key, for the
/// life of the provider, and never hands the same record out twice.
/// </summary>
public sealed class TimelineSource<T>
{
    private int keyIndex;
    private readonly Dictionary<int, (T Data, DateTime Date)> itemData = [];
    private readonly HashSet<(T, DateTime)> handedOut = [];
    private readonly List<int> scratch = [];

    public int Count => itemData.Count;

    /// <summary>Records with timestamps in min..max that are new, each with its key, sorted by time (stably).</summary>
    public HomeTimelineFeedItemCollection Collect(
        IEnumerable<(T Data, DateTime Date)> records,
        double max,
        double min,
        bool oldestFirst
    )
    {
        var result = new HomeTimelineFeedItemCollection();
        foreach (var (data, date) in records)
        {
            var t = TimelineClock.ToTimestamp(date);
            if (t < min || t > max || !handedOut.Add((data, date)))
                continue;
            var key = keyIndex++;
            itemData[key] = (data, date);
            result.Add(new HomeTimelineFeedItem(key, t));
        }

        var sorted = oldestFirst
            ? result.OrderBy(item => item.Timestamp).ToList()
            : result.OrderByDescending(item => item.Timestamp).ToList();
        result.Clear();
        result.AddRange(sorted);
        return result;
    }

    public bool TryGet(int key, out T data, out DateTime date)
    {
        if (itemData.TryGetValue(key, out var entry))
        {
            (data, date) = entry;
            return true;
        }
        data = default!;
        date = default;
        return false;
    }

    public DateTime GetDate(int key) => itemData.TryGetValue(key, out var entry) ? entry.Date : default;

    /// <summary>Forgets every key whose record the test says is gone.</summary>
    public void Forget(Func<T, bool> isGone)
    {
        scratch.Clear();
        foreach (var (key, entry) in itemData)
            if (isGone(entry.Data))
                scratch.Add(key);
        foreach (var key in scratch)
        {
            handedOut.Remove(itemData[key]);
            itemData.Remove(key);
        }
    }
}
