using System.Globalization;
using MardoviUtils;
using Tillwick.App.Navigation;
using Tillwick.App.Seasons;
using Tillwick.FaceCam.Availability;
using Tillwick.FaceCam.Buttons;
using Tillwick.FaceCam.Gallery;
using Tillwick.FaceCam.Recordings;
using Tillwick.FaceCam.Replay;
using Tillwick.FaceCam.Themes;
using Tillwick.FaceCam.Tracking;
using Tillwick.Family.Avatars.Display;
using Tillwick.Family.Members;
using Tillwick.KidHome.Controller;
using Tillwick.KidHome.Room;
using Tillwick.KidHome.Tutorial;
using Tillwick.Toolkit.Buttons;
using Tillwick.Toolkit.Core;
using Tillwick.Toolkit.Dialogs;
using Tillwick.Toolkit.Events;
using Tillwick.Toolkit.Motion;

namespace Tillwick.FaceCam.Panel;

/// <summary>
/// The home's camera screen around the framed avatar: the filter strip, the capture button, the preview of a photo
/// or a recording with its send and discard buttons, and the way to the gallery. It keeps the screen's state, which
/// the capture button follows. It opens with the home's camera state, and its close button takes the home back to
/// where the camera was opened from.
/// </summary>
public sealed partial class HomeAvatarCameraPanel : Singleton<HomeAvatarCameraPanel>, IStateEventHandler
{
    /// <summary>What the screen is doing.</summary>
    public enum RecordingState
    {
        DISABLED = 0,
        DEFAULT = 1,
        SNAPPING = 2,
        CAPTURE_PREVIEW = 3,
        RECORDING = 4,
        RECORDING_PREVIEW = 5,
    }

    public static readonly int HideHash = Animator.Hash("Hide");
    public static readonly int RecordingHash = Animator.Hash("Recording");
    public static readonly int ReplayingHash = Animator.Hash("Replaying");
    public static readonly int SearchHash = Animator.Hash("Search");

    private const float ThemeDelaySeconds = 0.5f;
    private const string ClickSound = "sfx_home_camera_click";
    private const string SendSound = "sfx_home_camera_send";
    private const string RecordingStartSound = "camera_recording_start";
    private const string RecordingStopSound = "camera_recording_stop";
    private const string PlaybackStartSound = "camera_playback_start";
    private const string PlaybackStopSound = "camera_playback_stop";

    [Authored]
    public KidSideController controller = null!;

    [Authored]
    public KidSideHome home = null!;

    [Authored]
    public FilterThemeManager themeManager = null!;

    /// <summary>The picture gallery that takes the photos.</summary>
    [Authored]
    public GalleryData PhotoGallery = null!;

    /// <summary>The whole screen, shown while the camera state lasts.</summary>
    [Authored]
    public SceneObject content = null!;

    /// <summary>The parts that hide for the photo and the recording: the filters, the close and gallery buttons.</summary>
    [Authored]
    public SceneObject frame = null!;

    /// <summary>The frame's own look, with its bools "Hide", "Recording" and "Replaying"; else it is simply hidden.</summary>
    [Authored]
    public Animator? FrameArt;

    /// <summary>The close-up's button that opens the camera.</summary>
    [Authored]
    public SceneObject? openButton;

    [Authored]
    public CameraButton captureButton = null!;

    [Authored]
    public SceneObject? cameraFlash;

    /// <summary>The iris that shuts over the screen as it is left; the screen stays in view until it has shut.</summary>
    [Authored]
    public ApertureTransition? aperture;

    /// <summary>Moves the capture button out of the way while a preview shows, and back.</summary>
    [Authored]
    public MoveWithTween? buttonTween;

    /// <summary>The capture button's place at rest.</summary>
    [Authored]
    public Transform? tweenFrom;

    /// <summary>Where the capture button waits while a preview shows.</summary>
    [Authored]
    public Transform? tweenTo;

    [Authored]
    public SceneObject preview = null!;

    [Authored]
    public RawImage previewImage = null!;

    /// <summary>The photo's card in the preview; a recording's preview is the avatar itself.</summary>
    [Authored]
    public SceneObject? previewCard;

    /// <summary>Dims the room round the photo's card.</summary>
    [Authored]
    public SceneObject? previewDim;

    [Authored]
    public SceneObject? saveCaptureButton;

    [Authored]
    public SceneObject? saveRecordingButton;

    [Authored]
    public SceneObject? discardButton;

    /// <summary>The question asked before a photo or a recording is thrown away.</summary>
    [Authored]
    public ObjectTemplate? discardPopup;

    [Authored]
    public Transform? popupLayer;

    /// <summary>Seconds, in real time, for which a sent or dropped photo lingers as it goes.</summary>
    [Authored]
    public float timeToDestroyImage = 1.5f;

