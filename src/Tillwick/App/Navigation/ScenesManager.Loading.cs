/*
 * Carries out the changes of scene as coroutines. ShowLoading plays the closing cover, raises
 * OnTransitionClosed and puts up a loading screen; the real scene then comes from the stage or
 * from a resource pack, and AfterLoadingScene announces it and plays the opening transition. The
 * steps share currentScene, skippingTransition and isLoading, so currentScene must name the final
 * destination before AfterLoadingScene reads it.
 */
using MardoviUtils;
using Tillwick.App.Packs;
using Tillwick.Toolkit.Dialogs;
using Tillwick.Toolkit.Events;
using Tillwick.Toolkit.Sfx;

namespace Tillwick.App.Navigation;

public sealed partial class ScenesManager
{
    private const float CoverSeconds = 1f;

    // Scenes load within a few frames, and a loading screen that short would only flicker.
    private const float ShortestLoadingSeconds = 0.9f;

    /// <summary>How long every change of scene waits by design: the cover closing, then the shortest loading screen.</summary>
    public const float AuthoredWaitSeconds = CoverSeconds + ShortestLoadingSeconds;

    /// <summary>A transition's template, its weight among the others, and its sound.</summary>
    public sealed class LoadingTransition
    {
        /// <summary>
        /// Spawned under the kept transition canvas, not in the scene that is being left.
        /// </summary>
        public ObjectTemplate template = null!;
        public float chance = 1f;
        public SoundId sfxEvent;
    }

    [Authored]
    private Canvas transitionCanvas;

    [Authored]
    private LoadingTransition[] changeSceneAnimationIn;

    [Authored]
    private LoadingTransition[] changeSceneAnimationOut;

    [Authored]
    private LoadingLook[] loadingLooks = [];

    private Canvas? transitionCanvasInstance;
    private bool skippingTransition;
    private bool displayInternetErrorOnLoad;

    public static bool internetWorks { get; private set; }

    public static bool checkingInternet { get; private set; }

    /// <summary>
    /// Weighted draw: each weight is taken off the draw until it reaches zero or less. With weights
    /// 1 and 3, a draw of 2.5 becomes 1.5, then -1.5, and picks the second. The first entry catches
    /// a remainder left by rounding; an empty array throws.
    /// </summary>
    public static LoadingTransition GetLoadingTransition(LoadingTransition[] transitions)
    {
        float draw = Rng.Range(0f, transitions.Sum(transition => transition.chance));
        return Array.Find(transitions, transition => (draw -= transition.chance) <= 0f) ?? transitions[0];
    }

    /// <summary>The probe gives up by itself after five seconds.</summary>
    public static void CheckInternet()
    {
        // Set before the probe starts, because an answer that came at once would otherwise be
        // overwritten and leave ShowLoadingAndLoad waiting.
        checkingInternet = true;
        Services.GetInstance().CheckInternetConnection(OnInternetStatus);
    }

    public void CallAfterLoadingScene() => StartRoutine(AfterLoadingScene(null));

    /// <summary>The look of the screens that lead into a scene: the first look that lists it, else none.</summary>
    public LoadingLook? LookFor(Scenes scene) => Array.Find(loadingLooks, look => look.Covers(scene));

    /// <summary>
    /// Once the canvas is gone, PlayTransition still plays its sound but spawns nothing.
    /// </summary>
    public void DestroyTransitionCanvas() => transitionCanvasInstance.OrNull?.SceneObject.Destroy();

    private static void OnInternetStatus(bool itWorks)
    {
        Log.i("/// OnInternet Status: {0}", itWorks);
        (internetWorks, checkingInternet) = (itWorks, false);
    }

