using MardoviUtils;
using Tillwick.FaceCam.Face;
using Tillwick.FaceCam.Recordings;
using Tillwick.FaceCam.Themes;
using Tillwick.FaceCam.Tracking;
using Tillwick.Family.Avatars.Display;
using Tillwick.Family.Members;
using Tillwick.KidHome.Controller;
using Tillwick.KidHome.Room;
using Tillwick.KidHome.Timeline;
using Tillwick.Toolkit.Core;
using Tillwick.Toolkit.Events;

namespace Tillwick.FaceCam.Replay;

/// <summary>
/// The replay area, out of the home's view: it dresses the recorded member's avatar before the recording's scenery,
/// replays the face and the sound on it and films it for the timeline entry being watched. Right after a recording is
/// sent, it films one replay once more for the recording's picture.
/// </summary>
public sealed class FaceRenderManager : Singleton<FaceRenderManager>
{
    [Authored]
    public float MovementMultiplier = 1f;

    [Authored]
    public int ReplayIndexesBuffer = 5;

    [Authored]
    public float minTimeLoadingBuffer = 1f;

    [Authored]
    public HomeAvatarPivot avatarSpawnPoint = null!;

    [Authored]
    public FaceRenderTextureCam RenderTextureCam = null!;

    [Authored]
    public TimelineFaceReplayer faceReplayer = null!;

    [Authored]
    public TimelineAudioReplayer audioReplayer = null!;

    [Authored]
    public AnimatorController? adultAnimController;

    [Authored]
    public AnimatorController? kidAnimController;

    [Authored]
    public ThemeCollection? themeCollection;

    [Authored]
    public ObjectTemplate? scenariosTemplate;

    /// <summary>Where the scenery stands behind the avatar.</summary>
    [Authored]
    public Vector3 sceneryOffset;

    /// <summary>Shows the recording's theme's picture behind the avatar.</summary>
    [Authored]
    public SpriteRenderer? background;

    private const float LoadingTimeoutSeconds = 3f;
    private const float MugshotTimeoutFrames = 3.2f;

    private readonly List<ThemeScenario> _scenarios = [];
    private SceneObject? _scenariosContainer;
    private Routine? m_Loading;

    public FaceRecordingTimelineItem? ActiveItem { get; private set; }

    /// <summary>The replayed avatar's own face, fed the recording's frames rather than the live ones.</summary>
    public AvatarFaceTracking? faceTracking { get; private set; }

    public SceneObject? currentavatarGO { get; private set; }

    public bool isAdult { get; private set; }

    /// <summary>The scenery shown for the recording being replayed, or none.</summary>
    public ThemeScenario? ShownScenario
    {
        get
        {
            foreach (var scenario in _scenarios)
                if (scenario.IsAlive && scenario.SceneObject.ActiveSelf)
                    return scenario;
            return null;
        }
    }

    /// <summary>What the area's camera films, for an entry to show.</summary>
    public Texture ReplayTexture => RenderTextureCam.Texture;

    protected override void OnStart()
    {
        KidSideController.GetInstance()?.ChatState.AddExitAction(OnExit);
    }

    public void OnExit()
    {
        if (ActiveItem is { } item)
            UnloadAvatar(item);
    }

    public void LoadAvatar(FaceTrackingData data, FaceRecordingTimelineItem item)
    {
        if (item == ActiveItem)
            return;
        if (ActiveItem is { IsAlive: true } previous)
            previous.SetState(new TimelineItemStateIdle(previous));
        if (data.full_FTbytePath.Length == 0 || !File.Exists(data.full_FTbytePath))
        {
            EngineLog.Error("data not found");
            return;
        }
        ActiveItem = item;
        m_Loading?.Stop();
        m_Loading = StartRoutine(LoadingSequence(item));
        SetupAvatar(data);
        audioReplayer.Enabled = true;
        audioReplayer.Setup(data.full_AudiobytePath);
        audioReplayer.StartReplay();
    }

    public void UnloadAvatar(FaceRecordingTimelineItem item)
    {
        if (item != ActiveItem)
            return;
        m_Loading?.Stop();
        m_Loading = null;
        TearDown();
    }

    public void CaptureMugshot(FaceTrackingData data) => StartRoutine(Mugshot(data));

