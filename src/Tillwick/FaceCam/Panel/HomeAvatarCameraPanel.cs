using MardoviUtils;
using Tillwick.App.Navigation;
using Tillwick.FaceCam.Availability;
using Tillwick.FaceCam.Gallery;
using Tillwick.FaceCam.Recordings;
using Tillwick.FaceCam.Replay;
using Tillwick.FaceCam.Themes;
using Tillwick.FaceCam.Tracking;
using Tillwick.Family.Avatars.Display;
using Tillwick.Family.Members;
using Tillwick.KidHome.Controller;
using Tillwick.KidHome.Room;

namespace Tillwick.FaceCam.Panel;

/// <summary>
/// The home's camera screen around the framed avatar: the filter strip, the capture button, the preview of a photo
/// with its send and discard buttons, and the way to the gallery. It opens with the home's camera state, and its own
/// close button takes the home back to where the camera was opened from.
/// </summary>
public sealed class HomeAvatarCameraPanel : Component, IStateEventHandler
{
    private const float ThemeDelaySeconds = 0.5f;

    [Authored]
    public KidSideController controller = null!;

    [Authored]
    public KidSideHome home = null!;

    [Authored]
    public FilterThemeManager themeManager = null!;

    [Authored]
    public GalleryData gallery = null!;

    /// <summary>The whole screen, shown while the camera state lasts.</summary>
    [Authored]
    public SceneObject content = null!;

    /// <summary>The parts that hide for the photo: the filters, the close and gallery buttons.</summary>
    [Authored]
    public SceneObject frame = null!;

    /// <summary>The close-up's button that opens the camera.</summary>
    [Authored]
    public SceneObject? openButton;

    /// <summary>On the open button while some filter is still new.</summary>
    [Authored]
    public SceneObject? newFiltersBadge;

    [Authored]
    public CameraButton captureButton = null!;

    [Authored]
    public SceneObject? cameraFlash;

    [Authored]
    public SceneObject preview = null!;

    [Authored]
    public RawImage previewImage = null!;

    /// <summary>The photo's card in the preview; a recording's preview is the avatar itself.</summary>
    [Authored]
    public SceneObject? previewCard;

    [Authored]
    public Vector2Int photoSize = new(960, 720);

    [Authored]
    public FaceTrackingReplayer? replayer;

    [Authored]
    public AudioRecorder? audioRecorder;

    [Authored]
    public FaceRecordingGalleryData? faceRecordings;

    [Authored]
    public FaceTrackingPermissionHelper? cameraPermission;

    [Authored]
    public MicrophonePermissionHelper? microphonePermission;

    /// <summary>Turns the framed avatar's head after the faces that arrive.</summary>
    [Authored]
    public FaceTrackTransform? faceTrack;

    [Authored]
    public SoundId? shutterSound;

    [Authored]
    public SoundId? sentSound;

    [Authored]
    public SoundId? discardSound;

    private const float MugshotDelaySeconds = 1f;

    private Picture? m_Photo;
    private Texture? m_PhotoTexture;
    private bool m_Open;
    private bool m_Capturing;
    private bool m_Recording;
    private bool m_RecordingPreview;

    public string StateName => "FTCamera";

    public bool HasCloseButtonCallback => true;

    public bool IsOpen => m_Open;

    public bool IsPreviewing => m_Photo is not null;

    public bool CanCapture => m_Open && !m_Capturing && m_Photo is null && !m_RecordingPreview;

    public bool IsRecording => m_Recording;

    public bool IsPreviewingRecording => m_RecordingPreview;

    /// <summary>How much of the longest recording has gone by, 0 to 1.</summary>
    public float RecordingShare =>
        m_Recording && replayer is { maxRecordingTime: > 0f } recorder
            ? (float)(recorder.RecordingTimeElapsed() / recorder.maxRecordingTime)
            : 0f;

    /// <summary>How far the preview's loop has played, 0 to 1; 0 for a recording that caught no face.</summary>
    public float ReplayShare =>
        m_RecordingPreview && replayer is { } recorder
            ? ReplayProgress(recorder.LastTimestamp, recorder.recordedDataDuration)
            : 0f;

    public static float ReplayProgress(double at, double duration) =>
        duration > 0 ? (float)Math.Clamp(at / duration, 0, 1) : 0f;

    /// <summary>Raised once a recording has been saved, with its index entry.</summary>
    public event Action<FaceTrackingData>? RecordingSent;

    /// <summary>Raised once a photo has gone to the gallery.</summary>
    public event Action? PhotoSent;

    protected override void OnStart()
    {
        content.SetActive(false);
        preview.SetActive(false);
        cameraFlash?.SetActive(false);
        openButton?.SetActive(false);
        controller.AddStateEventListener(this);
        themeManager.OnThemeChanged += captureButton.OnThemeChanged;
    }

