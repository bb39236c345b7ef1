/*
 * Decides whether a change of scene may start, records where it started from, and hands the work
 * to the loading coroutines. LoadScene drops requests while isLoading is set, then chooses between
 * a resource pack, a direct load and the full loading screen. PreviousScene takes the newest
 * history entry, and the back key leads to it everywhere but on HOME, where it asks about leaving.
 * One instance is kept across scenes until the game is reset.
 */
using MardoviUtils;
using Tillwick.App.Packs;
using Tillwick.Toolkit.Core;
using Tillwick.Toolkit.Dialogs;
using Tillwick.Toolkit.Events;

namespace Tillwick.App.Navigation;

/// <summary>The one way in which scenes change; it keeps the back history and answers the back key.</summary>
public sealed partial class ScenesManager : Singleton<ScenesManager>
{
    private const string MAIN_CANVAS_TAG = "MainCanvas";

    /// <summary>Raised once the incoming transition covers the screen.</summary>
    public static Action? OnTransitionClosed;
    public static bool homeIntroPlayedThisRun;

    /// <summary>
    /// Newest first: index 0 is the scene that the back key returns to.
    /// </summary>
    private readonly List<Scenes> sceneHistory = [];
    /// <summary>
    /// Remembers which scenes came out of a pack, so that PreviousScene can ask for the same pack
    /// again.
    /// </summary>
    private readonly Dictionary<Scenes, string> sceneResourceTagDictionary = [];
    private Scenes currentScene;
    private Scenes lastScene;
    private bool minimizeConfirmationVisible;
    private bool openedFromDadSide;

    public string? VideoName { get; set; }

    /// <summary>While a load is being prepared, requests are dropped.</summary>
    public bool isLoading { get; private set; }

    /// <summary>
    /// Prefers a canvas with the main tag, then one that holds a UIWidgetManager, then the first
    /// found in the scene; null if the scene has none.
    /// </summary>
    public static Canvas? FindCanvas(string sceneName)
    {
        var canvases = Array.FindAll(Stage.FindAll<Canvas>(), canvas => canvas.SceneObject.Scene?.Name == sceneName);
        return Array.Find(canvases, canvas => canvas.SceneObject.Tag == MAIN_CANVAS_TAG)
            ?? Array.Find(canvases, canvas => canvas.GetInChildren<UIWidgetManager>() != null)
            ?? canvases.FirstOrDefault();
    }

    public Scenes GetCurrentScene() => currentScene;

    /// <summary>
    /// Changes only the field: nothing is loaded, and neither lastScene nor the history moves.
    /// </summary>
    public void SetCurrentScene(Scenes scene) => currentScene = scene;

    public Scenes GetLastScene() => lastScene;

    public Scenes? GetPreviousScene() => sceneHistory.Count >= 2 ? sceneHistory[0] : null;

    public Canvas? GetCurrentCanvas() => FindCanvas(NameOf(currentScene));

    /// <summary>With a resource tag, the scene comes out of that pack.</summary>
    public void LoadScene(
        Scenes scene,
        bool skipTransition = false,
        string? resourceTag = null,
        string[]? subResourceTags = null
    )
    {
        if (isLoading)
            return;

        EventDispatcher.StartLoadingScene(scene);
        isLoading = true;
        skippingTransition = skipTransition;
        // Must run before the branches below, which overwrite the currentScene that it stores.
        RecordDeparture(scene);
        TakeBackKey();

        // Without an ODRController the tag is ignored, and the scene loads like an untagged one.
        if (!string.IsNullOrEmpty(resourceTag) && ODRController.GetInstance() is { } packs)
        {
            // The first tag stored for a scene stays; a later different one is used for its own
            // load but not remembered.
            sceneResourceTagDictionary.TryAdd(scene, resourceTag);
            StartRoutine(GoToODRLoadingScreen(scene, resourceTag, packs));
        }
        else if (skipTransition)
        {
            (lastScene, currentScene) = (currentScene, scene);
            // isLoading stays set until AfterLoadingScene sees this load finish.
            StartRoutine(AfterLoadingScene(Stage.LoadInBackground(NameOf(scene))));
        }
        else
        {
            StartRoutine(ShowLoadingAndLoad(scene));
        }
    }

    public void ReloadScene() => LoadScene(currentScene);

