/*
 * Keeps status in step with the device and asks through a pop-up. AskPermissionInApp runs Prompt,
 * which holds the static popupInScene while its dialog is up and passes it ConfirmationCallback. A
 * no raises the denied event at once; a yes goes through Confirm to Settle, which records the
 * result in status and in FaceTracking before raising the event. When status is already denied,
 * Confirm waits for the app to resume, and OnResumeAfterPrompt settles it then.
 */
using MardoviUtils;
using Tillwick.Toolkit.Buttons;
using Tillwick.Toolkit.Dialogs;

namespace Tillwick.FaceCam.Availability;

/// <summary>
/// The microphone's permission for recordings: a present device counts as authorised, and the state is mirrored in
/// <see cref="FaceTracking.CurrentMicrophonePermissionState"/>, which the recorder reads.
/// </summary>
public sealed class MicrophonePermissionHelper : Component
{
    [Authored]
    public ObjectTemplate? PopupAskMicrophone;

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
    public ToggleButtonController? MicrophoneToggleButton;

    /// <summary>
    /// In seconds, and used twice: before the pop-up spawns and again after a yes, so the default
    /// adds 0.5 + 0.5 = 1 second to a full ask.
    /// </summary>
    [Authored]
    public float delayBeforePermissionAsk = 0.5f;

    [Authored]
    public WiredEvent permissionGrantedEvent = new();

    [Authored]
    public WiredEvent permissionDeniedEvent = new();

    public bool askedOnce;

    public FaceTracking.MicrophonePermission status;

    /// <summary>
    /// Read by the camera helper too, so that neither prompt opens over the other.
    /// </summary>
    public static bool popupInScene;

    public bool deviceAuth => FaceTracking.IsMicrophoneAuthorised;

    protected override void OnStart()
    {
        Check();
        popupInScene = false;
    }

    /// <summary>
    /// Without this, a component destroyed while waiting for a resume would still be called by it.
    /// </summary>
    protected override void OnDestroy() => PlatformServices.OnApplicationResume -= OnResumeAfterPrompt;

    public bool IsMicrophoneSupported() => Microphone.IsSupported;

    public bool IsMicAndFacetrackingSupported() => Microphone.IsSupported && FaceTracking.IsFaceTrackingSupported();

    /// <summary>
    /// Without a supported microphone it returns early, leaving both status and the shared copy in
    /// FaceTracking untouched.
    /// </summary>
    public void Check()
    {
        if (!Microphone.IsSupported)
        {
            EngineLog.Error("NOT SUPPORTED");
            return;
        }
        if (deviceAuth)
            status = FaceTracking.MicrophonePermission.granted;
        else if (status == FaceTracking.MicrophonePermission.granted)
            status = FaceTracking.MicrophonePermission.denied;
        FaceTracking.CurrentMicrophonePermissionState = status;
    }

    public void OnEnterRecordingArea()
    {
        Check();
        if (!IsMicAndFacetrackingSupported())
            MicrophoneToggleButton?.HideToggleInstantly();
    }

    /// <summary>
    /// Needs face tracking as well as a microphone; lacking either, it hides the toggle and raises
    /// neither event.
    /// </summary>
    public void AskPermissionInApp()
    {
        if (!IsMicAndFacetrackingSupported())
        {
            EngineLog.Error("Could not ask for permission in app (mics not supported)");
            MicrophoneToggleButton?.HideToggleInstantly();
            return;
        }
        StartRoutine(Prompt());
    }

    /// <summary>
    /// A no here leaves status as it was, since only the pop-up was declined; the flag is released
    /// after the denied listeners have run.
    /// </summary>
    public void ConfirmationCallback(bool ok)
    {
        EngineLog.Info("PROCESSING MICROPHONE  GIVE SOFT PERMISSION TO: " + (ok ? "True" : "False"));
        if (ok)
        {
            StartRoutine(Confirm());
            return;
        }
        EngineLog.Info("user refused soft permission wall");
        permissionDeniedEvent.Invoke();
        popupInScene = false;
    }

    public void OnResumeAfterPrompt()
    {
        // Removed before settling, so a later resume does not raise the outcome again.
        PlatformServices.OnApplicationResume -= OnResumeAfterPrompt;
        Check();
        Settle(deviceAuth);
    }

    private IEnumerator<Wait> Prompt()
    {
        if (popupInScene || FaceTrackingPermissionHelper.popupInScene)
            yield break;

        // Taken before the delay, which keeps a repeated call from spawning a second dialog.
        popupInScene = true;
        askedOnce = true;
        yield return Wait.Seconds(delayBeforePermissionAsk);
        // Both conditions must hold: a denied status on a device that is authorised still gets the
        // first question, not the settings one.
        var refused = status == FaceTracking.MicrophonePermission.denied && !deviceAuth;
        var template = refused ? popUpAskSettings : PopupAskMicrophone;
        // A null template short-circuits the whole chain, so an unset field and a template lacking
        // a ConfirmDialogue both end here, where the flag must be given back or later prompts
        // would stop at the first check.
        if (template?.Spawn(popupLayer ?? Transform).Get<ConfirmDialogue>() is not { } dialog)
        {
            Log.e("The microphone's pop-up is missing or has no confirm dialogue");
            popupInScene = false;
            yield break;
        }
        var key = refused ? settingsTextKey : askTextKey;
        dialog.SetUp(ConfirmationCallback, new ConfirmDialogue.TextGroup(key));
    }

    private IEnumerator<Wait> Confirm()
    {
        yield return Wait.Seconds(delayBeforePermissionAsk);
        popupInScene = false;
        // After a refusal no event is raised yet; the outcome waits for the next resume.
        if (status == FaceTracking.MicrophonePermission.denied)
        {
            PlatformServices.OnApplicationResume += OnResumeAfterPrompt;
            yield break;
        }
        EngineLog.Info("ASKING PERMISSION FOR REALSIES");
        Settle(deviceAuth);
    }

    /// <summary>
    /// Status and its shared copy are written before either event, so a listener reading
    /// FaceTracking.hasMicPermission sees the new answer. A denial also brings the toggle back into
    /// view and syncs it.
    /// </summary>
    private void Settle(bool authorised)
    {
        if (authorised)
        {
            EngineLog.Info("Microphone permission is granted");
            status = FaceTracking.MicrophonePermission.granted;
            FaceTracking.CurrentMicrophonePermissionState = status;
            permissionGrantedEvent.Invoke();
            return;
        }
        EngineLog.Info("Microphone real permission denied");
        status = FaceTracking.MicrophonePermission.denied;
        FaceTracking.CurrentMicrophonePermissionState = status;
        permissionDeniedEvent.Invoke();
        if (MicrophoneToggleButton is { } toggle)
        {
            toggle.SceneObject.SetActive(true);
            toggle.SyncWithGameBoolean();
        }
    }
}
