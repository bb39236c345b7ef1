using Tillwick.FaceCam.Availability;
using Tillwick.Tests.Library;

namespace Tillwick.Tests.FaceCam;

public sealed class PermissionPanelTests : LibraryTest
{
    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(false, true, false, false)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, false, true)]
    public void TheCameraLabelShowsOnlyWhereFacesAreTrackedAndTellsWhatIsLacking(
        bool supported,
        bool granted,
        bool denialShown,
        bool grantShown
    )
    {
        FaceTracking.UsesSampleTracker = supported;
        Preferences.SetInt(FaceTracking.CameraPermissionKey, granted ? 1 : 0);
        try
        {
            var panel = new SceneObject("Panel").Add<PermissionsNotificationPanel>();
            var label = new SceneObject("Cam", panel.Transform).Add<PermissionStatusLabel>();
            label.type = PermissionStatusLabel.Permission.CAM;
            label.OKPermissionContainer = new SceneObject("Ok", label.Transform);
            label.DeniedPermissionContainer = new SceneObject("Denied", label.Transform);
            panel.CamLabel = label;

            panel.Refresh();
            Assert.Equal(denialShown, panel.ShouldShow);
            Assert.Equal(denialShown, label.DeniedPermissionContainer.ActiveSelf);
            Assert.Equal(grantShown, label.OKPermissionContainer.ActiveSelf);
        }
        finally
        {
            FaceTracking.UsesSampleTracker = false;
        }
    }
}