    /// <summary>The screen's face-tracking switch: a hold records only while it is on.</summary>
    [Authored]
    public GameBoolean? faceTrackBool;

    [Authored]
    public FaceTrackingReplayer? Replayer;

    [Authored]
    public AudioRecorder? _audioRecorder;

    [Authored]
    public FaceRecordingGalleryData? _faceRecordingGalleryData;

    [Authored]
    public FaceTrackingPermissionHelper? facetrackingPermissionHelper;

    /// <summary>The face-tracking switch, which asks for the camera while the camera is not allowed.</summary>
    [Authored]
    public ToggleButtonController? camPermissionToggle;

    /// <summary>Asks for the microphone while it is not allowed; it hides where recordings cannot be made.</summary>
    [Authored]
    public ToggleButtonController? micPermissionToggle;

    /// <summary>Tells, as a recording starts, what the camera and the microphone may not do.</summary>
    [Authored]
    public PermissionsNotificationPanel? permissionsNotificationPanel;

    [Authored]
    public MicrophonePermissionHelper? microphonePermission;

    [Authored]
    public FaceRecordingTutorial? tutorialManager;

    /// <summary>The home's face view, whose linked avatar follows the face while the screen is open.</summary>
    [Authored]
    public HomeFaceTrack? _homeFaceTrack;

    /// <summary>Renders the framed avatar into a full-size photo and a half-size one for the preview and thumbnail.</summary>
    [Authored]
    public GalleryCaptureCamera avatarCaptureCamera = null!;

    [Authored]
    public SoundId? discardSound;

    [Authored]
    public WiredEvent onEnter { get; private set; } = new();

    [Authored]
    public WiredEvent onExit { get; private set; } = new();

    [Authored]
    public WiredEvent OnReturnDefaultState { get; private set; } = new();

    [Authored]
    public WiredEvent onCapture { get; private set; } = new();

    [Authored]
    public WiredEvent onButtonTransitionEnd { get; private set; } = new();

    [Authored]
    public WiredEvent onSnappingCountdown { get; private set; } = new();

    [Authored]
    public WiredEvent onCancelCapture { get; private set; } = new();

    [Authored]
    public WiredEvent onPreviewCapture { get; private set; } = new();

    [Authored]
    public WiredEvent onDiscardCapture { get; private set; } = new();

    [Authored]
    public WiredEvent onSaveCapture { get; private set; } = new();

    [Authored]
    public WiredEvent onRecordStart { get; private set; } = new();

    [Authored]
    public WiredEvent onRecordEnd { get; private set; } = new();

    [Authored]
    public WiredEvent onPreviewRecording { get; private set; } = new();

    [Authored]
    public WiredEvent onSaveRecording { get; private set; } = new();

    [Authored]
    public WiredEvent onDiscardRecording { get; private set; } = new();

    /// <summary>For scenes to wire; a recording is never called off, only ended or discarded.</summary>
    [Authored]
    public WiredEvent onCancelRecording { get; private set; } = new();

    private Texture? m_PhotoTexture;
    private Routine? m_HidePreview;
    private Vector3 m_CardScale = Vector3.One;
    private bool m_Open;
    private bool m_HideWhenShut;
    private bool m_FrameHidden,
        m_FrameRecording,
        m_FrameReplaying;

    public RecordingState currentState { get; private set; } = RecordingState.DEFAULT;

    /// <summary>The screen's way up when the last recording began; its replay keeps it.</summary>
    public string OriginalOrientation { get; set; } = "LandscapeLeft";

    public string StateName => "FTCamera";

    public bool HasCloseButtonCallback => true;

    public bool IsOpen => m_Open;

    public bool IsPreviewing => currentState == RecordingState.CAPTURE_PREVIEW;

    public bool IsRecording => currentState == RecordingState.RECORDING;

    public bool IsPreviewingRecording => currentState == RecordingState.RECORDING_PREVIEW;

    /// <summary>How much of the longest recording has gone by, 0 to 1.</summary>
    public float RecordingShare =>
        IsRecording && Replayer is { maxRecordingTime: > 0f } recorder
            ? (float)(recorder.RecordingTimeElapsed() / recorder.maxRecordingTime)
            : 0f;