    protected override void OnDestroy()
    {
        if (controller.IsAlive)
            controller.RemoveStateEventListener(this);
        if (themeManager.IsAlive)
            themeManager.OnThemeChanged -= captureButton.OnThemeChanged;
        FreePhoto();
    }

    protected override void OnUpdate()
    {
        if (openButton is not { } button || button.IsActive == (controller.IsInZoomState && !m_Open))
            return;
        button.SetActive(!button.IsActive);
        newFiltersBadge?.SetActive(themeManager.UnseenCount > 0);
    }

    /// <summary>The close-up's camera button.</summary>
    public void OpenCamera() => controller.CameraClickHandler();

    public void OnStateEnter() => OnAvatarCameraEnter();

    public void OnStateExit() => Close();

    public void OnCloseButton() => OnAvatarCameraExit();

    public void OnAvatarCameraEnter()
    {
        if (m_Open)
            return;
        m_Open = true;
        content.SetActive(true);
        ShowFrame(true);
        Services.GetInstance().GetAnalytics().EnterScreen("Home", "AvatarCamera");
        StartRoutine(ApplyThemeAfterEntry());
        cameraPermission?.OnEnterRecordingArea();
        if (microphonePermission is { } microphone)
        {
            microphone.OnEnterRecordingArea();
            if (microphone.IsMicAndFacetrackingSupported() && !FaceTracking.hasMicPermission)
                microphone.AskPermissionInApp();
        }
    }

    /// <summary>The close button: back to the close-up or the ring, whichever opened the camera.</summary>
    public void OnAvatarCameraExit()
    {
        if (!m_Open)
            return;
        Close();
        controller.ExitFTCamera();
        controller.GoToStateBeforeCamera();
    }

    public void ShowFrame(bool shown)
    {
        frame.SetActive(shown);
        themeManager.filterPicker?.HideAllFilters(!shown);
    }

    /// <summary>Starts a recording of face and sound where faces can be tracked; answers whether it started.</summary>
    public bool TryStartRecording()
    {
        if (!FaceTracking.IsFaceTrackingSupported() || replayer is null || !CanCapture || m_Recording)
            return false;
        replayer.Record(StopRecording);
        audioRecorder?.StartRecording();
        m_Recording = true;
        ShowFrame(false);
        themeManager.SetVideoMusicState("recording");
        Services.GetInstance().GetAnalytics().SendEvent("Face Recording started", "", "", 1);
        return true;
    }

    /// <summary>Ends a recording, at its time limit or on a tap, and loops it on the avatar with its sound.</summary>
    public void StopRecording()
    {
        if (!m_Recording || replayer is null)
            return;
        m_Recording = false;
        replayer.OnStop();
        audioRecorder?.StopRecording();
        themeManager.SetVideoMusicState("None");
        Services.GetInstance().GetAnalytics().SendEvent("Face Recording ended", "", "", 1);
        if (faceTrack is { } track)
        {
            track.SetTracking(false);
            replayer.target = track;
        }
        replayer.ForceReplay();
        audioRecorder?.StartReplay();
        m_RecordingPreview = true;
        previewCard?.SetActive(false);
        preview.SetActive(true);
    }

    public void TakePhoto()
    {
        if (!CanCapture || Camera.Main is not { } camera)
            return;
        StartRoutine(Photograph(camera));
    }

    public void SendPhoto()
    {
        if (m_RecordingPreview)
        {
            SendRecording();
            return;
        }
        if (m_Photo is not { } photo)
            return;
        gallery.SaveToGallery(photo, photo.Thumbnail(Math.Max(photo.Width, photo.Height) / 2));
        Services.GetInstance().GetAnalytics().SendEvent("PhotoSent", themeManager.currentTheme?.Id ?? "", "", 1);
        if (sentSound is { } sound)
            Audio.Post(sound, SceneObject);
        ClosePreview();
        PhotoSent?.Invoke();
    }

    public void DiscardPhoto()
    {
        if (m_Photo is null && !m_RecordingPreview)
            return;
        if (discardSound is { } sound)
            Audio.Post(sound, SceneObject);
        ClosePreview();
    }

    public void OpenGallery()
    {
        Close();
        ScenesManager.GetInstance()?.LoadScene(ScenesManager.Scenes.PAINT_GALLERY);
    }

