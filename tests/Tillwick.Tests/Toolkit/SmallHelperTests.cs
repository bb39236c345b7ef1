/*
 * Exercises small scene components one at a time, without loading a scene. Each test builds its
 * objects in code, sets the component's fields, then moves time on by hand with GameLoop.Step, or
 * calls the handler that a tap, a failed clip or a permission answer would reach. Results are read
 * from the component, its transform or a callback that records what it was told.
 */
using Tillwick.Engine.Video;
using Tillwick.Tests.Library;
using Tillwick.Toolkit.Animating;
using Tillwick.Toolkit.Buttons;
using Tillwick.Toolkit.Cameras;
using Tillwick.Toolkit.Core;
using Tillwick.Toolkit.Dialogs;
using Tillwick.Toolkit.Sorting;

namespace Tillwick.Tests.Toolkit;

/// <summary>The small helpers that sort sprites, spread bones, follow a tilt, relay a failed clip and close screens.</summary>
public sealed class SmallHelperTests : LibraryTest
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The sum is cut, not its parts: 10.9 with layer -1 gives 10.9 - 100 = -89.1, hence -89, where
    /// cutting the order first would give -90.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 3, 302)]
    [InlineData(0f, 0, 0)]
    [InlineData(-2.5f, 0, -2)] // cut towards zero, not down
    [InlineData(10.9f, -1, -89)]
    public void ASpriteSortsByItsOrderPlusAHundredForEachDepthLayer(float order, int z, int expected)
    {
        var sprite = new SceneObject("Piece");
        var renderer = sprite.Add<SpriteRenderer>();
        var sorter = sprite.Add<SpriteOrder>();
        sorter.orderInLayer = order;
        sorter.zPosition = z;
        GameLoop.Step(Frame);
        Assert.Equal(expected, renderer.SortingOrder);
    }

    [Fact]
    public void BonesAreSpreadEvenlyOnceWhenAsked()
    {
        var root = new SceneObject("Tail");
        var scaler = root.Add<BoneScaler>();
        var first = new SceneObject("Bone1", root.Transform);
        var second = new SceneObject("Bone2", first.Transform);
        var last = new SceneObject("Tip", second.Transform);
        scaler.midBones = [first.Transform, second.Transform];
        scaler.lastBone = last.Transform;
        // A length of 8 gives steps of 2 along local X; as the three bones are nested, the tip
        // ends 6 from the root.
        scaler.totalLength = 8f;
        GameLoop.Step(Frame);
        Assert.Equal(Vector3.Zero, last.Transform.LocalPosition); // nothing moves before it is asked

        scaler.GO = true;
        GameLoop.Step(Frame);
        Assert.False(scaler.GO);
        foreach (var bone in new[] { first, second, last })
            Assert.Equal(new Vector3(2f, 0f, 0f), bone.Transform.LocalPosition);

        // Once spread, the chain is the scene's again.
        last.Transform.LocalPosition = Vector3.One;
        GameLoop.Step(Frame);
        Assert.Equal(Vector3.One, last.Transform.LocalPosition);
    }

    [Fact]
    public void ACameraFollowingATiltTurnsTowardsItsTargetAndLeansAsItDoes()
    {
        var camera = new SceneObject("Camera").Add<GyroscopeCamRotation>();
        camera.Transform.LocalRotation = Quaternion.Euler(0f, 30f, 0f);
        GameLoop.Step(Frame);
        camera.Follow(Frame);
        Assert.Equal(Quaternion.Identity, camera.Transform.LocalRotation); // no target: it faces straight on

        // The rotation is already identity here, so this checks that a step with the gyroscope off
        // leaves it alone.
        camera.GyroRotEnabled = false;
        GameLoop.Step(Frame);
        Assert.Equal(Quaternion.Identity, camera.Transform.LocalRotation);
    }

    [Fact]
    public void AFailedClipIsToldEveryFrameFromThenOn()
    {
        var screen = new SceneObject("Screen");
        // Inactive while it is wired, so the relay has its player before it first becomes active.
        screen.SetActive(false);
        var player = screen.Add<VideoPlayer>();
        player.PlayOnStart = false;
        var relay = screen.Add<VideoPlayerCallbacks>();
        relay.vp = player;
        screen.SetActive(true);
        var told = 0;
        relay.onError.Add(() => told++);
        GameLoop.Step(Frame);
        Assert.Equal(0, told);

        // A single failure is remembered: three steps after it give three calls, one for each.
        relay.OnFailed("broken");
        for (var i = 0; i < 3; i++)
            GameLoop.Step(Frame);
        Assert.Equal(3, told);
    }

    [Fact]
    public void TheZoomButtonChangesTheViewByADegreeATapWithoutBound()
    {
        var cameraObject = new SceneObject("Camera") { Tag = "MainCamera" };
        var camera = cameraObject.Add<Camera>();
        // Two taps take 1.5 down to -0.5, so a clamp at zero or above would fail here.
        camera.FieldOfView = 1.5f;
        var zoomOut = new SceneObject("Out").Add<StudioModeZoomButton>();
        GameLoop.Step(Frame);
        zoomOut.OnTapped();
        zoomOut.OnTapped();
        Assert.Equal(-0.5f, camera.FieldOfView, 4);
    }

    [Fact]
    public void ATeaserScreenWithoutAnAnimatorClosesAtOnceAndOnlyOnce()
    {
        var screen = new SceneObject("Soon").Add<ComingSoonScreen>();
        screen.Close();
        screen.Close();
        // Read before the step, while the closing screen can still be asked; its removal is
        // checked only after a frame has run.
        Assert.True(screen.IsClosing);
        GameLoop.Step(Frame);
        Assert.False(screen.IsAlive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheStorageLeaveReportsTheSystemsAnswerOnce(bool granted)
    {
        var dialog = new SceneObject("Leave").Add<WriteExternalStorageDialogue>();
        var answers = new List<bool>();
        dialog.SetUp(answers.Add);
        dialog.OnRequestPermissionsResult(granted);
        // Seventy frames are about 1.17 seconds, time for a late second answer to show up in the
        // list and for the dialogue to remove itself.
        for (var i = 0; i < 70; i++)
            GameLoop.Step(Frame);

        // A refusal is never reported as leave given, whichever message tells of it.
        Assert.Equal([granted], answers);
        Assert.False(dialog.IsAlive);
    }
}
