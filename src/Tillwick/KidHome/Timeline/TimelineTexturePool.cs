using Tillwick.Toolkit.Core;

namespace Tillwick.KidHome.Timeline;

/// <summary>
/// Loads the timeline's pictures in the background, a few at a time, and keeps at most <see cref="poolSize"/> of
/// them: a new one first makes an old one that is out of view drop its picture. The entries ask it for their pictures
/// and tell it when they let one go, so that a picture dropped and wanted again is loaded again.
/// </summary>
public sealed class TimelineTexturePool : Singleton<TimelineTexturePool>
{
    [Authored]
    public int poolSize = 6;

    private Queue<ITimelineTexturePoolItem> pendingItems = null!;
    private List<ITimelineTexturePoolItem> loadedItems = null!;
    private bool isLoading;

    public int PendingCount => pendingItems.Count;

    public IReadOnlyList<ITimelineTexturePoolItem> LoadedItems => loadedItems;

    protected override void OnWake()
    {
        base.OnWake();
        pendingItems = new Queue<ITimelineTexturePoolItem>(poolSize);
        loadedItems = new List<ITimelineTexturePoolItem>(poolSize);
    }

    public void RequestContent(ITimelineTexturePoolItem item)
    {
        if (pendingItems.Contains(item) || loadedItems.Contains(item))
        {
            EngineLog.Info("TimelineTexturePool: Item is already Loading or Loaded.");
            return;
        }
        if (pendingItems.Count >= poolSize)
        {
            pendingItems.Dequeue().UnloadContent();
            EngineLog.Info("TimelineTexturePool: Pending Items Exceeded, dropping oldest.");
        }
        pendingItems.Enqueue(item);
        if (!isLoading)
            Drain();
    }

    private void Drain()
    {
        isLoading = true;
        while (pendingItems.Count > 0)
        {
            if (loadedItems.Count >= poolSize)
                UnloadOldestOutOfView();
            var next = pendingItems.Dequeue();
            LoadInBackground(next);
            loadedItems.Add(next);
        }
        isLoading = false;
    }

    /// <summary>
    /// Drops the oldest picture out of view. When every one is in view, none is dropped and the pool holds one more
    /// for a while: a picture the child is looking at never vanishes.
    /// </summary>
    private void UnloadOldestOutOfView()
    {
        for (var i = 0; i < loadedItems.Count; i++)
        {
            var item = loadedItems[i];
            if (item.IsVisible)
                continue;
            loadedItems.RemoveAt(i);
            item.UnloadContent();
            EngineLog.Info("TimelineTexturePool: Loaded Items Exceeded, unloading oldest non visible.");
            return;
        }
    }

    /// <summary>
    /// Forgets an item that dropped its picture by itself, and stops a read still running for it: the pool would
    /// otherwise count it as loaded and refuse it when its picture is wanted again.
    /// </summary>
    public void Release(ITimelineTexturePoolItem item)
    {
        if (!loadedItems.Remove(item) && pendingItems.Contains(item))
        {
            var count = pendingItems.Count;
            for (var i = 0; i < count; i++)
            {
                var next = pendingItems.Dequeue();
                if (next != item)
                    pendingItems.Enqueue(next);
            }
        }
        foreach (var loader in GetAll<ThreadedBehaviour>())
            if (loader.Target == item)
                loader.Abandon();
    }

    private void LoadInBackground(ITimelineTexturePoolItem item) =>
        SceneObject.Add<ThreadedBehaviour>().SetItimelineTexturePoolItem(item);
}
