using Tillwick.Toolkit.Core;

namespace Tillwick.FaceCam.Availability;

/// <summary>
/// Hears the camera permission's reply for the carousel's camera experiences, which ask by this object's name and
/// open once the reply grants it.
/// </summary>
public sealed class CameraPermissionHelper : Singleton<CameraPermissionHelper>
{
    [Authored]
    public bool CheckOnStart = true;

    /// <summary>The question asked before the camera is first asked for.</summary>
    [Authored]
    public ObjectTemplate? popUpAskPermission;

    /// <summary>The question asked once the camera was refused, which sends the grown-up to the settings.</summary>
    [Authored]
    public ObjectTemplate? popUpAskSettings;

    [Authored]
    public Transform? popupLayer;

    [Authored]
    public string askTextKey = "";

    [Authored]
    public string settingsTextKey = "";

    public bool supported;

    public static bool popupInScene;

    private FaceTracking.ZibboCamPermission status;

    /// <summary>Raised with the reply's text, "1" when granted.</summary>
    public static event RequestReply? OnRequestReply;

    public FaceTracking.ZibboCamPermission Status => status;

    protected override void OnStart()
    {
        popupInScene = false;
        if (CheckOnStart)
            Check();
    }

    public void Check()
    {
        supported = FaceTracking.IsFaceTrackingSupported();
    }

    public bool IsGranted()
    {
        Check();
        if (FaceTracking.hasCamPermission && !FaceTracking.RefusesCamera)
            status = FaceTracking.ZibboCamPermission.granted;
        return status == FaceTracking.ZibboCamPermission.granted;
    }

    /// <summary>Asks the platform, whose reply comes back to this object by its name.</summary>
    public void AskPlatform() => FaceTracking.AskCameraPermission(SceneObject.Name);

    [Message]
    public void CameraOnRequestAccessReply(string replyStatus)
    {
        status = PermissionReply.Parse(replyStatus);
        OnRequestReply?.Invoke(replyStatus);
    }
}
