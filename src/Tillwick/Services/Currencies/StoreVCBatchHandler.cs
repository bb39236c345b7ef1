/*
 * Decides when the gem batch is topped up. Check and direct requests both end in
 * TryToFillIfNeeded, which fills only if the batch is below the wanted count and the interval
 * since the last fill has passed. The handler holds just the tuning values; the batch belongs to
 * the store's memento and is changed in place.
 */
namespace MardoviUtils;

/// <summary>Tops up the batch that gifts of gems are taken from, at most once in each interval.</summary>
public sealed class StoreVCBatchHandler : IRemoteConfigReceiver
{
    private int lowBatchLevel = 5;
    private int minutesToFill = 60;
    private int batchFillCount = 50;

    public void SetBatchParams(int lowLevel, int minsToFill, int fillCount) =>
        (lowBatchLevel, minutesToFill, batchFillCount) = (lowLevel, minsToFill, fillCount);

    /// <summary>
    /// The fill test asks for less than the count, so adding 1 includes the low level itself: at
    /// level 5, a batch of 5 refills and one of 6 does not.
    /// </summary>
    public bool Check(Dictionary<string, Store.BatchInfo> gemsBatch) => TryToFillIfNeeded(gemsBatch, lowBatchLevel + 1);

    /// <summary>Fills a batch that holds less than the count, if the interval has passed.</summary>
    public bool TryToFillIfNeeded(Dictionary<string, Store.BatchInfo> gemsBatch, int count)
    {
        if (!gemsBatch.TryGetValue(Store.Gems, out var batch) || batch.count >= count)
            return false;
        if ((TimeKeeper.LocalNow - batch.lastFill).TotalMinutes < minutesToFill)
            return false;

        FillBatch(batch);
        return true;
    }

    public bool UpdateParamFromRemote(string[] path, int idx, object? value) =>
        path[idx..] switch
        {
            [Store.Gems, "low_batch_level"] => RemoteValue.Take(value, out lowBatchLevel),
            [Store.Gems, "minutes_to_fill"] => RemoteValue.Take(value, out minutesToFill),
            [Store.Gems, "batch_fill_count"] => RemoteValue.Take(value, out batchFillCount),
            _ => false,
        };

    private void FillBatch(Store.BatchInfo batch)
    {
        // Adds to what is left, so 3 and a fill of 50 make 53. A call fills once at most, so a
        // request for 60 would still be refused.
        batch.count += batchFillCount;
        batch.lastFill = TimeKeeper.LocalNow;
        Log.d("Refilled gem batch with {0} gems. ({1})", batchFillCount, batch.count);
    }
}
