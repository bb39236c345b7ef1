/*
 * Reads the family event log on request and passes its entries, with the time bounds, to a
 * TimelineSource. CollectItems comes first: the same itemData then resolves the keys given to
 * GetItemDate, ItemExists and SpawnItem. Without a log the feed gets an empty collection and no
 * key counts as existing.
 */
using Tillwick.FaceCam.Events;

namespace Tillwick.KidHome.Timeline;

/// <summary>Hands the family event log's entries to the feed: a member who joined, with their name.</summary>
public sealed class FamilyMemberEventsTimelineProvider : Component, HomeTimelineProvider
{
    [Authored]
    public ObjectTemplate timelineContentPrefab = null!;

    [Authored]
    public FamilyMemberEventData? eventData;

    private readonly TimelineSource<FamilyMemberEvent> itemData = new();
    private readonly List<(FamilyMemberEvent, DateTime)> records = [];

    /// <summary>
    /// Looked up in the stage when unset or destroyed, then kept; while none is found, each use
    /// searches again.
    /// </summary>
    private FamilyMemberEventData? Log => eventData.OrNull ?? (eventData = Stage.Find<FamilyMemberEventData>());

    public HomeTimelineFeedItemCollection CollectItems(double timestampMax, double timestampMin, bool oldestFirst)
    {
        if (Log is not { } log)
            return [];
        records.Clear();
        foreach (var entry in log.eventDataCollection)
            records.Add((entry, entry.dateTime));
        return itemData.Collect(records, timestampMax, timestampMin, oldestFirst);
    }

    public DateTime GetItemDate(int key) => itemData.GetDate(key);

    public bool ItemExists(int key) =>
        itemData.TryGet(key, out var entry, out _) && Log is { } log && Contains(log.eventDataCollection, entry);

    private static bool Contains(IReadOnlyList<FamilyMemberEvent> events, FamilyMemberEvent entry)
    {
        // Compared by reference, so an equal copy of an entry does not count as the logged one.
        foreach (var other in events)
            if (ReferenceEquals(other, entry))
                return true;
        return false;
    }

    public HomeTimelineItem? SpawnItem(int key, UIRect root)
    {
        if (!ItemExists(key) || !itemData.TryGet(key, out var entry, out _))
            return null;
        var item = timelineContentPrefab.Spawn(root).Require<FamilyMemberTimelineItem>();
        item.Transform.MakeLastSibling();
        item.SetData(entry);
        return item;
    }
}
