/*
 * Checks how camera permission is shown and asked for. One test sets the tracker support and the
 * stored permission, then reads which containers a refreshed panel shows; the other sends a
 * request and follows the reply to the helper's status and events. Both change static FaceTracking
 * switches, so each puts its switch back in a finally block to keep later tests unaffected.
 */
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

            // The panel reads support and permission on Refresh, so both are set before it.
            // Without support neither container shows, whatever is stored, and the panel has no
            // reason to appear.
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

    /// <summary>A request grants the stored permission, unless the device refuses, which forgets a grant kept before.</summary>
    [Theory]
    [InlineData(false, false, "1", true)]
    [InlineData(false, true, "1", true)]
    [InlineData(true, false, "2", false)]
    [InlineData(true, true, "2", false)]
    public void ACameraRequestRepliesWithTheDevicesAnswerAndKeepsIt(
        bool refuses,
        bool grantedBefore,
        string reply,
        bool granted
    )
    {
        FaceTracking.RefusesCamera = refuses;
        Preferences.SetInt(FaceTracking.CameraPermissionKey, grantedBefore ? 1 : 0);
        try
        {
            var helper = new SceneObject("FaceTrackingPermissionHelper").Add<FaceTrackingPermissionHelper>();
            var denials = 0;
            var grants = 0;
            helper.permissionDeniedEvent.Add(() => denials++);
            helper.permissionGrantedEvent.Add(() => grants++);

            // The reply is addressed by scene object name, so the helper must exist and have its
            // listeners added before the request goes out.
            FaceTracking.AskCameraPermission(helper.SceneObject.Name);

            Assert.Equal(granted, FaceTracking.hasCamPermission);
            Assert.Equal(PermissionReply.Parse(reply), helper.Status);
            // Exactly one of the two events fires, once. With a refusal after an earlier grant,
            // the stored permission must also turn false.
            Assert.Equal((granted ? 1 : 0, granted ? 0 : 1), (grants, denials));
        }
        finally
        {
            FaceTracking.RefusesCamera = false;
        }
    }
}
