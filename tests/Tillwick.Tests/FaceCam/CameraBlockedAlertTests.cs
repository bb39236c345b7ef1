using Tillwick.FaceCam.Panel;
using Tillwick.Tests.Library;
using Tillwick.Toolkit.Fitting;

namespace Tillwick.Tests.FaceCam;

/// <summary>When the refused camera's card goes away by itself, and that it never comes back on its own.</summary>
public sealed class CameraBlockedAlertTests : LibraryTest
{
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData(true, false, 1280, 720, true)]
    [InlineData(true, false, 720, 1280, false)]
    [InlineData(true, true, 720, 1280, true)]
    [InlineData(false, false, 1280, 720, false)]
    public void TheCardGoesOnlyWhenSwitchedOffOrHeldTheOtherWayUp(
        bool enable,
        bool ignoreOrientation,
        int width,
        int height,
        bool shown
    )
    {
        Screen.Resize(width, height);
        try
        {
            var alert = new SceneObject("Blocked").Add<CameraBlockedAlert>();
            (alert.Enable, alert.ignoreOrientation) = (enable, ignoreOrientation);
            alert.targetOrientation = ScreenOrientation.Landscape;
            GameLoop.Step(Frame);
            GameLoop.Step(Frame);
            Assert.Equal(shown, alert.SceneObject.ActiveSelf);

            // Turned back the right way up, a card that went stays gone.
            Screen.Resize(1280, 720);
            GameLoop.Step(Frame);
            Assert.Equal(shown, alert.SceneObject.ActiveSelf);
        }
        finally
        {
            Screen.Resize(1280, 720);
        }
    }
}
