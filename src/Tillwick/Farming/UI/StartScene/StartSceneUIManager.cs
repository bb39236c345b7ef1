/*
 * Swaps the start scene's screens, at once or behind the circle. For a covered change the next
 * step waits in m_WhenCircleCloses until OnCircleStopped runs it; Reveal then focuses the new
 * screen, which opens the circle again through OnScreenReady. Reloading the scene uses the same
 * waiting step. OnWake fills the lookup by type before OnStart shows initialScreen, and a failed
 * scene load comes back through OnLoadSceneFailed.
 */
using MardoviUtils;
using Tillwick.App.Navigation;
using Tillwick.App.Packs;
using Tillwick.Farming.Presentation.Passes;
using Tillwick.Farming.State.Saves;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.UI.Menus;

namespace Tillwick.Farming.UI.StartScene;

/// <summary>The start scene's UI manager: switches between maker, title, slot and loading screens behind a circle wipe.</summary>
[ExecutionOrder(-200)]
public sealed class StartSceneUIManager : UIManagerBase
{
    public const string TitlePack = "doruzov_ozadezarav_title";

    public const string GamePack = "doruzov_ozadezarav";
    private const float OpenCircleSize = 10f;

    [Authored]
    private bool useFileSelect;

    [Authored]
    private MenuScreen[] screens = [];

    [Authored]
    private Vector3 transitionCentreOffset;

    [Authored]
    private SceneObject? Screen00Flow;

    private readonly Dictionary<MenuScreen.MenuScreenType, MenuScreen> menuScreens = [];
    private MenuScreen? currentScreen;
    /// <summary>
    /// One step of history only: going back from B to A makes B the previous screen, so going back
    /// again returns to B.
    /// </summary>
    private MenuScreen? previousScreen;
    private ScreenCircleFocus circleFocusInstance = null!;
    /// <summary>
    /// Not null while the circle closes for a pending step; switches and the language list are
    /// refused until it has run.
    /// </summary>
    private Action? m_WhenCircleCloses;

    /// <summary>The maker screen shows only until the scene is first loaded again.</summary>
    public static MenuScreen.MenuScreenType initialScreen { get; set; }

    public bool UseFileSelect => useFileSelect;

    /// <summary>Null in the farm, whose manager is of another class.</summary>
    public static new StartSceneUIManager? GetInstance() => UIManagerBase.GetInstance() as StartSceneUIManager;

    /// <summary>
    /// Direction matters, and a pair not listed swaps at once, such as title to loading when file
    /// select is off, or slots to name entry.
    /// </summary>
    public static bool TransitionShouldUseCircleFocus(MenuScreen.MenuScreenType from, MenuScreen.MenuScreenType to) =>
        (from, to)
            is
                (MenuScreen.MenuScreenType.MARDOVI_SCREEN, MenuScreen.MenuScreenType.SPLASH_SCREEN)
                or
                (MenuScreen.MenuScreenType.SPLASH_SCREEN, MenuScreen.MenuScreenType.FILE_SELECT_SCREEN)
                or
                (
                    MenuScreen.MenuScreenType.FILE_SELECT_SCREEN,
                    MenuScreen.MenuScreenType.SPLASH_SCREEN
                        or MenuScreen.MenuScreenType.LOADING_SCREEN
                );

    public MenuScreen? GetCurrentScreen() => currentScreen;

    public void GoBack()
    {
        if (previousScreen is not null)
            SwitchScreen(previousScreen);
    }

    public void SwitchScreen(MenuScreen.MenuScreenType type)
    {
        if (menuScreens.TryGetValue(type, out var screen))
            SwitchScreen(screen);
        else
            EngineLog.Error($"Screen type {type} not found.", this);
    }

    public void SwitchScreen(MenuScreen screen)
    {
        // The screen being left stops taking input now, before the circle has closed; OnFocus
        // lifts this when a screen is next shown.
        currentScreen?.IgnoreInput = true;
        // A switch asked for during another is dropped, not queued.
        if (m_WhenCircleCloses is not null)
            return;

        if (
            currentScreen is not null
            && TransitionShouldUseCircleFocus(currentScreen.GetMenuScreenType(), screen.GetMenuScreenType())
        )
            CloseTransitionCircle(() => Reveal(screen));
        else
            SetScreen(screen);
    }

    /// <summary>
    /// Opens the language list, unless a screen is being left or the farm is loading: the new language would load this
    /// scene again and call either off.
    /// </summary>
    public void OpenLanguageSelection()
    {
        if (m_WhenCircleCloses is null && currentScreen is { IgnoreInput: false } and not FarmingLoadingScreen)
            FarmingLanguageSelectionScreen.Create();
    }

    public void LoadGameScene()
    {
        MementoDirtyTracker.ClearAll();
        LoadScene(GamePack, ScenesManager.Scenes.QVM_EXPERIENCE);
    }