    /// <summary>How far the preview's loop has played, 0 to 1; 0 for a recording that caught no face.</summary>
    public float ReplayShare =>
        IsPreviewingRecording && Replayer is { state: FaceTrackingReplayer.RecordingState.REPLAYING } recorder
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
        Replayer ??= Get<FaceTrackingReplayer>();
        _audioRecorder ??= Get<AudioRecorder>();
        _faceRecordingGalleryData ??= Stage.Find<FaceRecordingGalleryData>();
        _homeFaceTrack ??= Stage.Find<HomeFaceTrack>();
        if (faceTrackBool is null)
            EngineLog.Error("faceTrackBool not set.");
        if (previewCard is { } card)
            m_CardScale = card.Transform.LocalScale;
        content.SetActive(false);
        preview.SetActive(false);
        cameraFlash?.SetActive(false);
        openButton?.SetActive(false);
        controller.AddStateEventListener(this);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (controller.IsAlive)
            controller.RemoveStateEventListener(this);
    }

    protected override void OnUpdate()
    {
        if (openButton is not { } button || button.IsActive == (controller.IsInZoomState && !m_Open))
            return;
        button.SetActive(!button.IsActive);
    }

    /// <summary>The close-up's camera button.</summary>
    public void OpenCamera() => controller.CameraClickHandler();

    public void OnStateEnter() => OnAvatarCameraEnter();

    public void OnStateExit() => Close();

    public void OnCloseButton() => OnAvatarCameraExit();

    public void OnButtonTransitionEnd() => onButtonTransitionEnd.Invoke();

    public void OnAvatarCameraEnter()
    {
        if (m_Open)
            return;
        m_Open = true;
        content.SetActive(true);
        // A toggle sent away when the screen last closed comes back with it.
        camPermissionToggle?.MoveOnScreen();
        micPermissionToggle?.MoveOnScreen();
        m_HidePreview?.Stop();
        HidePreviewNow();
        toggleTween(false);
        currentState = RecordingState.DEFAULT;
        m_FrameHidden = m_FrameRecording = m_FrameReplaying = false;
        ApplyFrame();
        tutorialManager?.Initialize();
        ZibboSeasonManager.GetInstance()?.DisableSeasonDecorations();
        SetSaveButtons(false);
        // The button starts over, waiting for the permissions, each time the screen opens.
        captureButton.Enabled = false;
        captureButton.Enabled = true;
        Services.GetInstance().GetAnalytics().EnterScreen("Home", "AvatarCamera");
        StartRoutine(ApplyThemeAfterEntry());
        facetrackingPermissionHelper?.OnEnterRecordingArea();
        if (microphonePermission is { } microphone)
        {
            microphone.OnEnterRecordingArea();
            // The toggle shows what is allowed already, without asking anything.
            if (micPermissionToggle is { } toggle)
            {
                toggle.ResetTo(FaceTracking.hasMicPermission, onlyVisual: true);
                toggle.Get<Toggle>()?.SetSilently(FaceTracking.hasMicPermission);
            }
            if (microphone.IsMicAndFacetrackingSupported() && !FaceTracking.hasMicPermission)
                microphone.AskPermissionInApp();
        }
        onEnter.Invoke();
    }

    /// <summary>The close button: back to the close-up or the ring, whichever opened the camera.</summary>
    public void OnAvatarCameraExit()
    {
        if (!m_Open)
            return;
        // The iris takes the home back once it has shut, and leaving the state closes the screen beneath it.
        controller.ExitFTCamera();
        Close();
    }

    public void OpenGallery()
    {
        Close();
        ScenesManager.GetInstance()?.LoadScene(ScenesManager.Scenes.PAINT_GALLERY);
    }

    /// <summary>Sends the capture button out to its preview place (true), or puts it back at its rest at once.</summary>
    public void toggleTween(bool enabled)
    {
        if (buttonTween is not { } tween)
            return;
        if (enabled && tweenTo is { } to)
        {
            tween.NextIsInstant = false;
            tween.TargetPosition = to.Position;
            tween.ResetTarget();
            tween.Enabled = true;
            return;
        }
        tween.Enabled = false;
        tween.StopCoroutines();
        if (tweenFrom is { } from)
            tween.AffectedTransform.Position = from.Position;
    }

    /// <summary>Back to the live avatar with nothing pending.</summary>
    public void ReturnDefaultState()
    {
        SetFrameBool(HideHash, false);
        currentState = RecordingState.DEFAULT;
        SetSaveButtons(false);
        // The scene shows the filters again through this event.
        OnReturnDefaultState.Invoke();
        tutorialManager?.CheckTutorial();
    }

    /// <summary>A bool of the frame's look; the frame shows only while none of them is set.</summary>
    public void SetFrameBool(int hash, bool value)
    {
        FrameArt?.SetBool(hash, value);
        if (hash == HideHash)
            m_FrameHidden = value;
        else if (hash == RecordingHash)
            m_FrameRecording = value;
        else if (hash == ReplayingHash)
            m_FrameReplaying = value;
        ApplyFrame();
    }

    public void SetFrameTrigger(int hash) => FrameArt?.SetTrigger(hash);

    private void ApplyFrame()
    {
        if (FrameArt is null)
            frame.SetActive(!(m_FrameHidden || m_FrameRecording || m_FrameReplaying));
    }

    /// <summary>A member that stands for the framed avatar: its kind, gender and look.</summary>
    public FamilyMember GetFamilyMemberData()
    {
        var member = new FamilyMember();
        if (home.GetSelectedAvatar() is BipedAvatarArt avatar)
        {
            member.kind = avatar.GetKind();
            member.gender = avatar.GetGender();
            member.avatarSeed = avatar.Export();
        }
        return member;
    }

    /// <summary>The send button, whichever preview is shown.</summary>
    public void SendPhoto()
    {
        if (currentState == RecordingState.RECORDING_PREVIEW)
            SaveRecording();
        else if (currentState == RecordingState.CAPTURE_PREVIEW)
            SaveCapture();
    }

    /// <summary>Asks before a photo or a recording is thrown away.</summary>
    public void DiscardButtonClicked()
    {
        if (discardPopup?.Spawn(popupLayer ?? Transform).Get<ConfirmDialogue>() is not { } dialog)
        {
            EngineLog.Warning("The discard question has no dialog");
            return;
        }
        var secondary =
            currentState == RecordingState.RECORDING_PREVIEW
                ? "FTRACK_DISCARD_DIALOGUE_C"
                : "FTRACK_DISCARD_DIALOGUE_B";
        dialog.SetUp(
            DiscardConfirmCallback,
            new ConfirmDialogue.TextGroup(
                "FTRACK_DISCARD_DIALOGUE_A",
                secondary,
                "CONFIRMDIALOGUE_DISCARD_TXT",
                "CONFIRMDIALOGUE_CANCEL_TXT"
            ),
            closeImmediately: true,
            canChangeScene: false
        );
    }

    public void DiscardConfirmCallback(bool OkToDiscard)
    {
        if (!OkToDiscard)
            return;
        if (currentState == RecordingState.RECORDING_PREVIEW)
            OnDiscardRecording();
        else if (currentState == RecordingState.CAPTURE_PREVIEW)
            OnDiscardCapture();
        else
            EngineLog.Error(
                "something went wrong, should be able to interact with discard modal without a preview present"
            );
    }

    private IEnumerator<Wait> ApplyThemeAfterEntry()
    {
        // The close-up links its avatar once the state has changed, so the filters wait for the entry to settle.
        yield return Wait.Seconds(ThemeDelaySeconds);
        if (!m_Open)
            yield break;
        themeManager.OnEnterScreen(home.GetSelectedAvatar(), SelectedMember());
        // Without the camera no face comes; a grant later starts the face through the permission's event.
        if (_homeFaceTrack is { } view && FaceTracking.IsFaceTrackingSupported() && FaceTracking.hasCamPermission)
        {
            view.CheckPermissionReject();
            view.StartFaceTracking();
        }
    }

    private FamilyMember? SelectedMember() => FamilyInfoManager.GetInstance()?.GetMember(home.SelectedMemberId);

    private void SetSaveButtons(bool shown)
    {
        var photo = shown && currentState == RecordingState.CAPTURE_PREVIEW;
        var recording = shown && currentState == RecordingState.RECORDING_PREVIEW;
        // One send button may serve both previews.
        if (saveCaptureButton == saveRecordingButton)
            saveCaptureButton?.SetActive(photo || recording);
        else
        {
            saveCaptureButton?.SetActive(photo);
            saveRecordingButton?.SetActive(recording);
        }
        discardButton?.SetActive(shown);
    }

    private void Close()
    {
        if (!m_Open)
            return;
        m_Open = false;
        tutorialManager?.ResetCoroutines();
        captureButton.CancelCountdown();
        if (currentState == RecordingState.RECORDING)
        {
            Replayer?.OnStop();
            _audioRecorder?.StopRecording();
            themeManager.SetVideoMusicState("None");
        }
        if (currentState == RecordingState.RECORDING_PREVIEW)
            ResetReplaying();
        m_HidePreview?.Stop();
        HidePreviewNow();
        avatarCaptureCamera.ClearTextures();
        currentState = RecordingState.DEFAULT;
        tutorialManager?.CloseSession();
        _homeFaceTrack?.SetFaceTrackingState(false);
        if (aperture is { IsShutting: true })
            m_HideWhenShut = true;
        else
            HideScreen();
        onExit.Invoke();
    }

    /// <summary>The iris has shut over a screen that was left: it goes, and the avatar takes its own look again.</summary>
    public void OnIrisShut()
    {
        if (!m_HideWhenShut)
            return;
        m_HideWhenShut = false;
        if (!m_Open)
            HideScreen();
    }

    private void HideScreen()
    {
        content.SetActive(false);
        themeManager.OnExitScreen();
        // Every way out of the camera, its close button or a change of the home's state, brings them back.
        ZibboSeasonManager.GetInstance()?.EnableSeasonDecorations();
    }
}
