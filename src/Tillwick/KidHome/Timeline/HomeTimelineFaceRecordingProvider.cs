/*
 * Turns the recordings of the gallery index into feed entries. CollectItems copies the index into
 * a list of dated records and lets the TimelineSource pick those of the asked window; the keys in
 * its answer are what GetItemDate, ItemExists and SpawnItem later take. A recording can vanish
 * from the index in between, so existence is checked against the live index again.
 */
using Tillwick.FaceCam.Recordings;

namespace Tillwick.KidHome.Timeline;

/// <summary>Hands the saved face recordings to the feed, each as an entry that replays it.</summary>
public sealed class HomeTimelineFaceRecordingProvider : Component, HomeTimelineProvider
{
    [Authored]
    public ObjectTemplate timelineContentPrefab = null!;

    [Authored]
    public FaceRecordingGalleryData? recordings;

    private readonly TimelineSource<FaceTrackingData> itemData = new();
    private readonly List<(FaceTrackingData, DateTime)> records = [];

    /// <summary>
    /// Looked up on the stage when unset or no longer alive, then kept.
    /// </summary>
    private FaceRecordingGalleryData? Index =>
        recordings.OrNull ?? (recordings = Stage.Find<FaceRecordingGalleryData>());

    public HomeTimelineFeedItemCollection CollectItems(double timestampMax, double timestampMin, bool oldestFirst)
    {
        if (Index is not { } index)
            return [];
        records.Clear();
        foreach (var entry in index.dataCollection)
            records.Add((entry, entry.dateTime));
        return itemData.Collect(records, timestampMax, timestampMin, oldestFirst);
    }

    public DateTime GetItemDate(int key) => itemData.GetDate(key);

    /// <summary>
    /// Knowing the key is not enough: the recording must still be in the index.
    /// </summary>
    public bool ItemExists(int key) =>
        itemData.TryGet(key, out var entry, out _) && Index is { } index && Contains(index.dataCollection, entry);

    /// <summary>
    /// Compares by reference, so an equal copy does not count as the same recording.
    /// </summary>
    private static bool Contains(IReadOnlyList<FaceTrackingData> entries, FaceTrackingData entry)
    {
        foreach (var other in entries)
            if (ReferenceEquals(other, entry))
                return true;
        return false;
    }

    public HomeTimelineItem? SpawnItem(int key, UIRect root)
    {
        if (!ItemExists(key) || !itemData.TryGet(key, out var entry, out var date))
            return null;
        var item = timelineContentPrefab.Spawn(root).Require<FaceRecordingTimelineItem>();
        item.Transform.MakeLastSibling();
        item.Setup(entry);
        item.SetDate(date);
        return item;
    }
}
