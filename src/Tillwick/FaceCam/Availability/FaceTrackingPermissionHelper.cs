/*
 * Carries a camera request from question to outcome event. AskPermissionInApp starts Prompt, which
 * claims the static popupInScene, spawns the dialog that fits status and hands it
 * ConfirmationCallback. Confirm then frees the flag and either raises the denied event or calls
 * FaceTracking.AskCameraPermission, whose reply returns to CameraOnRequestAccessReply to set
 * status and raise the result. After an earlier refusal, a resume handler is hooked as well, to
 * read the stored flag when the app comes back.
 */
using MardoviUtils;
using Tillwick.Toolkit.Buttons;
using Tillwick.Toolkit.Dialogs;

namespace Tillwick.FaceCam.Availability;

/// <summary>
/// The camera screen's camera permission: a friendly pop-up asks first, then the request itself, and a second pop-up
/// after a refusal; scene events tell the screen how it ended. The recording screen asks by this object's name.
/// </summary>
public sealed class FaceTrackingPermissionHelper : PermissionFlow
{
    [Authored]
    public bool CheckOnStart = true;

    [Authored]
    public ObjectTemplate? popUpAskPermission;

    [Authored]
    public ObjectTemplate? popUpAskSettings;

    [Authored]
    public Transform? popupLayer;

    /// <summary>The texts of the first ask and of the ask after a refusal.</summary>
    [Authored]
    public string askTextKey = "";

    [Authored]
    public string settingsTextKey = "";

    [Authored]
    public ToggleButtonController? camToggleButton;

    public bool askedOnce;

    /// <summary>
    /// Static, so it outlives the scene and is seen by the other permission helpers; OnStart clears
    /// it, since a flag left over from a destroyed prompt would block every later one.
    /// </summary>
    public static bool popupInScene;

    private FaceTracking.ZibboCamPermission status;

    public FaceTracking.ZibboCamPermission Status => status;

    protected override void OnStart()
    {
        popupInScene = false;
        if (CheckOnStart)
            Check();
    }

    /// <summary>
    /// The resume event outlives this component and would go on calling it after destruction;
    /// removing a handler that was not added does nothing.
    /// </summary>
    protected override void OnDestroy() => PlatformServices.OnApplicationResume -= OnResumeAfterPrompt;

    public void Check() => supported = FaceTracking.IsFaceTrackingSupported();

    /// <summary>
    /// Answers from this object's own status, not from the stored flag, which only
    /// OnResumeAfterPrompt consults.
    /// </summary>
    public bool IsGranted()
    {
        Check();
        return status == FaceTracking.ZibboCamPermission.granted;
    }

    [Message]
    public void CameraOnRequestAccessReply(string replyStatus)
    {
        status = PermissionReply.Parse(replyStatus);
        if (status == FaceTracking.ZibboCamPermission.granted)
        {
            permissionGrantedEvent.Invoke();
            return;
        }
        permissionDeniedEvent.Invoke();
        camToggleButton?.SyncWithGameBoolean();
    }

    public void OnEnterRecordingArea()
    {
        Check();
        if (!supported)
            return;
        if (status != FaceTracking.ZibboCamPermission.granted && camToggleButton is { } toggle)
        {
            toggle.SceneObject.SetActive(true);
            toggle.SyncWithGameBoolean();
        }
        AskPermissionInApp();
    }

    public void AskPermissionInApp()
    {
        if (!FaceTracking.IsFaceTrackingSupported())
            permissionNotSupportedEvent.Invoke();
        if (status == FaceTracking.ZibboCamPermission.granted)
        {
            permissionNotAskedSinceAlreadyGrantedEvent.Invoke();
            return;
        }
        StartRoutine(Prompt());
    }

    /// <summary>
    /// Stays silent when there is no grant, whereas OnResumeAfterPrompt raises the denied event in
    /// that case.
    /// </summary>
    public void RaiseIfGranted()
    {
        Check();
        if (supported && status == FaceTracking.ZibboCamPermission.granted)
            permissionGrantedEvent.Invoke();
    }

