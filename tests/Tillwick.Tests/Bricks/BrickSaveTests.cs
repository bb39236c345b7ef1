using MardoviUtils;
using Tillwick.Bricks;
using Tillwick.Bricks.Saves;
using Tillwick.Bricks.Worlds;
using Tillwick.Tests.Library;

namespace Tillwick.Tests.Bricks;

public class BrickSaveTests : LibraryTest
{
    private readonly List<SceneObject> m_Objects = [];

    /// <summary>A toy whose line has seven views, over a storage on the preferences as they stand.</summary>
    private BrickSave Launch()
    {
        foreach (var old in m_Objects)
            old.DestroyNow();
        m_Objects.Clear();
        var toy = new SceneObject("Bricks");
        m_Objects.Add(toy);
        var experience = toy.Add<BricksExperience>();
        var holder = new SceneObject("Worlds");
        m_Objects.Add(holder);
        var manager = holder.Add<BricksWorldManager>();
        manager.cameraViews = new SceneObject("CameraViews", holder.Transform);
        for (int i = 0; i < 7; i++)
        {
            var view = new SceneObject("View", manager.cameraViews.Transform);
            view.Transform.Position = new Vector3(43f * i, 0f, 0f);
            view.Add<BrickView>();
        }
        manager.UpdateWorldLimits();
        var storage = new PersistentStorageGameServices(new GameServicesAndroid(), new PersistentStoragePreferences());
        return new BrickSave(experience, storage);
    }

    /// <summary>Each case: the number of worlds a stored counter says have maps, and what a scene of seven views reads.</summary>
    [Theory]
    [InlineData(5, 7)]
    [InlineData(9, 9)]
    public void TheMapCounterIsNeverBelowTheViews(int stored, int read)
    {
        var storage = new PersistentStorageGameServices(new GameServicesAndroid(), new PersistentStoragePreferences());
        storage.Register(BrickSave.MAP_COUNTER, new BrickSave.counterMap { value = stored }, BrickSave.SAVE_VERSION);
        storage.SaveAll();
        Assert.Equal(read, Launch().mapCounter.value);
        Cleanup();
    }

    /// <summary>A visit counts once however often it is counted, and the count is written with the build it saves.</summary>
    [Fact]
    public void AVisitCountsOnceAndIsWrittenWithTheBuild()
    {
        var save = Launch();
        Assert.Equal(0, save.LoadRunCounter());
        save.SaveAnotherRun();
        save.SaveAnotherRun();
        Assert.Equal(1, save.runCounter.counter);
        save.SaveBricks();
        Assert.Equal(7, save.savedMaps.Count);
        Assert.Equal(1, Launch().LoadRunCounter());
        Cleanup();
    }

    private void Cleanup()
    {
        foreach (var old in m_Objects)
            old.DestroyNow();
        m_Objects.Clear();
    }
}