    /// <summary>Opens a scene by name with no transition, whether the table has it or not.</summary>
    public void OpenDirectly(string sceneName)
    {
        // Known names go through LoadScene and get its history and events; others go straight to
        // the stage and leave currentScene as it was.
        if (sceneNames.ContainsValue(sceneName))
            LoadScene(sceneNames.First(entry => entry.Value == sceneName).Key, skipTransition: true);
        else
            Stage.Load(sceneName);
    }

    public void PreviousScene()
    {
        // The pattern fails on an empty history as well as on INITIALIZATION as its newest entry,
        // so neither leads anywhere.
        if (isLoading || sceneHistory is not [not Scenes.INITIALIZATION and var previous, ..])
            return;

        sceneHistory.RemoveAt(0);
        if (sceneResourceTagDictionary.TryGetValue(previous, out string? tag))
        {
            LoadScene(previous, skipTransition: false, tag);
            return;
        }

        // This path bypasses LoadScene, so it sets the flag itself, and the scene being left is
        // not added to the history.
        isLoading = true;
        StartRoutine(ShowLoadingAndLoad(previous));
    }

    public void LoadVideoScene(string videoName)
    {
        VideoName = videoName;
        LoadScene(Scenes.VIDEO_PLAYER);
    }

    public void LoadVideoToolScene(Scenes scene, bool dadSide)
    {
        openedFromDadSide = dadSide;
        LoadScene(scene);
    }

    /// <summary>Answers true only once for each opening.</summary>
    public bool VideoToolOpenedByDadSide() => Interlocked.Exchange(ref openedFromDadSide, false);

    public void BackKeyHandler(bool reRegister)
    {
        // TakeBackKey registers a handler that passes true, so each press it handles registers the
        // action anew.
        if (reRegister)
            TakeBackKey();

        if (currentScene != Scenes.HOME)
            PreviousScene();
        else if (!minimizeConfirmationVisible)
            AskForExit();
    }

    public void AskForExit()
    {
        if (UIWidgetManager.GetInstance() is not { } dialogs)
            return;

        // Blocks a second dialog while this one is open; MinimizeCallback lifts the block whatever
        // the answer.
        minimizeConfirmationVisible = true;
        dialogs.ShowConfirmDialogue(
            MinimizeCallback,
            new ConfirmDialogue.TextGroup("LEAVE_TXT", "DO_YOU_WANNA_LEAVE", "YES", "NO")
        );
    }

    protected override void OnWake()
    {
        base.OnWake();
        // A duplicate stops here, neither kept across scenes nor subscribed to the reset.
        if (!IsInstance)
            return;

        SceneObject.KeepAcrossScenes();
        EventDispatcher.OnResetGame += OnResetGame;
    }

    protected override void OnStart()
    {
        transitionCanvasInstance = transitionCanvas.Spawn();
        // Kept so that a cover spawned on it survives the change of scene beneath it.
        transitionCanvasInstance.SceneObject.KeepAcrossScenes();
    }

    protected override void OnDestroy()
    {
        // The event is static and would otherwise hold on to the destroyed manager. For a
        // duplicate that never subscribed, this does nothing.
        EventDispatcher.OnResetGame -= OnResetGame;
        base.OnDestroy();
    }

    private void OnResetGame() => SceneObject.Destroy();

    private void TakeBackKey() => Services.GetInstance().SetBackKeyAction(() => BackKeyHandler(reRegister: true));

    private void RecordDeparture(Scenes destination)
    {
        // Clearing comes before the insert, so going HOME from PAINT_EXPERIENCE leaves just that
        // scene in the history. Opening PAINT_GALLERY next makes it HOME, PAINT_EXPERIENCE.
        if (destination == Scenes.HOME)
        {
            sceneHistory.Clear();
            // A dialog that went away unanswered would otherwise keep the back key on HOME from
            // asking again.
            minimizeConfirmationVisible = false;
        }
        // A reload has the same destination and adds no entry.
        if (destination != currentScene && currentScene != Scenes.NEW_MEMBER_KIND_SELECTION)
            sceneHistory.Insert(0, currentScene);
    }

    private void MinimizeCallback(bool confirm)
    {
        minimizeConfirmationVisible = false;
        if (confirm)
            Services.GetInstance().GetHardware().MoveTaskToBack();
    }
}
