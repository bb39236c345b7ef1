/*
 * Adds up the time since the last input event and acts once it passes the limit. From the farm
 * scene it starts the transition to the main menu; from the file selection screen it goes back one
 * screen; elsewhere it does nothing. The object outlives scene changes, so one timer serves them
 * all.
 */
using Tillwick.App.Navigation;
using Tillwick.Farming.UI.Menus;
using Tillwick.Farming.UI.StartScene;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.State.Flows;

/// <summary>Goes back towards the title after a long time without input, as a demonstration machine should.</summary>
public sealed class FarmingInactiveTimerManager : FarmingSingleton<FarmingInactiveTimerManager>
{
    [Authored]
    private bool useInactiveTimer = true;

    [Authored]
    public float InactiveTime { get; private set; } = 120f;
    public float InactiveTimer { get; private set; }

    protected override void OnStart()
    {
        SceneObject.KeepAcrossScenes();
        Devices.EventReceived += OnInput;
    }

    protected override void OnUpdate()
    {
        // Unscaled, so the count goes on while game time is slowed or stopped.
        InactiveTimer += Time.UnscaledDelta;
        if (!useInactiveTimer || InactiveTimer <= InactiveTime)
            return;

        // Reset before acting, so the next attempt comes only after another full period.
        InactiveTimer = 0f;
        if (ScenesManager.IsLoadedScene(Stage.Open, ScenesManager.Scenes.QVM_EXPERIENCE))
            FarmingSceneTransitionUtility.StartTransitionToMainMenuScene(this, null, Transform);
        else if (
            StartSceneUIManager.GetInstance() is { } menus
            && menus.GetCurrentScreen()?.GetMenuScreenType() == MenuScreen.MenuScreenType.FILE_SELECT_SCREEN
        )
            menus.GoBack();
    }

    protected override void OnDestroy()
    {
        Devices.EventReceived -= OnInput;
        base.OnDestroy();
    }

    private void OnInput(InputEvent input) => InactiveTimer = 0f;
}
