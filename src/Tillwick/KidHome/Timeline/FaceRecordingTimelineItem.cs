/*
 * Shows one FaceTrackingData record in the feed and passes its viewport and tap events to the
 * current TimelineItemState, which decides the response. Setup must run first: it stores the
 * record that the Paused and ShowBanner setters write to, then enters the idle state. The replay
 * is requested from FaceRenderManager, while ShowReplay and HideReplay only switch its texture.
 * Layers, play button and still picture are separate switches, so a change of look takes several
 * calls.
 */
using Tillwick.FaceCam.Recordings;
using Tillwick.FaceCam.Replay;
using Tillwick.FaceCam.Themes;
using Tillwick.KidHome.Controller;

namespace Tillwick.KidHome.Timeline;

/// <summary>
/// A face recording in the chat: its picture before the theme's backdrop, and, while it is wholly in view, the avatar
/// replaying it with its sound. A tap pauses it or plays it again; a "new" banner shows until it was first watched.
/// </summary>
public sealed class FaceRecordingTimelineItem : HomeTimelineItem
{
    private const float ClickLockSeconds = 0.7f;
    private const float PlayButtonSettleSeconds = 0.1f;

    private static readonly AnimatorKey pressedParameter = "Pressed";
    private static readonly AnimatorKey upParameter = "Up";

    [Authored]
    public SceneObject topMarker = null!;

    [Authored]
    public SceneObject bottomMarker = null!;

    [Authored]
    public SceneObject? pauseLayer;

    [Authored]
    public SceneObject? CachedLayer;

    [Authored]
    public SceneObject? playButton;

    [Authored]
    public SceneObject? NewBanner;

    [Authored]
    public RawImage ReplayingTexture = null!;

    [Authored]
    public Image? ThemeBackground;

    [Authored]
    public ThemeCollection? themeCollection;

    private TimelineItemState? currentState;
    private bool _paused;
    private bool _showBanner;
    private bool interactable = true;
    private Routine? m_PlayButtonRoutine;

    public FaceRenderManager? FaceRenderManager { get; private set; }

    public FaceTrackingData data { get; private set; } = null!;

    public Theme? theme { get; private set; }

    public TimelineItemState? CurrentState => currentState;

    public bool IsPlayButtonShown => playButton is { IsAlive: true, ActiveSelf: true };

    public bool IsReplayShown => ReplayingTexture.Enabled;

    /// <summary>
    /// Setting either value writes it to the record and saves it, so Setup must have run. Only true
    /// changes the layers; after false the play button and pause layer stay as they are until
    /// DeactivePlayButton's routine hides them.
    /// </summary>
    public bool Paused
    {
        get => _paused;
        set
        {
            _paused = value;
            data.pausedInTimeline = value;
            SaveRecord();
            if (!value)
                return;
            CachedLayer?.SetActive(false);
            pauseLayer?.SetActive(true);
            playButton?.SetActive(true);
        }
    }

    public bool ShowBanner
    {
        get => _showBanner;
        set
        {
            // Compared with both the field and the record before either is overwritten, so that
            // setting the value already held costs no save, while a mismatch between the two still
            // gets one.
            var changed = _showBanner != value || data.showBanner != value;
            _showBanner = value;
            data.showBanner = value;
            if (changed)
                SaveRecord();
            NewBanner?.SetActive(value);
        }
    }

    public void Setup(FaceTrackingData record)
    {
        // Turned off before the picture is requested, because SetContent leaves the picture hidden
        // while IsReplayShown is true.
        ReplayingTexture.Enabled = false;
        data = record;
        SetContentPath(record.full_previewTexturepath, "");
        FaceRenderManager = FaceRenderManager.GetInstance();
        SetState(new TimelineItemStateIdle(this));
        // Writes the field rather than Paused, whose setter would save the record on every Setup.
        _paused = false;
        record.pausedInTimeline = false;
        _showBanner = record.showBanner;
        NewBanner?.SetActive(_showBanner);
        CachedLayer?.SetActive(false);
        theme = themeCollection?.FindTheme(record.themeID);
        if (ThemeBackground is not null)
        {
            ThemeBackground.Sprite = theme?.backgroundSprite;
            ThemeBackground.Enabled = theme?.backgroundSprite is not null;
        }
    }

    /// <summary>
    /// The old state's exit runs while currentState still points to it, and the new state's enter
    /// runs last, so a state that switches again from its own OnStateEnter is the one that gets
    /// exited.
    /// </summary>
    public void SetState(TimelineItemState state)
    {
        currentState?.OnStateExit();
        currentState = state;
        SceneObject.Name = "FaceRecordingTimeLineItem in state:" + state.GetType().Name;
        state.OnStateEnter();
    }

    public override void OnCenterViewport()
    {
        if (!IsVisible)
            IsVisible = true;
        currentState?.OnCenterViewport();
    }