    private void SetupAvatar(FaceTrackingData data)
    {
        var member = data.GetMember();
        if (avatarSpawnPoint.SetAvatar(member) is not { } avatar)
        {
            Log.e("The replay area has no avatar to dress");
            return;
        }
        currentavatarGO = avatar.SceneObject;
        currentavatarGO.SetActive(false);
        isAdult = member.kind == FamilyMember.Kind.ADULT;
        if ((isAdult ? adultAnimController : kidAnimController) is { } controller)
            avatarSpawnPoint.SetAvatarAnimatorController(controller);

        ShowScenery(currentavatarGO, data.themeID);
        faceTracking = avatar.Get<AvatarFaceTracking>();
        if (faceTracking is { } face)
        {
            // Fed by the replayer alone, in the axes the recording was made in. Its head rests at its own origin on
            // the neck rather than at the pivot by the feet. The enable starts a fresh warm-up, in which the
            // features follow but the head stays.
            face.Enabled = false;
            face.onWarmup = false;
            face.alwaysLerp = false;
            face.listenToGlobalFaceData = false;
            face.movementMultiplier = MovementMultiplier;
            face.followScreenOrientationChanges = false;
            face.coordinateSystem = FaceTrackTransform.RecordedAxes(data.originalOrientation, face.coordinateSystem);
        }
        currentavatarGO.SetActive(true);
        if (faceTracking is { } tracked)
            tracked.Enabled = true;
        faceReplayer.Setup(faceTracking, data.RawFacedataCache, data.full_FTbytePath);
        RenderTextureCam.TurnOn(avatar.Transform, data);
        faceReplayer.Enabled = true;
    }

    /// <summary>The theme's scenery and picture; a theme the collection lacks shows none.</summary>
    private void ShowScenery(SceneObject avatar, string themeID)
    {
        _scenarios.Clear();
        var theme = themeCollection?.FindTheme(themeID);
        if (background is not null)
        {
            background.Sprite = theme?.backgroundSprite;
            background.Enabled = theme?.backgroundSprite is not null;
        }
        if (scenariosTemplate is null)
            return;
        _scenariosContainer = scenariosTemplate.Spawn(avatar.Transform);
        _scenariosContainer.Transform.LocalPosition = sceneryOffset;
        _scenariosContainer.CollectInChildren(_scenarios, includeInactive: true);
        foreach (var scenario in _scenarios)
            scenario.SceneObject.SetActive(theme is not null && scenario.themeID == theme.Id);
    }

    private IEnumerator<Wait> LoadingSequence(FaceRecordingTimelineItem item)
    {
        var timeout = LoadingTimeoutSeconds;
        while (item.IsAlive && item.IsPlayButtonShown && timeout > 0f)
        {
            timeout -= Time.Delta;
            yield return Wait.NextFrame;
        }
        if (item.IsAlive)
            item.LoadingAnimation(true);
        var minTime = minTimeLoadingBuffer;
        while ((faceReplayer.replayIndex < ReplayIndexesBuffer && timeout > 0f) || minTime > 0f)
        {
            timeout -= Time.Delta;
            minTime -= Time.Delta;
            yield return Wait.NextFrame;
        }
        if (item.IsAlive)
        {
            item.LoadingAnimation(false);
            item.ShowReplay(ReplayTexture);
        }
        m_Loading = null;
    }

    private IEnumerator<Wait> Mugshot(FaceTrackingData data)
    {
        SetupAvatar(data);
        yield return Wait.Seconds(minTimeLoadingBuffer);
        yield return Wait.EndOfFrame;
        // Drawn at once for the picture, whether or not this frame reaches the screen.
        var read = Capture.Camera(RenderTextureCam.camera, RenderTextureCam.Texture.Size);
        yield return read;
        var timeout = MugshotTimeoutFrames;
        // The allowance counts frames, not seconds: a few at most.
        while (faceReplayer.replayIndex < ReplayIndexesBuffer && timeout > 0f)
        {
            timeout -= 1f;
            yield return Wait.NextFrame;
        }
        if (timeout <= 0f)
            EngineLog.Error("had to use timeout.  Revisar");
        if (read.Result is { } picture)
        {
            if (!picture.SavePng(data.full_previewTexturepath))
                Log.e("Cannot write a recording's picture to {0}", data.full_previewTexturepath);
        }
        yield return Wait.NextFrame;
        data.MugshotIndex = faceReplayer.replayIndex;
        EventDispatcher.FaceTrackingDataEdited(data);
        yield return Wait.NextFrame;
        TearDown();
    }

    private void TearDown()
    {
        RenderTextureCam.TurnOff();
        faceReplayer.Reset();
        faceReplayer.Enabled = false;
        audioReplayer.Reset();
        audioReplayer.Enabled = false;
        // Let go of the head before it goes, so that nothing is put back on a destroyed avatar.
        if (faceTracking.IsAlive)
            faceTracking!.Enabled = false;
        faceTracking = null;
        _scenarios.Clear();
        _scenariosContainer = null;
        if (currentavatarGO is { IsAlive: true } avatar)
            avatar.Destroy();
        avatarSpawnPoint.avatarArt = null;
        currentavatarGO = null;
        ActiveItem = null;
    }
}