    private IEnumerator<Wait> ShowLoadingAndLoad(Scenes scene)
    {
        // PreviousScene starts this routine without passing through LoadScene, so a flag left by
        // an earlier skipped transition has to be cleared here.
        skippingTransition = false;
        // The probe runs behind the loading screen, so only the part of it that outlasts that
        // screen adds to the wait.
        if (scene == Scenes.VIDEO_PLAYER)
            CheckInternet();
        yield return Wait.For(ShowLoading(scene));
        yield return Wait.While(() => checkingInternet);

        // Offline, the destination itself becomes HOME, so that the fields, events and load below
        // all agree; the flag makes AfterLoadingScene show the error there.
        if (scene == Scenes.VIDEO_PLAYER && !internetWorks)
            (scene, displayInternetErrorOnLoad) = (Scenes.HOME, true);
        (lastScene, currentScene) = (currentScene, scene);
        EventDispatcher.InLoadingScene(scene);
        StartRoutine(AfterLoadingScene(Stage.LoadInBackground(NameOf(scene))));
        Log.t("ScenesManager->LoadScene: {0} done at {1}", NameOf(scene), TimeKeeper.LocalNow.Ticks);
        isLoading = false;
    }

    private IEnumerator<Wait> GoToODRLoadingScreen(Scenes scene, string resourceTag, ODRController packs)
    {
        (lastScene, currentScene) = (currentScene, scene);
        if (!skippingTransition)
            yield return Wait.For(ShowLoading(scene));
        EventDispatcher.InLoadingScene(scene);

        // GoHome fills this in if the pack fails. It stays null after a success, and
        // AfterLoadingScene then has no further load to wait for.
        SceneLoad? fallback = null;
        yield return Wait.For(packs.LoadSceneFromODR(resourceTag, NameOf(scene), GoHome));
        yield return Wait.For(AfterLoadingScene(fallback));

        void GoHome(string reason)
        {
            Log.e("ODR OPERATION HAS FAILED. (reason: {0})", reason);
            // AfterLoadingScene reads currentScene for its event and its transition, so both
            // follow the fallback and not the scene that failed.
            currentScene = Scenes.HOME;
            fallback = Stage.LoadInBackground(NameOf(Scenes.HOME));
        }
    }

    /// <summary>Covers the screen and shows the loading screen of the look of the scene that comes next.</summary>
    private IEnumerator<Wait> ShowLoading(Scenes next)
    {
        // A missing look, or one that leaves a field empty, falls back to the manager's own
        // setting, field by field.
        var look = LookFor(next);
        var cover = PlayTransition(
            look is { changeSceneAnimationIn.Length: > 0 } ? look.changeSceneAnimationIn : changeSceneAnimationIn
        );
        yield return Wait.RealSeconds(CoverSeconds);
        // Listeners run only after the cover's second has passed, since MemoryCleaner switches off
        // the open scene's roots here.
        OnTransitionClosed.RaiseSafely();
        yield return Stage.LoadInBackground(
            look is { loadingScene.Length: > 0 } ? look.loadingScene : NameOf(Scenes.LOADING)
        );
        // The cover hangs on the kept canvas and so outlives the load of the loading scene; it is
        // removed only when that scene can take its place.
        cover.OrNull?.Destroy();
        yield return Wait.RealSeconds(ShortestLoadingSeconds);
    }

    private IEnumerator<Wait> AfterLoadingScene(SceneLoad? sceneToLoadOperation)
    {
        // CallAfterLoadingScene passes null here, to run just the closing steps for a scene that
        // it did not load.
        yield return sceneToLoadOperation;
        isLoading = false;
        EventDispatcher.EndLoadingScene(currentScene);
        if (displayInternetErrorOnLoad)
            UIWidgetManager.GetInstance()?.ShowInfoDialog("NO_INTERNET_WARNING", secondaryText: "NO_INTERNET_ERROR");
        // Cleared after each load, so the warning shows once for each failed probe.
        displayInternetErrorOnLoad = false;
        if (!skippingTransition)
            PlayTransition(
                LookFor(currentScene) is { changeSceneAnimationOut.Length: > 0 } look
                    ? look.changeSceneAnimationOut
                    : changeSceneAnimationOut
            );
    }

    private SceneObject? PlayTransition(LoadingTransition[] transitions)
    {
        var transition = GetLoadingTransition(transitions);
        SFXUtility.TriggerSfx(SceneObject, transition.sfxEvent);
        return transitionCanvasInstance.IsAlive ? transition.template.Spawn(transitionCanvasInstance.Transform) : null;
    }
}