    public override void OnViewport()
    {
        if (!IsVisible)
            IsVisible = true;
        currentState?.OnViewport();
    }

    public override void OffViewport()
    {
        IsVisible = false;
        currentState?.OffViewport();
    }

    /// <summary>A picture loaded again after its page came back shows, unless the replay stands in its place.</summary>
    public override void SetContent(Texture texture)
    {
        base.SetContent(texture);
        if (!IsReplayShown)
            ShowStillImage(true);
    }

    protected override void OnUnloadContent()
    {
        if (imageContent is not null)
            imageContent.Enabled = false;
    }

    protected override void OnDestroy()
    {
        // The replay is released only if the manager is still alive, since it may be destroyed
        // before this item when a scene is torn down.
        if (FaceRenderManager is { IsAlive: true } manager)
            manager.UnloadAvatar(this);
        base.OnDestroy();
    }

    /// <summary>The entry's button.</summary>
    public void OnClick()
    {
        if (!interactable)
            return;
        if (!IsVisible)
            IsVisible = true;
        currentState?.OnClick();
        // Further taps are ignored for 0.7 seconds from here: a tap after 0.5 seconds returns at
        // the top, one after 0.8 seconds goes through.
        interactable = false;
        StartRoutine(Unlock());
    }

    private IEnumerator<Wait> Unlock()
    {
        yield return Wait.Seconds(ClickLockSeconds);
        interactable = true;
    }

    public void DeactivePlayButton(bool playClickAnimsFirst)
    {
        var animator = playButton?.Get<Animator>();
        if (playClickAnimsFirst && animator is not null)
        {
            animator.SetBool(pressedParameter, true);
            animator.SetTrigger(upParameter);
        }
        m_PlayButtonRoutine?.Stop();
        m_PlayButtonRoutine = StartRoutine(HidePlayButton(animator));
    }

    /// <summary>
    /// Without a live, enabled animator both loops are skipped and the button goes at the frame's
    /// end plus 0.1 seconds. With one, the routine first waits out the Pressed state and then the
    /// Up state.
    /// </summary>
    private IEnumerator<Wait> HidePlayButton(Animator? animator)
    {
        // Gives the animator until the end of the frame to act on the parameters just set; read at
        // once, its state could still be the old one and both loops would end early.
        yield return Wait.EndOfFrame;
        while (animator is { IsAlive: true, Enabled: true } && animator.CurrentState().Is(pressedParameter))
            yield return Wait.NextFrame;
        while (animator is { IsAlive: true, Enabled: true } && animator.CurrentState().Is(upParameter))
            yield return Wait.NextFrame;
        yield return Wait.Seconds(PlayButtonSettleSeconds);
        playButton?.SetActive(false);
        pauseLayer?.SetActive(false);
        m_PlayButtonRoutine = null;
    }

    /// <summary>
    /// Stops a pending hide first, which would otherwise switch the button off again a moment
    /// later.
    /// </summary>
    public void ShowPlayButton()
    {
        m_PlayButtonRoutine?.Stop();
        m_PlayButtonRoutine = null;
        playButton?.SetActive(true);
    }

    public void ShowCachedLayer(bool shown) => CachedLayer?.SetActive(shown);

    public void ShowStillImage(bool shown)
    {
        if (imageContent is not null)
            imageContent.Enabled = shown;
    }

    /// <summary>Asks the replay area to replay this recording.</summary>
    public void StartReplaying() => FaceRenderManager?.LoadAvatar(data, this);

    /// <summary>
    /// Leaves the still picture as ShowReplay set it, turned off, so a caller that wants it back
    /// calls ShowStillImage as well.
    /// </summary>
    public void StopReplaying()
    {
        FaceRenderManager?.UnloadAvatar(this);
        HideReplay();
    }

    /// <summary>The live replay in place of the picture, once the avatar's face has come in.</summary>
    public void ShowReplay(Texture texture)
    {
        ReplayingTexture.Texture = texture;
        ReplayingTexture.Enabled = true;
        ShowStillImage(false);
    }

    public void HideReplay()
    {
        ReplayingTexture.Enabled = false;
        ReplayingTexture.Texture = null;
    }

    public void PlayThemeMusic()
    {
        if (ItemType == HomeTimelineItemType.Post && theme is not null)
            SetMusic(theme.AudioName);
    }

    /// <summary>The camera's music for a theme, and the home's own music back for "None".</summary>
    public static void SetMusic(string name)
    {
        Audio.SetState("camera_filter", name);
        KidSideController.GetInstance()?.SetMusicState(name == "None" ? "timeline" : "magic_camera");
    }

    /// <summary>
    /// Does nothing when the stage holds no FaceRecordingGalleryData or no record has been set.
    /// </summary>
    private void SaveRecord()
    {
        if (Stage.Find<FaceRecordingGalleryData>() is { } index && data is not null)
            index.EditData(data);
    }
}
