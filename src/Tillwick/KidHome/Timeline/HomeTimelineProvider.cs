namespace Tillwick.KidHome.Timeline;

/// <summary>A source of one kind of feed entry: hands out new entries by time and makes their scene objects.</summary>
public interface HomeTimelineProvider
{
    /// <summary>The entries with timestamps in min..max not handed out before, sorted by time.</summary>
    HomeTimelineFeedItemCollection CollectItems(double timestampMax, double timestampMin, bool oldestFirst);

    DateTime GetItemDate(int key);

    bool ItemExists(int key);

    /// <summary>The entry's object under the root, or null when the entry no longer exists.</summary>
    HomeTimelineItem? SpawnItem(int key, UIRect root);
}
