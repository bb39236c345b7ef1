/*
 * Checks the camera helpers partly through their plain calculations and partly through components
 * on a live scene. The zoom and the hook on a camera are driven by stepping the game loop at a
 * fixed frame length, with Steps counting the frames a zoom takes. The queue of actions behind a
 * rendered frame is also run by itself, without a scene.
 */
using Tillwick.Tests.Library;
using Tillwick.Toolkit.Cameras;

namespace Tillwick.Tests.Toolkit;

/// <summary>How the camera helpers frame a drawing, fit a backdrop, zoom and back, and run work after a frame.</summary>
public sealed class CameraHelperTests : LibraryTest
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The size is half the height of the view. At 16:9 a half-width of 8 needs 8 / (16/9) = 4.5,
    /// more than the box's own 2, while a half-width of 2 needs only 1.125, so there the height
    /// decides.
    /// </summary>
    [Theory]
    [InlineData(2f, 2f, 2f)] // a square box on a wide screen fits by its height
    [InlineData(8f, 2f, 4.5f)] // a box wider than the screen fits by its width
    public void AFramedBoxFitsTheScreenInOneDirection(float extentX, float extentY, float size) =>
        Assert.Equal(size, CameraFitBounds.FittingSize(new Vector2(extentX, extentY), 16f / 9f), 3);

    [Fact]
    public void ABackdropIsNeverWiderThanTwiceItsHeight()
    {
        var backdrop = new SceneObject("Backdrop").Add<SizeToScreen>();
        // The view is 10 high and would be about 22.2 wide at this aspect, so the limit of twice
        // the height brings the width down to 20.
        backdrop.Fit(orthographicSize: 5f, screenAspect: 2400f / 1080f);
        Assert.Equal(new Vector2(20f, 10f), backdrop.Size);
        Assert.Equal(new Vector3(20f, 10f, 0.1f), backdrop.Transform.LocalScale);
        var (scale, offset) = SizeToScreen.TextureWindow(backdrop.ScreenRatio);
        Assert.Equal(new Vector2(1f, 1f), scale);
        Assert.Equal(-0.026f, offset.X, 5);

        // A narrower view shows the middle of the picture.
        var (narrow, shifted) = SizeToScreen.TextureWindow(16f / 9f);
        // The picture is made for a 2:1 view, so 16:9 shows 8/9 of its width. The hidden ninth is
        // split evenly between both sides, and the fixed shift of -0.026 is added to that.
        Assert.Equal(8f / 9f, narrow.X, 5);
        Assert.Equal((1f - 8f / 9f) * 0.5f - 0.026f, shifted.X, 5);
    }

    [Fact]
    public void AZoomEndsExactlyOnItsTargetAndComesBackToTheRestingView()
    {
        var cameraObject = new SceneObject("Camera");
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.Add<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 5f;
        var zoom = cameraObject.Add<ZoomToPoint>();
        GameLoop.Step(Frame);

        // The target's depth of 7 must not be taken over: the camera moves in X and Y and keeps
        // its own Z of -10.
        zoom.SetPosition(new Vector3(2f, 1f, 7f));
        zoom.StartZoom();
        var frames = Steps(zoom);
        Assert.InRange(frames, 30, 32); // half a second at the default speed
        Assert.Equal(new Vector3(2f, 1f, -10f), cameraObject.Transform.Position);
        Assert.Equal(4f, camera.OrthographicSize);

        zoom.EndZoom();
        Steps(zoom);
        Assert.Equal(new Vector3(0f, 0f, -10f), cameraObject.Transform.Position);
        Assert.Equal(5f, camera.OrthographicSize);
    }

    [Fact]
    public void AOneShotActionRunsOnceAndAPersistentOneAfterEveryFrame()
    {
        var camera = new SceneObject("Camera").Add<Camera>();
        var hook = camera.SceneObject.Add<CameraOnPostRender>();
        int once = 0,
            every = 0;
        hook.RegisterAction(() => once++, persistent: false);
        hook.RegisterAction(() => every++, persistent: true);
        for (var i = 0; i < 3; i++)
            GameLoop.Step(Frame);
        Assert.Equal(1, once);
        Assert.Equal(3, every);
        // A persistent action is still registered here, yet nothing is left waiting in the
        // one-shot slot.
        Assert.Null(hook.onNextRender);
    }

    [Fact]
    public void AnActionMayAskToRunAgainAfterTheNextFrame()
    {
        var actions = new PostRenderActions();
        var runs = 0;
        void Again()
        {
            // The action registers itself while the queue is running it. It stops asking on its
            // third run, so the last two of the five calls find nothing to do.
            if (++runs < 3)
                actions.Register(Again, persistent: false);
        }
        actions.Register(Again, persistent: false);
        for (var i = 0; i < 5; i++)
            actions.Run();
        Assert.Equal(3, runs);
    }

    private static int Steps(ZoomToPoint zoom)
    {
        var frames = 0;
        // The limit of 600 frames, ten seconds, makes a zoom that never ends fail the test instead
        // of hanging it.
        while (zoom.IsZooming && frames < 600)
        {
            GameLoop.Step(Frame);
            frames++;
        }
        return frames;
    }
}
