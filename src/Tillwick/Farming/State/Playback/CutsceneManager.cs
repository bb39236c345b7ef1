/*
 * Runs a cutscene from the request to the return to play. Play finds the data, ends the cutscene
 * on screen and spawns the template at once, or has it streamed and leaves the spawn to OnUpdate.
 * SpawnBindAndPlay ties the timeline to the scene and starts it; its Stopped event leads through
 * OnDirectorStopped and EndCurrent to the queued cutscene or to ReturnToPlay. While a cutscene
 * loads, m_Current is set but m_Director is null; after the end, m_Current stays and m_Director is
 * cleared.
 */
using MardoviUtils;
using Tillwick.App.Bundles;
using Tillwick.Farming.Presentation.Staging;
using Tillwick.Farming.Presentation.Viewing;
using Tillwick.Farming.State.Clocks;
using Tillwick.Farming.State.Support;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.State.Playback;

/// <summary>Plays one cutscene at a time. While it does, the world, the day and the autosave wait.</summary>
[ExecutionOrder(-200)]
public sealed partial class CutsceneManager : FarmingSingleton<CutsceneManager>
{
    private const float FreeResourcesDelay = 0.5f;

    [Authored]
    private CutsceneData[] m_CutsceneDatas = [];

    [Authored]
    private DynamicBinding[] m_DynamicBindings = [];

    private CutsceneData? m_Current;
    private TimelineDirector? m_Director;
    private FarmingCutsceneID m_NextCutscene = FarmingCutsceneID.NONE;
    private Vector2? m_Position;
    private bool m_IsLoading;
    private bool m_IsPausedHere;
    private bool m_HasLostFocus;

    public static event Action<FarmingCutsceneID>? OnCutscenePlayed;
    public static event Action<FarmingCutsceneID>? OnCutsceneStopped;

    public static bool IsPlayingCutscene { get; private set; }
    public static bool IsPreviewingCutscene { get; private set; }

    /// <summary>A streamed cutscene waits for its template.</summary>
    public static bool IsLoadingCutscene => GetInstance() is { m_IsLoading: true };

    /// <summary>The cutscene that plays, or the last one that did.</summary>
    public static FarmingCutsceneID CurrentCutsceneID => GetInstance()?.m_Current?.CutsceneID ?? FarmingCutsceneID.NONE;

    public IReadOnlyList<CutsceneData> CutsceneDataDatas => m_CutsceneDatas;

    public static void StopCutscene() => GetInstance()?.m_Director?.Stop();

    public override string GetLogPrefix() => "[CutsceneManager]";

    public CutsceneData? GetCutsceneData(FarmingCutsceneID id) =>
        Array.Find(m_CutsceneDatas, data => data.CutsceneID == id);

    public void PlayCutscene(FarmingCutsceneID id) => Play(id, position: null);

    public void PlayCutsceneAtPosition(FarmingCutsceneID id, Vector2 position) => Play(id, position);

    public void PreviewCutscene(FarmingCutsceneID id)
    {
        // An unknown id leaves the flag false, since Play returns early and no stop would follow
        // to clear it.
        IsPreviewingCutscene = GetCutsceneData(id) is not null;
        PlayCutscene(id);
    }

    /// <summary>Has a cutscene follow the current one without the game showing in between.</summary>
    public void PlayNext(FarmingCutsceneID id) => m_NextCutscene = id;

    protected override void OnWake()
    {
        RemoteGameDesign.ProcessInstanceParams(this);
        base.OnWake();
        Transform.Find("CutscenePreviewContainer")?.SceneObject.SetActive(false);

        // The first copy of a template would otherwise be slower than the later ones, in the frame the cutscene starts.
        foreach (var data in m_CutsceneDatas)
            data.GetCutscenePrefab()?.PrepareSpawn();
    }

    protected override void OnUpdate()
    {
        if (
            m_IsLoading
            && m_Current is { } data
            && data.GetIsLoaded()
            && AssetBundleManager.InProgressOperationCount == 0
        )
        {
            // Cleared before the spawn, so that an exception there is not met again in each later
            // frame.
            m_IsLoading = false;
            SpawnBindAndPlay(data);
            // Only now, since SpawnBindAndPlay takes the template from the streamer and would
            // throw if it were already released.
            data.ReleaseStreamedAssets();
        }
        FollowPause();
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        m_HasLostFocus = !hasFocus;
        if (IsPlayingCutscene)
            Log(hasFocus ? "Cutscene Resumed By Application Focus" : "Cutscene Paused By Application Focus");
        FollowPause();
    }

    protected override void OnDestroy()
    {
        Detach();
        // Static state outlives this object; without the reset, old listeners and flags would
        // carry over to the next manager.
        IsPreviewingCutscene = IsFastSkipping = false;
        OnCutscenePlayed = OnCutsceneStopped = null;
        base.OnDestroy();
    }

    /// <summary>
    /// Starts a cutscene at the position, or where its template stands if that is null. An unknown
    /// id is refused before anything is touched, so the current cutscene runs on. One that is still
    /// loading has no director to end and is just replaced.
    /// </summary>
    private void Play(FarmingCutsceneID id, Vector2? position)
    {
        if (GetCutsceneData(id) is not { } data)
        {
            EngineLog.Error($"{GetLogPrefix()} There is no data for the cutscene {id}.", this);
            return;
        }

        // The one it replaces goes at once, so that its objects never meet their twins in the new one.
        if (IsPlayingCutscene)
            EndCurrent(now: true);

        GameState.ChangeState(GameState.CutsceneState);
        m_Current = data;
        m_Position = position;
        m_IsLoading = data.IsStreamable;
        TimelineEventTracker.ClearEvents();
        Log($"Play cutscene: {id}");

        if (m_IsLoading)
            data.LoadStreamableAsset();
        else
            SpawnBindAndPlay(data);
    }

