/*
 * Leads the player from a question to a system request and reports the outcome through the scene
 * events. AskPermissionInApp starts one of two prompt routines, which claim the shared
 * s_PopupInScene flag, wait, and choose a question from the current status. The dialogue's answer
 * comes back through a confirmation callback into the matching request routine, which waits again,
 * frees the flag and acts on a yes. An authorised speech reply then opens the microphone's
 * question if that is still missing. When a yes leads to the phone's settings, OnResumeAfterPrompt
 * judges the result once the application resumes.
 */
using MardoviUtils;
using Tillwick.Toolkit.Dialogs;

namespace Tillwick.FaceCam.Availability;

/// <summary>The questions, the requests that follow a yes, and the answers that come back.</summary>
public sealed partial class SpeechRecognitionPermissionHelper
{
    private const string SpeechRequestMessage = "I wanna use speech recognition";

    public void AskPermissionInApp()
    {
        Log.w("/// Ask PermissionInApp");
        if (!supported)
            permissionNotSupportedEvent.Invoke();
        if (IsGranted())
        {
            permissionNotAskedSinceAlreadyGrantedEvent.Invoke();
            return;
        }
        // Speech comes first: the microphone's question opens from here only when speech is
        // already authorised, otherwise it follows from OnRequestAccessReply.
        StartRoutine(SpeechRecognitionPermissionGranted ? MicrophonePrompt() : SpeechPrompt());
    }

    public void ConfirmationCallback(bool ok) => StartRoutine(SpeechRequest(ok));

    public void MicrophoneConfirmationCallback(bool ok) => StartRoutine(MicrophoneRequest(ok));

    public void OnRequestAccessReply(SpeechAuthorizationStatus status)
    {
        if (status == SpeechAuthorizationStatus.Authorized)
        {
            // IsGranted also refreshes micrphonePermissionStatus, so it has to run before the test
            // below reads that field.
            if (IsGranted())
                permissionGrantedEvent.Invoke();
            if (micrphonePermissionStatus != FaceTracking.MicrophonePermission.granted)
                StartRoutine(MicrophonePrompt());
            return;
        }
        permissionDeniedEvent.Invoke();
        if (status == SpeechAuthorizationStatus.Denied)
            permissionDeniedEvent.Invoke();
    }

    public void OnResumeAfterPrompt()
    {
        // Unhooks itself first, so that one trip to the settings is not answered again on a later
        // resume.
        PlatformServices.OnApplicationResume -= OnResumeAfterPrompt;
        if (IsGranted())
        {
            permissionGrantedEvent.Invoke();
            return;
        }
        Log.w(
            "/// SpeechRecognitionPermissionGranted: {0}|| MicrophonePermissionGranted: {1}",
            SpeechRecognitionPermissionGranted ? "True" : "False",
            MicrophonePermissionGranted ? "True" : "False"
        );
        permissionDeniedEvent.Invoke();
    }

    /// <summary>
    /// The words' question, chosen by what the recogniser has been told: here it has a permission of its own, apart
    /// from the microphone's, so a granted microphone does not stand for it.
    /// </summary>
    private IEnumerator<Wait> SpeechPrompt()
    {
        // The flag is claimed before the wait, so a second call during the delay is turned away
        // instead of opening a second question.
        if (!TakePopup())
            yield break;
        yield return Wait.Seconds(delayBeforePermissionAsk);
        // Read after the wait, so an answer stored in the meantime decides which question is
        // chosen.
        var status = Status;
        // Authorized and Restricted have no question of their own: they yield a null template and,
        // unless pop-ups are skipped, end in the error branch below.
        var (template, key) = status switch
        {
            SpeechAuthorizationStatus.NotDetermined => (popUpAskPermission, askTextKey),
            SpeechAuthorizationStatus.Denied => (popUpAskSettings, settingsTextKey),
            _ => (null, ""),
        };
        if (skipInAppPopups)
        {
            // Without our own question only an undetermined status goes on to the request; a
            // denied one ends here with the flag freed.
            if (status == SpeechAuthorizationStatus.NotDetermined)
                RequestSpeechAccess();
            s_PopupInScene = false;
            yield break;
        }
        if (template is null)
        {
            Log.e("SpeechRecognitionPermissionHelper ::something went wrong here");
            // Nothing shows, so nothing would ever clear the flag that holds every later question back.
            s_PopupInScene = false;
            yield break;
        }
        // The flag stays set while the dialogue is open; SpeechRequest clears it after the answer.
        ShowQuestion(template, key, ConfirmationCallback);
    }

