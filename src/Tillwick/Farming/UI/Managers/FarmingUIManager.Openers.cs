/*
 * Opens and closes the pause menu, the shop and missions screens, the wiki and the tutorial
 * pop-ups. Opening goes through creators that log a failure and return null, so callers must
 * expect no screen. The shop and missions screens are kept in fields to be found and closed later,
 * while the pause menu counts as open when its layer has children. Input handlers first check what
 * is already in front, then open, dismiss or pass the input on.
 */
using Tillwick.Farming.Economy.Shops;
using Tillwick.Farming.Hud.Encyclopedia;
using Tillwick.Farming.Missions.Popups;
using Tillwick.Farming.Missions.Screens;
using Tillwick.Farming.Missions.Tutorials;
using Tillwick.Farming.State.Playback;
using Tillwick.Farming.UI.Focus;
using Tillwick.Farming.UI.Menus;
using Tillwick.Farming.UI.Screens;
using Tillwick.Toolkit.Dialogs;

namespace Tillwick.Farming.UI.Managers;

public sealed partial class FarmingUIManager
{
    /// <summary>
    /// Closing does not clear these two fields, so readers go through IsAlive or OrNull, which tell
    /// a live screen from a destroyed one.
    /// </summary>
    private FarmingMissionsScreen? toDoMissionsScreen;
    private FarmingShopListScreen? shopInstance;

    /// <summary>While a screen listens here, it gets the pause input in place of the pause menu.</summary>
    public static event Action<InputAction>? OnMenuInputOverride;
    public static event Action? OnPauseScreenOpened;
    public static event Action? OnPauseScreenClosed;
    public static event Action? OnMissionsScreenClosed;

    /// <summary>
    /// Without such a layer the count is null, and null &gt; 0 is false.
    /// </summary>
    public bool IsDialogueOpen => GetLayer(FarmingScreenLayerType.Dialogue)?.ChildCount > 0;
    public bool IsPauseScreenOpen => pauseLayer?.ChildCount > 0;
    public bool IsShopScreenOpen => shopInstance.IsAlive;
    public bool IsToDoMissionsScreenOpen => toDoMissionsScreen.IsAlive;
    public FarmingShopListScreen? GetCurrentShopScreen => shopInstance.OrNull;
    public FarmingMissionsScreen? GetCurrentMissionScreen => toDoMissionsScreen.OrNull;
    public bool ShouldDisplaySimplePauseScreen =>
        CutsceneManager.IsPlayingCutscene || IsShopScreenOpen || IsToDoMissionsScreenOpen;

    /// <summary>Opens the pause menu, or dismisses the menus that are open.</summary>
    public static void ShowPauseScreen()
    {
        // A pause menu under a pop-up would take the selection from it, and the keys could never close the pop-up.
        if (GetInstance() is not { } manager || manager.m_PopupLayer.ChildCount > 0)
            return;

        if (manager.IsPauseScreenOpen)
            manager.DismissPauseScreens();
        else
            manager.OpenPauseScreen();
    }

    /// <summary>
    /// With no manager the right side is not evaluated, so no screen is made; a failed opening
    /// stores null.
    /// </summary>
    public static FarmingShopListScreen? ShowShopScreen(string name) =>
        GetInstance()?.shopInstance = CreateScreen<FarmingShopListScreen>(name);

    public static void CloseShopScreen() => GetInstance()?.GetCurrentShopScreen?.Close();

    public static FarmingMissionsScreen? ShowToDoMissionsScreen(string name, bool force)
    {
        if (GetInstance() is not { } manager || !TutorialManager.IsTutorialComplete())
            return null;
        // Forcing skips only this check of the HUD flag; the tutorial must be complete either way.
        if (!force && !manager.GetUIFlagValue(UIFlags.ToDoListButton))
            return null;

        return manager.toDoMissionsScreen = CreateScreen<FarmingMissionsScreen>(name);
    }

    public static void CloseMissionsScreen() => GetInstance()?.GetCurrentMissionScreen?.Close();

    public static FarmingScreenBase? CreateLastScreenFromHistory()
    {
        // Popping takes the entry off the stack, so repeated calls step back one screen at a time;
        // the new screen receives the entry it was made from.
        if (FarmingScreenHistory.Pop() is not { } entry)
            return null;

        var screen = CreateScreen(entry.ScreenType);
        screen?.SetHistoryEntry(entry);
        return screen;
    }

    /// <summary>
    /// The outer guard also covers the title and collection steps, whose failure would otherwise
    /// reach the caller.
    /// </summary>
    public static FarmingWikiScreen? CreateWikiScreen(FarmingMenuScreenType type) =>
        Safely(() =>
        {
            var screen = CreateScreen<FarmingWikiScreen>();
            screen?.SetTitleLocalizationKeyFromScreenType(type);
            screen?.SetCollectionToShow(WikiCatalogue.EntriesOf(type));
            return screen;
        });

    public static FarmingScreenBase? CreateTutorialPopup(TutoPopupType type) => CreateTutoPopupScreen(type);

    public static void NotifyPauseScreenClosed() => OnPauseScreenClosed?.Invoke();

    public static void NotifyMissionsScreenClosed() => OnMissionsScreenClosed?.Invoke();

    /// <summary>What the missions key and the HUD's missions button do.</summary>
    public void ToggleMissionsScreen()
    {
        if (IsDialogueOpen)
            return;

        // Closing is tried first, so an open missions screen can be closed even with the pause
        // menu up; only opening is barred then.
        if (IsToDoMissionsScreenOpen)
            CloseMissionsScreen();
        else if (!IsPauseScreenOpen)
            ShowToDoMissionsScreen("", false);
    }

    private void OpenPauseScreen()
    {
        // Emptied before the menu is made, so that going back cannot lead to screens of an earlier
        // visit.
        FarmingScreenHistory.Clear();
        CreateScreen(ShouldDisplaySimplePauseScreen ? typeof(FarmingSimplePauseScreen) : typeof(FarmingPauseScreen));
        OnPauseScreenOpened?.Invoke();
        Audio.Post(UISounds.Pause, SceneObject);
    }

    // Screens that handle the menu event get it from the input module.
    private void DismissPauseScreens()
    {
        // Copied first, since a dismissed screen may leave the layer while the loop runs.
        foreach (var child in pauseLayer!.Transform.Children.ToArray())
        {
            if (child.Get<FarmingScreenBase>() is { } screen and not IMenuHandler)
            {
                screen.Dismiss();
                Audio.Post(UISounds.Unpause, SceneObject);
            }
        }
    }

    // Escape is also the back key, which a shared dialog such as the parental gate takes for itself.
    private void OnMenuInput(InputAction action)
    {
        if (IsDialogueOpen || UIWidgetManager.GetInstance() is { IsShowingAnyPopups: true })
            return;

        // An override gets the input only while no pause screen is open: with a listener and one
        // pause screen up, the press goes to ShowPauseScreen, which dismisses it.
        if (OnMenuInputOverride is null || IsPauseScreenOpen)
            ShowPauseScreen();
        else
            OnMenuInputOverride(action);
    }

    private void OnMissionsInput(InputAction action) => ToggleMissionsScreen();
}
