/*
 * Runs the two exits as routines on the source component: both wait for CloseCircle, then one
 * loads the main menu scene and the other quits the application. The Start methods only launch
 * these routines. World pointer input is switched off for the source before the circle closes, and
 * only the way to the title switches it on again.
 */
using Tillwick.App.Navigation;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Presentation.Passes;
using Tillwick.Farming.UI.StartScene;

namespace Tillwick.Farming.UI.Menus;

/// <summary>Leaves the farm behind a closing circle, for the title or for good. Nothing is saved on the way.</summary>
public static class FarmingSceneTransitionUtility
{
    private const float WipeSeconds = 1f;
    private const float DarkSeconds = 0.5f;

    public static void StartTransitionToMainMenuScene(Component source, ObjectTemplate? transition, Transform pivot) =>
        source.StartRoutine(TransitionToMainMenuScene(source, transition, pivot));

    public static void StartTransitionToApplicationQuit(
        Component source,
        ObjectTemplate? transition,
        Transform pivot
    ) => source.StartRoutine(TransitionToApplicationQuit(source, transition, pivot));

    public static IEnumerator<Wait> TransitionToMainMenuScene(
        Component source,
        ObjectTemplate? transition,
        Transform pivot
    )
    {
        yield return Wait.For(CloseCircle(source, transition, pivot));
        // Counted in real seconds, as the pause menu starts this while the game is paused. The
        // wait also applies when there was no circle to show.
        yield return Wait.RealSeconds(DarkSeconds);

        Audio.Post("exit_experience", source.SceneObject);
        FarmingInputManager.SetWorldPointerInputEnabled(source, true);
        // Static, so it must be set before the load for the start scene to find it.
        StartSceneUIManager.initialScreen = MenuScreen.MenuScreenType.SPLASH_SCREEN;
        ScenesManager
            .GetInstance()!
            .LoadScene(ScenesManager.Scenes.QVM_MAIN_MENU, skipTransition: true, StartSceneUIManager.TitlePack);
    }

    public static IEnumerator<Wait> TransitionToApplicationQuit(
        Component source,
        ObjectTemplate? transition,
        Transform pivot
    )
    {
        yield return Wait.For(CloseCircle(source, transition, pivot));
        Application.Quit();
    }

    private static IEnumerator<Wait> CloseCircle(Component source, ObjectTemplate? transition, Transform pivot)
    {
        yield return Wait.EndOfFrame;
        FarmingInputManager.SetWorldPointerInputEnabled(source, false);
        // Without a template, or with one that holds no ScreenCircleFocus, the wipe is skipped and
        // the exit goes on at once. The pointer input is already off by then.
        if (transition?.Spawn().GetInChildren<ScreenCircleFocus>() is not { } circle)
            yield break;

        circle.SetSize(circle.MaxSize);
        circle.FocusOnTarget(pivot, Vector3.Zero, 0f, 1f);
        yield return Wait.RealSeconds(WipeSeconds);
    }
}
