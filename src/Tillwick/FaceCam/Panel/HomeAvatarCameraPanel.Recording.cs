/*
 * Carries a face recording through the panel's states: RECORDING while face and voice are
 * captured, RECORDING_PREVIEW while they loop on the avatar, then DEFAULT once kept. Starting,
 * ending and saving check currentState, which the photo side shares, so a repeated call returns
 * early. Ending a recording leads straight into the preview, and both saving and discarding pass
 * through ResetReplaying, which hands the avatar back to live tracking. A saved recording becomes
 * a gallery entry first and gets its picture afterwards.
 */
using System.Globalization;
using MardoviUtils;
using Tillwick.FaceCam.Availability;
using Tillwick.FaceCam.Face;
using Tillwick.FaceCam.Recordings;
using Tillwick.FaceCam.Replay;
using Tillwick.FaceCam.Tracking;
using Tillwick.KidHome.Tutorial;
using Tillwick.Toolkit.Buttons;

namespace Tillwick.FaceCam.Panel;

/// <summary>The recording's road: face and voice recorded, looped on the avatar, then kept or dropped.</summary>
public sealed partial class HomeAvatarCameraPanel
{
    private const float MugshotDelaySeconds = 1f;

    public void OnCameraRecordStart()
    {
        if (currentState == RecordingState.RECORDING || Replayer is null)
            return;
        HidePermissionToggles(onlyShown: true);
        SetFrameBool(RecordingHash, true);
        // Fixed here for the whole recording: the preview derives the avatar's axes from it and
        // the saved entry stores it.
        OriginalOrientation = "LandscapeLeft";
        tutorialManager?.ResetCoroutines();
        tutorialManager?.Learn(FaceRecordingTutorial.Lesson.RECORD, true);
        // Set before Replayer.Record, because OnCameraRecordEnd, handed over as its callback, does
        // not end anything unless the state is RECORDING.
        currentState = RecordingState.RECORDING;
        Services.GetInstance().GetAnalytics().SendEvent("Face Recording started", "", ThemeName, 1);
        if (permissionsNotificationPanel is { } notice)
        {
            notice.Show();
            notice.HideWithDelay(notice.hideDelay);
        }
        onRecordStart.Invoke();
        Replayer.Record(OnCameraRecordEnd);
        _audioRecorder?.StartRecording();
        if (FaceTracking.hasMicPermission)
            Audio.Post(RecordingStartSound, SceneObject);
        themeManager.SetVideoMusicState("recording");
    }

    /// <summary>A tap in hands-free mode, or the recorder's time limit, ends the recording.</summary>
    public void OnCameraRecordEnd()
    {
        SetFrameBool(RecordingHash, false);
        if (currentState != RecordingState.RECORDING || Replayer is null)
            return;
        toggleTween(true);
        Replayer.OnStop();
        _audioRecorder?.StopRecording();
        Services.GetInstance().GetAnalytics().SendEvent("Face Recording ended", "", ThemeName, 1);
        onRecordEnd.Invoke();
        Audio.Post(RecordingStopSound, SceneObject);
        // Moves the state on to RECORDING_PREVIEW, so a tap and the time limit arriving one after
        // the other end the recording only once.
        OnRecordingPreviewStart();
        themeManager.SetVideoMusicState("None");
    }

    /// <summary>Loops the recording on the framed avatar, as it was recorded, with its sound.</summary>
    public void OnRecordingPreviewStart()
    {
        SetFrameBool(HideHash, true);
        SetFrameBool(ReplayingHash, true);
        if (FaceTracking.hasMicPermission)
            Audio.Post(PlaybackStartSound, SceneObject);
        currentState = RecordingState.RECORDING_PREVIEW;
        if (Replayer is { } recorder)
        {
            // The replay looks as it was recorded, whichever way the screen stands now.
            if (_homeFaceTrack?.avatarArt?.Get<AvatarFaceTracking>() is { } face)
            {
                // Live tracking and orientation changes are switched off so they do not compete
                // with the replay for the face; ResetReplaying turns both back on.
                face.SetTracking(false);
                face.followScreenOrientationChanges = false;
                face.coordinateSystem = FaceTrackTransform.RecordedAxes(OriginalOrientation, face.coordinateSystem);
                recorder.target = face;
            }
            recorder.outputMode = FaceTrackingReplayer.OutputMode.TARGET_OBJECT;
            recorder.ForceReplay();
        }
        _audioRecorder?.StartReplay();
        // The photo's card and dim go, since a recording is watched on the avatar itself; the
        // preview object and its save buttons are still needed.
        ShowPreviewCard(false);
        preview.SetActive(true);
        SetSaveButtons(true);
        onPreviewRecording.Invoke();
    }

