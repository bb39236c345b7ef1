/*
 * Offers the gallery's picture files to the feed, with the file name as the identity of each
 * entry. CollectItems drops names whose file is gone, then has the TimelineSource pick the
 * pictures of the asked window; the feed comes back with the resulting keys to date, check and
 * spawn them.
 */
using Tillwick.FaceCam.Gallery;

namespace Tillwick.KidHome.Timeline;

/// <summary>Hands the gallery's pictures to the feed as picture posts, loaded only when they come near the view.</summary>
public sealed class HomeTimelineGallery : Component, HomeTimelineProvider
{
    [Authored]
    public ObjectTemplate timelineContentPrefab = null!;

    [Authored]
    public GalleryData? galleryData;

    private readonly TimelineSource<string> itemData = new();
    private readonly List<(string, DateTime)> records = [];

    private GalleryData? Gallery => galleryData.OrNull ?? (galleryData = Stage.Find<GalleryData>());

    public HomeTimelineFeedItemCollection CollectItems(double timestampMax, double timestampMin, bool oldestFirst)
    {
        if (Gallery is not { } gallery)
            return [];
        // Runs before collecting, so that the source no longer holds names of deleted files.
        itemData.Forget(name => !gallery.CheckFileExists(name));
        records.Clear();
        foreach (var (name, date) in gallery.GalleryDataProcesed)
            records.Add((name, date));
        return itemData.Collect(records, timestampMax, timestampMin, oldestFirst);
    }

    public DateTime GetItemDate(int key) => itemData.GetDate(key);

    public bool ItemExists(int key) =>
        itemData.TryGet(key, out var name, out _) && Gallery is { } gallery && gallery.CheckFileExists(name);

    /// <summary>
    /// Gives the row only its paths and date; the picture is read later, by the row's LoadContent.
    /// Returns null if the file has gone since it was collected.
    /// </summary>
    public HomeTimelineItem? SpawnItem(int key, UIRect root)
    {
        if (!ItemExists(key) || !itemData.TryGet(key, out var name, out var date))
            return null;
        var gallery = Gallery!;
        var item = timelineContentPrefab.Spawn(root).Require<HomeTimelineItem>();
        item.Transform.MakeLastSibling();
        item.SetContentPath(gallery.GetFullFilePath(name), gallery.GetFullThumbnailPath(name));
        item.SetDate(date);
        return item;
    }
}
