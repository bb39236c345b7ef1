using MardoviUtils;

namespace Tillwick.FaceCam.Availability;

/// <summary>
/// Stands in for the system's permission prompts where there is none to ask, as for listening to words here: a pop-up
/// asks, and the answer is kept by key for the rest of the run.
/// </summary>
public static class MockPermissionsSystem
{
    public const string PopupTemplate = "mock_permissions_popup";

    public static Dictionary<string, MockPermissionStatus> PermissionsStatus { get; } = [];

    /// <summary>Opens the question for a permission, under the dialogs when the scene has them.</summary>
    public static MockPermissionsPopUp? AskForPermission(string key, string message)
    {
        if (Assets.Find<ObjectTemplate>(PopupTemplate) is not { } template)
        {
            Log.e("The permission pop-up {0} is missing", PopupTemplate);
            return null;
        }
        var layer = Stage.Find("Dialogs")?.Transform;
        var popup = template.Spawn(layer).Get<MockPermissionsPopUp>();
        if (popup is null)
        {
            Log.e("The permission pop-up {0} has no answers", PopupTemplate);
            return null;
        }
        popup.SetPermissionKey(key);
        popup.SetMessage(message);
        return popup;
    }

    public static MockPermissionStatus GetPermissionStatus(string key) =>
        PermissionsStatus.GetValueOrDefault(key, MockPermissionStatus.NotDetermined);

    public static void SetPermissionStatus(string key, MockPermissionStatus status) => PermissionsStatus[key] = status;

    public static SpeechAuthorizationStatus MockPermissionToSpeechStatus(MockPermissionStatus status) =>
        status switch
        {
            MockPermissionStatus.NotDetermined => SpeechAuthorizationStatus.NotDetermined,
            MockPermissionStatus.Authorized => SpeechAuthorizationStatus.Authorized,
            MockPermissionStatus.Denied => SpeechAuthorizationStatus.Denied,
            MockPermissionStatus.Restricted => SpeechAuthorizationStatus.Restricted,
            _ => throw new ArgumentOutOfRangeException(nameof(status)),
        };
}