    public void ConfirmationCallback(bool ok) => StartRoutine(Confirm(ok));

    public void OnResumeAfterPrompt()
    {
        // Unhooked first, so one subscription answers one resume.
        PlatformServices.OnApplicationResume -= OnResumeAfterPrompt;
        Check();
        // The stored flag can only lift status to granted here; without it, status keeps its
        // earlier value and decides the event below.
        if (FaceTracking.hasCamPermission)
            status = FaceTracking.ZibboCamPermission.granted;
        if (status == FaceTracking.ZibboCamPermission.granted)
            permissionGrantedEvent.Invoke();
        else
            permissionDeniedEvent.Invoke();
    }

    private IEnumerator<Wait> Prompt()
    {
        // Leaves the flag alone on this way out, because it belongs to the prompt already open.
        if (popupInScene || MicrophonePermissionHelper.popupInScene || SpeechRecognitionPermissionHelper.popupInScene)
            yield break;

        // Claimed before the wait, so a second call made during the delay finds the screen taken.
        popupInScene = true;
        askedOnce = true;
        yield return Wait.Seconds(delayBeforePermissionAsk);

        // Chosen after the delay, so a reply that arrived meanwhile counts: notAsked gets the
        // first question, denied the settings one, and granted none.
        var popup = status switch
        {
            FaceTracking.ZibboCamPermission.notAsked => popUpAskPermission,
            FaceTracking.ZibboCamPermission.denied => popUpAskSettings,
            _ => null,
        };
        if (status == FaceTracking.ZibboCamPermission.granted)
        {
            EngineLog.Error("FaceTrackingPermissionHelper ::something went wrong here");
            yield return Wait.NextFrame;
        }
        // With pop-ups skipped, the request goes straight out, but only from notAsked; popup is
        // then cleared so that the exit below releases the flag.
        if (skipInAppPopups)
        {
            if (status == FaceTracking.ZibboCamPermission.notAsked)
                FaceTracking.AskCameraPermission(SceneObject.Name);
            yield return Wait.NextFrame;
            popup = null;
        }

        // A prompt that shows no dialog must give the screen back, or no later prompt could show.
        if (popup is null || Spawn(popup) is not { } dialog)
        {
            popupInScene = false;
            yield break;
        }
        var key = status == FaceTracking.ZibboCamPermission.denied ? settingsTextKey : askTextKey;
        // popupInScene stays true from here until the dialog's answer reaches Confirm.
        dialog.SetUp(ConfirmationCallback, new ConfirmDialogue.TextGroup(key));
    }

    /// <summary>
    /// Uses this object's own transform when no layer is set, and gives null, with a log entry,
    /// when the template carries no ConfirmDialogue.
    /// </summary>
    private ConfirmDialogue? Spawn(ObjectTemplate popup) =>
        popup.Spawn(popupLayer ?? Transform).Get<ConfirmDialogue>() ?? LogMissingDialogue(popup);

    private static ConfirmDialogue? LogMissingDialogue(ObjectTemplate popup)
    {
        Log.e("The permission pop-up {0} has no confirm dialogue", popup.Name);
        return null;
    }

    private IEnumerator<Wait> Confirm(bool ok)
    {
        yield return Wait.Seconds(delayBeforePermissionAsk);
        // Released for a yes and a no alike, and before any event or request, so listeners find
        // the screen free.
        popupInScene = false;
        if (!ok)
        {
            permissionDeniedEvent.Invoke();
            yield break;
        }
        // Status still holds the earlier refusal at this point; the request below may change it
        // through the reply, so the test has to come first.
        if (status == FaceTracking.ZibboCamPermission.denied)
            PlatformServices.OnApplicationResume += OnResumeAfterPrompt;
        FaceTracking.AskCameraPermission(SceneObject.Name);
    }
}
