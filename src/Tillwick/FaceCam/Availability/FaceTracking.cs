using MardoviUtils;

namespace Tillwick.FaceCam.Availability;

/// <summary>
/// Whether faces can be tracked here and what the camera and microphone may do. This edition has no face tracker: a
/// developer may switch on the sample tracker, which plays stored faces as if they were live. The camera permission is
/// a stored flag that a request grants, since photos here are renders of the avatar and no real camera opens.
/// </summary>
public static class FaceTracking
{
    /// <summary>The camera permission's states, as the replies number them.</summary>
    public enum ZibboCamPermission
    {
        notAsked = 0,
        granted = 1,
        denied = 2,
    }

    public enum MicrophonePermission
    {
        notAsked = 0,
        granted = 1,
        denied = 2,
    }

    public const string CameraPermissionKey = "FACECAM_CAMERA_GRANTED";
    public const string CameraReplyMessage = "CameraOnRequestAccessReply";

    public static bool logger;

    public static bool enabledOnEditor = true;

    public static MicrophonePermission CurrentMicrophonePermissionState = MicrophonePermission.notAsked;

    /// <summary>Set by the developer launch option: stored sample faces stand in for a tracker.</summary>
    public static bool UsesSampleTracker { get; set; }

    /// <summary>
    /// Set by the developer launch option that plays a device whose owner says no: every camera request is refused
    /// and a grant kept from before is forgotten, so the screens show what a child sees without the camera.
    /// </summary>
    public static bool RefusesCamera { get; set; }

    public static bool IsFaceTrackingSupported() => UsesSampleTracker;

    public static bool DidUserRejectPermission() => !UsesSampleTracker;

    public static ZibboCamPermission CheckCameraPermission() =>
        Preferences.GetInt(CameraPermissionKey) == 1 ? ZibboCamPermission.granted : ZibboCamPermission.notAsked;

    public static bool hasCamPermission => CheckCameraPermission() == ZibboCamPermission.granted;

    public static bool hasMicPermission => CurrentMicrophonePermissionState == MicrophonePermission.granted;

    /// <summary>Whether the microphone may record: a present device counts as authorised.</summary>
    public static bool IsMicrophoneAuthorised => Microphone.IsSupported;

    /// <summary>
    /// Grants the stored permission, unless the camera is refused, and sends the reply ("1" granted, "2" not) to the
    /// object of that name.
    /// </summary>
    public static void AskCameraPermission(string objectName)
    {
        Preferences.SetInt(CameraPermissionKey, RefusesCamera ? 0 : 1);
        Preferences.Save();
        var reply = hasCamPermission ? "1" : "2";
        if (Stage.Find(objectName) is not { } target || !target.Send(CameraReplyMessage, reply))
            Log.e("The camera permission's reply found no {0} to hear it", objectName);
    }

    /// <summary>There are no system settings to open here.</summary>
    public static void OpenPhoneSettings() { }

    public static void SetSessionActive(bool state)
    {
        if (logger)
            EngineLog.Error("FT EDITOR: SetSessionActive: " + (state ? "True" : "False"));
    }
}
