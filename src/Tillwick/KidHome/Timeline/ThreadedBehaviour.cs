using MardoviUtils;

namespace Tillwick.KidHome.Timeline;

/// <summary>
/// Reads one picture file on a worker thread of its own and decodes it on the game thread for its item, then removes
/// itself. A missing or unreadable file is tried once: the item gets no picture. The game thread never waits for the
/// worker: it looks each frame whether the bytes have come.
/// </summary>
public sealed class ThreadedBehaviour : Component
{
    private ITimelineTexturePoolItem? timelineTexturePoolItem;
    private Thread? ChildThread;
    private byte[]? textureBytes;
    private string path = "";
    private volatile bool done;
    private volatile bool abandoned;

    /// <summary>The item the picture is read for, until it has been handed over.</summary>
    public ITimelineTexturePoolItem? Target => timelineTexturePoolItem;

    /// <summary>True once the worker has finished its one read, with or without bytes.</summary>
    public bool IsRead => done;

    public void SetItimelineTexturePoolItem(ITimelineTexturePoolItem timelineItem)
    {
        if (ChildThread is not null)
            return;
        timelineTexturePoolItem = timelineItem;
        path = timelineItem.GetPath();
        ChildThread = new Thread(ReadFile) { IsBackground = true, Name = "Timeline picture" };
        ChildThread.Start();
    }

    /// <summary>Gives up the read: nothing is handed to the item, even when the bytes come in this frame.</summary>
    public void Abandon()
    {
        abandoned = true;
        timelineTexturePoolItem = null;
        Remove();
    }

    private void ReadFile()
    {
        try
        {
            if (!abandoned && File.Exists(path))
                textureBytes = File.ReadAllBytes(path);
            else if (!abandoned)
                Log.e("FILE NOT FOUND AT PATH - GetTextureBytesAtPath : {0}", path);
        }
        catch (IOException exception)
        {
            Log.e("Cannot read the picture {0}: {1}", path, exception.Message);
        }
        catch (UnauthorizedAccessException exception)
        {
            Log.e("Cannot read the picture {0}: {1}", path, exception.Message);
        }
        done = true;
    }

    protected override void OnUpdate()
    {
        if (!done)
            return;

        var item = timelineTexturePoolItem;
        var bytes = textureBytes;
        textureBytes = null;
        ChildThread = null;
        timelineTexturePoolItem = null;
        if (bytes is not null && item.IsAlive)
        {
            if (Picture.Decode(bytes) is { } picture)
                item!.SetContent(picture.ToTexture());
            else
                Log.e("The picture {0} is not an image", path);
        }
        Remove();
    }

    // The worker reads at most one file and ends by itself; this only tells it not to start when it has not yet.
    protected override void OnDestroy() => abandoned = true;
}
