using MardoviUtils;

namespace Tillwick.FaceCam.Availability;

/// <summary>Shows whether the camera or the microphone may be used, where faces can be tracked at all.</summary>
public sealed class PermissionStatusLabel : Component
{
    public enum Permission
    {
        MIC = 0,
        CAM = 1,
    }

    [Authored]
    public Permission type;

    [Authored]
    public SceneObject? OKPermissionContainer;

    [Authored]
    public SceneObject? DeniedPermissionContainer;

    public bool shouldShow { get; private set; }

    public static bool hasCam => FaceTracking.hasCamPermission;

    public static bool hasMic => FaceTracking.IsMicrophoneAuthorised;

    public bool hasPermission => type == Permission.CAM ? hasCam : hasMic;

    public static bool isSupported => FaceTracking.IsFaceTrackingSupported();

    /// <summary>Where faces cannot be tracked nothing shows; elsewhere a label shows only for what is lacking.</summary>
    public void Refresh()
    {
        var granted = hasPermission;
        shouldShow = isSupported && !granted;
        OKPermissionContainer?.SetActive(isSupported && granted);
        DeniedPermissionContainer?.SetActive(shouldShow);
    }
}
