/*
 * Starts loading the game scene on gaining focus. The start event goes out before the load begins,
 * and its matching end event when the screen loses focus.
 */
using Tillwick.App.Navigation;
using Tillwick.Toolkit.Events;

namespace Tillwick.Farming.UI.StartScene;

/// <summary>Shows while the farm loads.</summary>
public sealed class FarmingLoadingScreen : MenuScreen
{
    public override void OnFocus()
    {
        SceneObject.SetActive(true);
        OnScreenReady?.Invoke();
        EventDispatcher.StartLoadingScene(ScenesManager.Scenes.QVM_EXPERIENCE);
        startSceneUIManager.LoadGameScene();
    }

    public override void OnLoseFocus()
    {
        base.OnLoseFocus();
        EventDispatcher.EndLoadingScene(ScenesManager.Scenes.QVM_EXPERIENCE);
    }
}