    private void SpawnBindAndPlay(CutsceneData data)
    {
        var template = data.GetCutscenePrefab() ?? throw new InvalidOperationException($"{data.Name} has no template.");
        var director = template.Spawn(m_Position?.XY0 ?? template.Transform.Position).Require<TimelineDirector>();
        // The listed bindings come first: BindCameras fills only shots that still resolve to
        // nothing, so a camera bound here wins over a registered one.
        ApplyCustomBindings(director, data.CutsceneID);
        BindCameras(director);

        m_Director = director;
        director.Stopped += OnDirectorStopped;
        ListenToDialogues();
        IsPlayingCutscene = true;
        director.Play();

        if (data.UseLetterbox)
            CinematicLetterboxManager.GetInstance()?.AnimateIn();
        OnCutscenePlayed.RaiseSafely(data.CutsceneID);
        data.ApplyUIFlags();
    }

    private void ApplyCustomBindings(TimelineDirector director, FarmingCutsceneID id)
    {
        if (Array.Find(m_DynamicBindings, binding => binding.m_CutsceneID == id) is not { } bindings)
            return;

        Log($"Applying Custom Bindings for {director.Name}");
        foreach (var bind in bindings.m_Binds)
        {
            Log($"Applying Custom Binding for track {bind.m_TrackName}. Target object: {bind.m_TargetObject?.Name}");
            director.Bind(bind.m_TrackName, bind.m_TargetObject);
            foreach (var clip in bind.m_ClipBinds)
                director.Bind(clip.m_ClipName, clip.m_TargetObject);
        }
    }

    /// <summary>A shot that the cutscene has no camera of its own for names one that the scene has registered.</summary>
    private static void BindCameras(TimelineDirector director)
    {
        var shots = director.Timeline?.Tracks.OfType<CameraTrack>().SelectMany(track => track.Clips) ?? [];
        foreach (var shot in shots.Where(shot => shot.Name.Length > 0 && director.Resolve(shot.Name) is null))
            director.Bind(shot.Name, VirtualCameraTracker.FindVirtualCamera(shot.Name)?.SceneObject);
    }

    private void OnDirectorStopped(TimelineDirector director)
    {
        // Raises OnCutsceneStopped, whose listeners may still queue a cutscene with PlayNext in
        // time for it to be read below. If one of them starts a cutscene instead, the queue is
        // left untouched and follows that one.
        EndCurrent();
        IsPreviewingCutscene = false;

        // A listener may have started another cutscene already.
        if (IsPlayingCutscene || m_IsLoading)
            return;

        // Taken and emptied before playing, so that it runs once. If SleepFlow queued
        // QVM_SLEEP_FLOW_END while QVM_SLEEP_FLOW ran, it starts here with no ReturnToPlay
        // between. An id without data leaves nothing playing or loading, and the check below
        // returns to play.
        var next = m_NextCutscene;
        m_NextCutscene = FarmingCutsceneID.NONE;
        if (next != FarmingCutsceneID.NONE)
            PlayCutscene(next);
        if (!IsPlayingCutscene && !m_IsLoading)
            ReturnToPlay();
    }

    private void EndCurrent(bool now = false)
    {
        // Detach clears the field, so the director is kept here; it also unsubscribes, so that
        // Stop does not call OnDirectorStopped again. m_Current is still the ended cutscene when
        // the event is raised. If a listener starts a new one, this local still points at the old
        // object to destroy.
        var director = m_Director;
        Detach();
        director?.Stop();
        OnCutsceneStopped.RaiseSafely(CurrentCutsceneID);
        if (now)
            director?.SceneObject.DestroyNow();
        else
            director?.SceneObject.Destroy();
    }

    private void Detach()
    {
        m_Director?.Stopped -= OnDirectorStopped;
        m_Director = null;
        IsPlayingCutscene = m_IsPausedHere = false;
        StopListeningToDialogues();
    }

    /// <summary>
    /// Runs only when nothing follows, so the letterbox, the HUD flags and the cutscene state hold
    /// across a chain of cutscenes.
    /// </summary>
    private void ReturnToPlay()
    {
        CinematicLetterboxManager.GetInstance()?.AnimateOut();
        m_Current?.ClearUIFlags();
        GameState.ChangeState(GameState.DailyGameState);
        ResourceManagement.FreeUnusedResources(FreeResourcesDelay);
    }

    /// <summary>Halts the timeline with the game. One that has halted itself, to wait for a screen, is left alone.</summary>
    private void FollowPause()
    {
        if (m_Director is null)
            return;

        var isGamePaused = m_HasLostFocus || FarmingPauseManager.IsPausedAllProfileActive;
        if (isGamePaused && m_Director.State == DirectorState.Playing)
        {
            // Marks the halt as this method's own: only then is the timeline resumed below, and
            // the reading time of dialogue lines stands still meanwhile.
            m_IsPausedHere = true;
            m_Director.Pause();
            Log("Cutscene paused due to game pause.");
        }
        else if (!isGamePaused && m_IsPausedHere)
        {
            m_IsPausedHere = false;
            m_Director.Resume();
        }
    }
}
