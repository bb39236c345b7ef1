/*
 * Checks the hand-over of a picture from a worker thread to a timeline item. The loader reads the
 * file off the main thread and raises IsRead, then later frames deliver the texture and remove the
 * loader from its object. Target stands in for the item and keeps the size of each texture it is
 * given.
 */
using Tillwick.KidHome.Timeline;
using Tillwick.Tests.Library;

namespace Tillwick.Tests.KidHome;

public sealed class TimelinePictureLoadingTests : LibraryTest
{
    private const float Frame = 1f / 60f;

    /// <summary>Records what the loader hands over.</summary>
    private sealed class Target(string path) : ITimelineTexturePoolItem
    {
        public List<Vector2Int> Received { get; } = [];

        public bool IsVisible { get; set; } = true;

        public string GetPath() => path;

        public void SetContent(Texture texture) => Received.Add(texture.Size);

        public void UnloadContent() { }
    }

    /// <summary>
    /// Waits without stepping the loop, so on return the reading is over and delivery is left to
    /// the test's own frames. IsRead is also set when the file is missing; the ten seconds only
    /// bound a hang.
    /// </summary>
    private static ThreadedBehaviour Load(Target target)
    {
        var loader = new SceneObject("Post").Add<ThreadedBehaviour>();
        loader.SetItimelineTexturePoolItem(target);
        Assert.True(SpinWait.SpinUntil(() => loader.IsRead, TimeSpan.FromSeconds(10)), "the worker read the file");
        return loader;
    }

    [Fact]
    public void APictureReadOnItsWorkerReachesItsItemOnceAndTheLoaderGoes()
    {
        var path = Path.Combine(Path.GetTempPath(), $"timeline-{Guid.NewGuid():N}.png");
        new Picture(3, 2).SavePng(path);
        var target = new Target(path);

        var loader = Load(target);
        // Fetched before the frames run, because the loader is gone afterwards while its object
        // remains.
        var post = loader.SceneObject;
        // More frames than one, so that a second delivery would show.
        for (var i = 0; i < 3; i++)
            GameLoop.Step(Frame);

        Assert.Equal([new Vector2Int(3, 2)], target.Received);
        Assert.Null(post.Get<ThreadedBehaviour>());
        File.Delete(path);
    }

    [Fact]
    public void AMissingFileIsTriedOnceAndLeavesTheItemWithoutAPicture()
    {
        var target = new Target(Path.Combine(Path.GetTempPath(), $"missing-{Guid.NewGuid():N}.png"));
        var post = Load(target).SceneObject;
        for (var i = 0; i < 3; i++)
            GameLoop.Step(Frame);

        Assert.Empty(target.Received);
        Assert.Null(post.Get<ThreadedBehaviour>());
        // One report over three frames shows that the read is not tried again.
        Assert.Single(Problems, problem => problem.Contains("FILE NOT FOUND AT PATH", StringComparison.Ordinal));
    }
}
