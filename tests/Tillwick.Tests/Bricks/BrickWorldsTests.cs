using Tillwick.Bricks.Camera;
using Tillwick.Bricks.Worlds;
using Tillwick.Tests.Library;

namespace Tillwick.Tests.Bricks;

public class BrickWorldsTests : LibraryTest
{
    /// <summary>Two views 40 wide, centred at 0 and 43, and a third 40 wide at 80 that overlaps the second's edge.</summary>
    private static BricksWorldManager Fixture()
    {
        var holder = new SceneObject("Worlds");
        holder.SetActive(false);
        var manager = holder.Add<BricksWorldManager>();
        manager.cameraViews = new SceneObject("CameraViews", holder.Transform);
        foreach (float x in new[] { 0f, 43f, 80f })
        {
            var view = new SceneObject("View", manager.cameraViews.Transform);
            view.Transform.Position = new Vector3(x, 0f, 0f);
            view.Add<BrickView>().width = 40f;
        }
        holder.SetActive(true);
        manager.UpdateWorldLimits();
        return manager;
    }

    /// <summary>Each case: a point, whether the nearest view is asked for, and the world it belongs to.</summary>
    [Theory]
    [InlineData(20f, 0f, false, 0)] // the right edge is in
    [InlineData(-20f, 0f, false, 0)] // so is the left one
    [InlineData(21f, 0f, false, -1)] // between the views: none...
    [InlineData(21f, 0f, true, 0)] // ...or the nearest
    [InlineData(23f, 0f, false, 1)]
    [InlineData(23f, 500f, false, 1)] // the height is not asked
    [InlineData(60f, 0f, false, 1)] // on two views: the earlier one
    [InlineData(-300f, 0f, false, -1)]
    [InlineData(-300f, 0f, true, 0)]
    [InlineData(300f, 0f, true, 2)]
    public void APointBelongsToTheFirstViewThatSpansIt(float x, float y, bool forceClosest, int world)
    {
        var manager = Fixture();
        Assert.Equal(world, manager.GetWorldId(x, y, forceClosest));
        manager.SceneObject.DestroyNow();
    }

    /// <summary>Each case: the view a swipe starts on, the way the camera goes, and the view it finds, or -1.</summary>
    [Theory]
    [InlineData(0, 1f, 0f, 1)] // the nearest that way, not the farther one
    [InlineData(1, -1f, 0f, 0)]
    [InlineData(2, 1f, 0f, -1)] // past the last view: none
    [InlineData(0, 0f, 1f, -1)] // no view above
    public void TheNextViewIsTheNearestThatLiesThatWay(int from, float x, float y, int found)
    {
        var manager = Fixture();
        bool any = BrickCam.GetNextView(new Vector2(x, y), from, out int index);
        Assert.Equal(found >= 0, any);
        Assert.Equal(found, index);
        manager.SceneObject.DestroyNow();
    }

    [Fact]
    public void WithNoViewsNoWorldIsNearest()
    {
        var holder = new SceneObject("Empty");
        var manager = holder.Add<BricksWorldManager>();
        manager.cameraViews = new SceneObject("CameraViews", holder.Transform);
        manager.UpdateWorldLimits();
        Assert.Equal(-1, manager.GetWorldId(0f, 0f, forceClosest: true));
        holder.DestroyNow();
    }
}