    private IEnumerator<Wait> MicrophonePrompt()
    {
        if (!TakePopup())
            yield break;
        // Refreshes the status before the wait; the switch below then reads the field, not the
        // device.
        CheckMicrophone();
        RefreshSupported();
        yield return Wait.Seconds(delayBeforePermissionAsk);
        ObjectTemplate? template;
        string key;
        switch (micrphonePermissionStatus)
        {
            case FaceTracking.MicrophonePermission.notAsked:
                Log.w("/// Micropfone permission is not asked -> INAPP");
                (template, key) = (popUpAskMicrophonePermission, microphoneAskTextKey);
                break;
            case FaceTracking.MicrophonePermission.denied:
                Log.w("/// Micropfone permission is deniad  -> SETTINGS");
                (template, key) = (popUpAskAskMicrophoneSettings, microphoneSettingsTextKey);
                break;
            // A granted microphone lands here, since there is nothing left to ask, and the flag is
            // released.
            default:
                Log.e("SpeechRecognitionPermissionHelper ::something went wrong here");
                s_PopupInScene = false;
                yield break;
        }
        if (skipInAppPopups)
        {
            if (micrphonePermissionStatus == FaceTracking.MicrophonePermission.notAsked)
                RequestMicrophone();
            s_PopupInScene = false;
            yield break;
        }
        if (template is not null)
            ShowQuestion(template, key, MicrophoneConfirmationCallback);
        else
            s_PopupInScene = false;
    }

    private IEnumerator<Wait> SpeechRequest(bool ok)
    {
        yield return Wait.Seconds(delayBeforePermissionAsk);
        // Freed before the request, because an authorised reply starts MicrophonePrompt, which
        // gives up if the flag is still held.
        s_PopupInScene = false;
        if (!ok)
        {
            permissionDeniedEvent.Invoke();
            yield break;
        }
        if (Status == SpeechAuthorizationStatus.Denied)
        {
            // Hooked up before the settings open, so the return from them cannot be missed.
            PlatformServices.OnApplicationResume += OnResumeAfterPrompt;
            FaceTracking.OpenPhoneSettings();
        }
        RequestSpeechAccess();
    }

    private IEnumerator<Wait> MicrophoneRequest(bool ok)
    {
        yield return Wait.Seconds(delayBeforePermissionAsk);
        s_PopupInScene = false;
        if (ok)
        {
            if (micrphonePermissionStatus == FaceTracking.MicrophonePermission.denied)
            {
                PlatformServices.OnApplicationResume += OnResumeAfterPrompt;
                FaceTracking.OpenPhoneSettings();
            }
            RequestMicrophone();
        }
        // Runs after a yes and a no alike, so the listening switch goes off whenever either
        // permission is still missing.
        RefreshToggleAfterPermissionCheck();
    }

    /// <summary>A present microphone is authorised here, so the system's request answers at once.</summary>
    private void RequestMicrophone()
    {
        if (MicrophonePermissionGranted)
        {
            Log.d("Microphone permission is granted");
            // The result is written both here and to FaceTracking, which keeps the two records in
            // agreement.
            micrphonePermissionStatus = FaceTracking.MicrophonePermission.granted;
            FaceTracking.CurrentMicrophonePermissionState = micrphonePermissionStatus;
            permissionGrantedEvent.Invoke();
            return;
        }
        Log.d("Microphone real permission denied");
        micrphonePermissionStatus = FaceTracking.MicrophonePermission.denied;
        FaceTracking.CurrentMicrophonePermissionState = micrphonePermissionStatus;
    }

    /// <summary>The stand-in recogniser asks with its own question and answers once it closes.</summary>
    private void RequestSpeechAccess()
    {
        // Status is read when the pop-up closes, not when it opens, so the reply carries the
        // answer stored by then. If no pop-up could be made, no reply comes.
        if (MockPermissionsSystem.AskForPermission(SpeechKey, SpeechRequestMessage) is { } popup)
            popup.OnClose = () => OnRequestAccessReply(Status);
    }

    /// <summary>
    /// Claims the one question slot, shared by all instances since the flag is static, and also
    /// yields to the camera helper's question. After a true result every way out must clear
    /// s_PopupInScene, or later questions stay blocked until OnStart resets it.
    /// </summary>
    private bool TakePopup()
    {
        if (s_PopupInScene || FaceTrackingPermissionHelper.popupInScene)
            return false;
        s_PopupInScene = true;
        return true;
    }

    private void ShowQuestion(ObjectTemplate template, string key, Action<bool> answer)
    {
        if (template.Spawn(popupLayer ?? Transform).Get<ConfirmDialogue>() is not { } dialog)
        {
            // With no dialogue there is no answer to wait for, so the flag is released here
            // instead of in a request routine.
            Log.e("The permission question {0} has no confirm dialogue", template.Name);
            s_PopupInScene = false;
            return;
        }
        dialog.SetUp(answer, new ConfirmDialogue.TextGroup(key));
    }
}