    /// <summary>Stops the preview's loop and gives the avatar back to the live face.</summary>
    public void ResetReplaying()
    {
        SetFrameBool(ReplayingHash, false);
        // The replayer is stopped only while it is replaying, whereas its output mode, its target
        // and the avatar's tracking are restored whatever its state.
        if (Replayer is { } recorder && recorder.state == FaceTrackingReplayer.RecordingState.REPLAYING)
            recorder.OnStop();
        if (Replayer is { } replayer)
        {
            replayer.outputMode = FaceTrackingReplayer.OutputMode.GLOBAL;
            replayer.target = null;
        }
        if (_homeFaceTrack?.avatarArt?.Get<AvatarFaceTracking>() is { } face)
        {
            face.SetTracking(true);
            face.followScreenOrientationChanges = true;
        }
        _audioRecorder?.StopReplay();
        _audioRecorder?.Reset();
        Audio.Post(PlaybackStopSound, SceneObject);
        preview.SetActive(false);
        ShowPreviewCard(true);
    }

    public void OnDiscardRecording()
    {
        SetFrameBool(ReplayingHash, false);
        ResetReplaying();
        toggleTween(false);
        if (discardSound is { } sound)
            Audio.Post(sound, SceneObject);
        onDiscardRecording.Invoke();
        ShowMissingPermissionToggles();
        ReturnDefaultState();
    }

    /// <summary>Keeps the recording as its files and an index entry, named by the second it was sent.</summary>
    public void SaveRecording()
    {
        SetFrameBool(ReplayingHash, false);
        if (currentState == RecordingState.DEFAULT || Replayer is null)
            return;
        toggleTween(false);
        // Set before the saving starts, so a second tap on save meets the guard above and cannot
        // add the recording twice.
        currentState = RecordingState.DEFAULT;
        Audio.Post(SendSound, SceneObject);
        Services.GetInstance().GetAnalytics().SendEvent("FaceRecordingSent", "", ThemeName, 1);
        // Unix time in whole seconds, shared by the replay's save, the entry and the picture's
        // name: a stamp of 1234 gives "1234_mugshot.png".
        var stamp = new DateTimeOffset(Time.WallClock.ToUniversalTime()).ToUnixTimeSeconds();
        var member = GetFamilyMemberData();
        if (string.IsNullOrEmpty(member.avatarSeed))
            EngineLog.Error("couldnt fetch seed from avatar");
        var theme = themeManager.currentTheme;
        // The face data is saved first, since the entry reads Replayer.LastSave; with no audio
        // recorder the sound name is empty. A failed save or a missing gallery is logged, and the
        // clean-up below runs either way.
        if (Replayer.SaveRecording(stamp) && _faceRecordingGalleryData is not null)
        {
            var entry = new FaceTrackingData(
                stamp,
                member,
                Replayer.LastSave,
                stamp.ToString(CultureInfo.InvariantCulture) + "_mugshot.png",
                _audioRecorder?.LastSave ?? "",
                OriginalOrientation,
                theme
            );
            // Added before its picture exists; TakeMugshot later updates the same entry through
            // EditData.
            _faceRecordingGalleryData.AddData(entry);
            if (FaceRenderManager.GetInstance() is { } replayArea)
                replayArea.CaptureMugshot(entry);
            else
                StartRoutine(TakeMugshot(entry));
            RecordingSent?.Invoke(entry);
        }
        else
            EngineLog.Error("HomeAvatarCameraPanel::failed to save recording");
        ResetReplaying();
        ShowMissingPermissionToggles();
        onSaveRecording.Invoke();
        ReturnDefaultState();
    }

    /// <summary>Each permission toggle goes off the screen a moment after it has shown its state.</summary>
    private void HidePermissionToggles(bool onlyShown)
    {
        HideToggle(camPermissionToggle, onlyShown);
        HideToggle(micPermissionToggle, onlyShown);
    }

    /// <summary>
    /// With onlyShown, as at the start of a recording, a toggle that is inactive or disabled is
    /// left alone; the photo countdown passes false and sends both off regardless.
    /// </summary>
    private static void HideToggle(ToggleButtonController? toggle, bool onlyShown)
    {
        if (toggle is null || (onlyShown && !(toggle.SceneObject.IsActive && toggle.Enabled)))
            return;
        toggle.HideToggleWithDelayCoroutine();
    }

    /// <summary>Whatever is still not allowed keeps its toggle in view, where a tap asks again.</summary>
    private void ShowMissingPermissionToggles()
    {
        if (!FaceTracking.hasCamPermission)
            camPermissionToggle?.MoveOnScreen();
        if (!FaceTracking.hasMicPermission)
            micPermissionToggle?.MoveOnScreen();
    }

    /// <summary>
    /// The recording's picture for the timeline where the home has no replay area: taken from the camera screen's own
    /// replay once its face has come in.
    /// </summary>
    private IEnumerator<Wait> TakeMugshot(FaceTrackingData entry)
    {
        Replayer?.ForceReplay();
        yield return Wait.Seconds(MugshotDelaySeconds);
        if (Camera.Main is not { } camera)
            yield break;
        var shot = Capture.Camera(camera, avatarCaptureCamera.Sizes.Half);
        yield return shot;
        Replayer?.OnStop();
        // No main camera, no picture or a failed PNG write ends the routine early, leaving the
        // entry in the gallery with its MugshotIndex as it was.
        if (shot.Result is not { } picture || !picture.SavePng(entry.full_previewTexturepath))
            yield break;
        entry.MugshotIndex = 0;
        _faceRecordingGalleryData?.EditData(entry);
    }
}
