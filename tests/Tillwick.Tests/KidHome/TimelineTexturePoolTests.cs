/*
 * Exercises the pool through its requests and releases, with fake items that count how often they
 * are told to unload. LoadedItems runs from the oldest loan to the newest, and that order decides
 * which picture goes first when the pool is full. The constructor makes a temporary folder and a
 * pool of six for each test, and Dispose removes the folder.
 */
using Tillwick.KidHome.Timeline;
using Tillwick.Tests.Library;

namespace Tillwick.Tests.KidHome;

/// <summary>The timeline's picture pool: how many it keeps, which it drops, and what it refuses.</summary>
public sealed class TimelineTexturePoolTests : LibraryTest, IDisposable
{
    private readonly TimelineTexturePool m_Pool;
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "pool-" + Guid.NewGuid().ToString("N"));

    public TimelineTexturePoolTests()
    {
        Directory.CreateDirectory(m_Folder);
        var holder = new SceneObject("Pool");
        holder.SetActive(false);
        m_Pool = holder.Add<TimelineTexturePool>();
        // Set while the holder is inactive, so the size is in place before the pool is activated.
        m_Pool.poolSize = 6;
        holder.SetActive(true);
    }

    /// <summary>
    /// IDisposable is listed again on the class so that this version is the one called through the
    /// interface; the base clean-up then has to be called by hand, and it comes before the folder
    /// goes.
    /// </summary>
    void IDisposable.Dispose()
    {
        Dispose();
        Directory.Delete(m_Folder, recursive: true);
    }

    [Fact]
    public void ASeventhPictureDropsTheOldestOneOutOfView()
    {
        var items = Items(7);
        for (var i = 0; i < 6; i++)
        {
            // Only item 1 is out of view. Item 0 is older, so this tells dropping the oldest
            // hidden picture from dropping the oldest of all.
            items[i].IsVisible = i != 1;
            m_Pool.RequestContent(items[i]);
        }

        m_Pool.RequestContent(items[6]);

        Assert.Equal(1, items[1].Unloads);
        Assert.DoesNotContain(items[1], m_Pool.LoadedItems);
        Assert.Equal(6, m_Pool.LoadedItems.Count);
        Assert.Same(items[6], m_Pool.LoadedItems[^1]);
    }

    /// <summary>
    /// The size is a soft limit: with nothing hidden to drop, the seventh picture is still taken
    /// and the pool holds seven.
    /// </summary>
    [Fact]
    public void APictureInViewIsNeverDropped()
    {
        var items = Items(7);
        foreach (var item in items)
        {
            item.IsVisible = true;
            m_Pool.RequestContent(item);
        }

        Assert.All(items, item => Assert.Equal(0, item.Unloads));
        Assert.Equal(7, m_Pool.LoadedItems.Count);
    }

    [Fact]
    public void ARequestForALoadedPictureChangesNothing()
    {
        var item = Items(1)[0];
        m_Pool.RequestContent(item);

        m_Pool.RequestContent(item);

        // A second request neither duplicates the entry nor queues another load.
        Assert.Single(m_Pool.LoadedItems);
        Assert.Equal(0, m_Pool.PendingCount);
        Assert.Equal(0, item.Unloads);
    }

    [Fact]
    public void APictureLetGoIsLentAgainWhenWanted()
    {
        var items = Items(2);
        m_Pool.RequestContent(items[0]);
        m_Pool.RequestContent(items[1]);

        m_Pool.Release(items[0]);
        Assert.Equal([items[1]], m_Pool.LoadedItems);
        // Releasing also takes away the item's loader, so no late picture can reach an item that
        // was let go.
        Assert.DoesNotContain(m_Pool.SceneObject.GetAll<ThreadedBehaviour>(), loader => loader.Target == items[0]);

        m_Pool.RequestContent(items[0]);
        // The item returns at the end as the newest loan, not to its old place. Release never
        // called UnloadContent on it.
        Assert.Equal([items[1], items[0]], m_Pool.LoadedItems);
        Assert.Equal(0, items[0].Unloads);
    }

    private FakeItem[] Items(int count)
    {
        var items = new FakeItem[count];
        for (var i = 0; i < count; i++)
        {
            var path = Path.Combine(m_Folder, $"{i}.png");
            // A single byte is enough: these tests look at loans and drops, and the fake item
            // ignores any texture it is given.
            File.WriteAllBytes(path, [0]);
            items[i] = new FakeItem(path);
        }
        return items;
    }

    /// <summary>An entry of the timeline as the pool sees it.</summary>
    private sealed class FakeItem(string path) : ITimelineTexturePoolItem
    {
        public bool IsVisible { get; set; }

        public int Unloads { get; private set; }

        public string GetPath() => path;

        public void SetContent(Texture texture) { }

        public void UnloadContent() => Unloads++;
    }
}