    private IEnumerator<Wait> ApplyThemeAfterEntry()
    {
        // The close-up links its avatar once the state has changed, so the filters wait for the entry to settle.
        yield return Wait.Seconds(ThemeDelaySeconds);
        if (!m_Open)
            yield break;
        var avatar = home.GetSelectedAvatar();
        themeManager.OnEnterScreen(avatar, SelectedMember());
        if (faceTrack is { } track && avatar is BipedAvatarArt biped && FaceTracking.IsFaceTrackingSupported())
        {
            // The hood and the face hang from one head bone, which turns them together.
            var hood = biped.GetHeadTransform(faceInstead: false);
            track.Follow(hood.Parent ?? hood);
            track.FollowFeatures(
                biped.leftEyePC.Transform,
                biped.rightEyePC.Transform,
                biped.mouthPC.Transform,
                biped.leftBrowPC.Transform,
                biped.rightBrowPC.Transform
            );
        }
    }

    private FamilyMember? SelectedMember() => FamilyInfoManager.GetInstance()?.GetMember(home.SelectedMemberId);

    private IEnumerator<Wait> Photograph(Camera camera)
    {
        m_Capturing = true;
        var shot = Capture.Camera(camera, photoSize);
        yield return shot;
        m_Capturing = false;
        if (shutterSound is { } sound)
            Audio.Post(sound, SceneObject);
        cameraFlash?.SetActive(true);
        if (!m_Open || shot.Result is not { } photo)
        {
            ShowFrame(true);
            yield break;
        }
        FreePhoto();
        m_Photo = photo;
        m_PhotoTexture = photo.ToTexture();
        previewImage.Texture = m_PhotoTexture;
        preview.SetActive(true);
        Services.GetInstance().GetAnalytics().SendEvent("PhotoTaken", themeManager.currentTheme?.Id ?? "", "", 1);
    }

    private void SendRecording()
    {
        if (replayer is null || faceRecordings is null)
            return;
        var stamp = new DateTimeOffset(Time.WallClock.ToUniversalTime()).ToUnixTimeSeconds();
        if (!replayer.SaveRecording(stamp) || SelectedMember() is not { } member)
        {
            Log.e("The face recording could not be saved");
            return;
        }
        var stampText = stamp.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var entry = new FaceTrackingData(
            stamp,
            member,
            replayer.LastSave,
            stampText + "_mugshot.png",
            audioRecorder?.LastSave ?? "",
            "LandscapeLeft",
            themeManager.currentTheme
        )
        {
            // Recordings are kept as the family's, not one member's.
            familyId = -1,
            avatarName = "",
        };
        faceRecordings.AddData(entry);
        Services.GetInstance().GetAnalytics().SendEvent("FaceRecordingSent", entry.themeID, "", 1);
        if (sentSound is { } sound)
            Audio.Post(sound, SceneObject);
        if (FaceRenderManager.GetInstance() is { } replayArea)
            replayArea.CaptureMugshot(entry);
        else
            StartRoutine(TakeMugshot(entry));
        ClosePreview();
        RecordingSent?.Invoke(entry);
    }

    /// <summary>
    /// The recording's picture for the timeline where the home has no replay area: taken from the camera screen's own
    /// replay once its face has come in.
    /// </summary>
    private IEnumerator<Wait> TakeMugshot(FaceTrackingData entry)
    {
        replayer?.ForceReplay();
        yield return Wait.Seconds(MugshotDelaySeconds);
        if (Camera.Main is not { } camera)
            yield break;
        var shot = Capture.Camera(camera, photoSize / 2);
        yield return shot;
        replayer?.OnStop();
        if (shot.Result is not { } picture || !picture.SavePng(entry.full_previewTexturepath))
            yield break;
        entry.MugshotIndex = 0;
        faceRecordings?.EditData(entry);
    }

    private void ClosePreview()
    {
        if (m_RecordingPreview)
        {
            m_RecordingPreview = false;
            audioRecorder?.StopReplay();
            audioRecorder?.Reset();
            if (replayer is { } recorder && recorder.state == FaceTrackingReplayer.RecordingState.REPLAYING)
                recorder.OnStop();
            faceTrack?.SetTracking(true);
            previewCard?.SetActive(true);
        }
        preview.SetActive(false);
        previewImage.Texture = null;
        FreePhoto();
        ShowFrame(true);
    }

    private void FreePhoto()
    {
        m_PhotoTexture?.Dispose();
        m_PhotoTexture = null;
        m_Photo = null;
    }

    private void Close()
    {
        if (!m_Open)
            return;
        m_Open = false;
        captureButton.CancelCountdown();
        if (m_Recording)
        {
            m_Recording = false;
            replayer?.OnStop();
            audioRecorder?.StopRecording();
        }
        if (m_Photo is not null || m_RecordingPreview)
            ClosePreview();
        if (faceTrack is { } track)
            track.Enabled = false;
        content.SetActive(false);
        themeManager.OnExitScreen();
    }
}
