/*
 * Gives the start scene's screens their common behaviour: the manager calls OnFocus and
 * OnLoseFocus as it switches, and the screen hands AdvanceScreen and GoBack to the manager. The
 * child selected last is remembered, so that RestoreSelection can put the player back on it.
 */
using Tillwick.Farming.UI.Focus;
using Tillwick.Farming.UI.Screens;

namespace Tillwick.Farming.UI.StartScene;

/// <summary>One of the start scene's full screens; all exist from the start, and one has the focus.</summary>
public class MenuScreen
    : Component,
        IRestoreSelectionHandler,
        IChildSelectionHandler,
        ICancelHandler,
        IMenuHandler,
        IPointerDownHandler
{
    [Authored]
    protected Selectable? defaultSelection;

    [Authored]
    private MenuScreenType screenType;

    [Authored]
    private SceneObject[] screenObjects = [];

    [Authored]
    private MenuScreenType nextScreen;

    /// <summary>
    /// Kept when the focus is lost, so a return to the screen finds the same place.
    /// </summary>
    private SceneObject? lastSelection;

    /// <summary>The screens of the start scene.</summary>
    public enum MenuScreenType
    {
        MARDOVI_SCREEN,
        SPLASH_SCREEN,
        FILE_SELECT_SCREEN,
        FILE_ENTER_NAME_SCREEN,
        LOADING_SCREEN,
    }

    /// <summary>Run when the screen has the focus and may be uncovered.</summary>
    public Action? OnScreenReady { get; set; }

    /// <summary>Set while the manager switches away from the screen.</summary>
    public bool IgnoreInput { get; set; }

    /// <summary>
    /// Only for use under a StartSceneUIManager, as GetInstance gives null under another manager.
    /// </summary>
    protected static StartSceneUIManager startSceneUIManager => StartSceneUIManager.GetInstance()!;

    public MenuScreenType GetMenuScreenType() => screenType;

    public virtual void AdvanceScreen() => startSceneUIManager.SwitchScreen(nextScreen);

    public virtual void GoBack() => startSceneUIManager.GoBack();

    public virtual void OnFocus()
    {
        // Comes before RestoreSelection, which takes the remembered child only if it is active and
        // otherwise falls back on the default.
        SetActiveScreenObjects(true);
        IgnoreInput = false;
        RestoreSelection();
    }

    public virtual void OnLoseFocus() => SetActiveScreenObjects(false);

    public void SetActiveScreenObjects(bool active)
    {
        SceneObject.SetActive(active);
        foreach (var screenObject in screenObjects)
            screenObject.SetActive(active);
    }

    public virtual void RestoreSelection() =>
        EventSystem.Current?.Select(
            lastSelection is { IsActive: true } ? lastSelection : defaultSelection?.SceneObject
        );

    public virtual void OnChildSelected(SceneObject child)
    {
        // Restoring the same child makes no sound, but the first selection on a screen does, as
        // lastSelection is still null.
        if (child != lastSelection && screenType != MenuScreenType.SPLASH_SCREEN)
            Audio.Post(UISounds.Navigate, SceneObject);
        lastSelection = child;
    }

    public virtual void OnCancel(UIEvent e) => GoBack();

    public virtual void OnMenu(UIEvent e) { }

    public void OnPointerDown(PointerEvent e) => RestoreSelection();
}