    public void ReloadScene() =>
        CloseTransitionCircle(() =>
        {
            // The static value outlives this manager, so the new scene's manager skips the maker
            // screen and reveals the title.
            initialScreen = MenuScreen.MenuScreenType.SPLASH_SCREEN;
            LoadScene(TitlePack, ScenesManager.Scenes.QVM_MAIN_MENU);
        });

    /// <summary>Back on the title, the player is told that the farm could not be loaded, and may try again.</summary>
    public void OnLoadSceneFailed(string error)
    {
        EngineLog.Error(error, this);
        // Loading to title is not a covered pair, so the title is in place before the dialog is
        // created.
        SwitchScreen(MenuScreen.MenuScreenType.SPLASH_SCREEN);
        FarmingDialogBox.Create(
            new()
            {
                EnableCloseButton = true,
                Title = "HOME_MISSING_TITLE",
                Message = "HOME_MISSING_TXT",
                Options =
                [
                    new()
                    {
                        Label = "HOME_MISSING_BTN",
                        IsDefault = true,
                        Callback = TryAgain,
                    },
                ],
            }
        );
    }

    private void TryAgain()
    {
        // The dialog may be answered after the player has moved on, so a retry counts only while
        // the title is current and not being left.
        if (currentScreen is FarmingSplashScreen { IgnoreInput: false } title)
            title.AdvanceScreen();
    }

    public void OpenTransitionCircle() => StartCircleTransition(OpenCircleSize);

    public void CloseTransitionCircle(Action? onTransitionClosed)
    {
        // A null action closes the circle without blocking later switches.
        m_WhenCircleCloses = onTransitionClosed;
        StartCircleTransition(0f);
    }

    protected override void OnWake()
    {
        base.OnWake();
        foreach (var screen in screens)
        {
            // The first screen of a type is kept; a later duplicate is logged and cannot be
            // reached by type.
            if (!menuScreens.TryAdd(screen.GetMenuScreenType(), screen))
                EngineLog.Error(
                    $"Multiple screens with the same screen type detected: {screen.GetMenuScreenType()}",
                    this
                );
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        FarmingSaveManager.ReadyRecordClasses();
        // Its screens answer the menu key themselves, as the farm does: the navigator's back key would otherwise go
        // back as well, to whatever scene led here, while the title asks whether to quit.
        Services.GetInstance().SetBackKeyAction(null);
        circleFocusInstance = GetInChildren<ScreenCircleFocus>()!;
        circleFocusInstance.OnTransitionComplete += OnCircleStopped;

        // MARDOVI_SCREEN is the enum's first value and so the default of initialScreen, which
        // makes a fresh start count as the first visit.
        var isFirstVisit = initialScreen == MenuScreen.MenuScreenType.MARDOVI_SCREEN;
        Screen00Flow?.SetActive(isFirstVisit);
        circleFocusInstance.SetOpacity(1f);
        // The maker screen begins with the circle open; any other visit begins with it closed, for
        // Reveal to open.
        circleFocusInstance.SetSize(isFirstVisit ? circleFocusInstance.MaxSize : 0f);
        if (!menuScreens.TryGetValue(initialScreen, out var screen))
            return;

        if (isFirstVisit)
            SetScreen(screen);
        else
            Reveal(screen);
    }

    protected override void OnUpdate()
    {
        if (Devices.Keyboard[Key.L].WasPressed && Devices.Keyboard[Key.LeftShift].IsHeld)
            OpenLanguageSelection();
    }

    private void SetScreen(MenuScreen screen)
    {
        // The old screen lets go before the new one takes over, so an object listed by both ends
        // up active.
        currentScreen?.OnLoseFocus();
        previousScreen = currentScreen;
        currentScreen = screen;
        screen.OnFocus();
    }

    private void Reveal(MenuScreen screen)
    {
        // The callback lasts only for the SetScreen call, so a screen must use it within OnFocus.
        // The base OnFocus does not invoke it, and a screen shown this way that ignores it leaves
        // the circle closed.
        screen.OnScreenReady = OpenTransitionCircle;
        SetScreen(screen);
        screen.OnScreenReady = null;
    }

    private void OnCircleStopped()
    {
        // Runs when the circle has finished opening as well, with no action waiting. The field is
        // cleared before the call because the action may start another switch, which a value still
        // set would refuse.
        var action = m_WhenCircleCloses;
        m_WhenCircleCloses = null;
        action?.Invoke();
    }

    private void StartCircleTransition(float targetSize)
    {
        if (Camera.Main is null)
            EngineLog.Error("Main camera not found for circle transition.", this);
        else
            circleFocusInstance.FocusOnPoint(transitionCentreOffset, targetSize, 1f);
    }

    private void LoadScene(string pack, ScenesManager.Scenes scene) =>
        StartRoutine(
            ODRController.GetInstance()!.LoadSceneFromODR(pack, ScenesManager.NameOf(scene), OnLoadSceneFailed)
        );
}
