using Tillwick.App.Navigation;

namespace Tillwick.App.StartUp;

/// <summary>Tells the navigator which scene this is, when it was not the navigator that opened it.</summary>
public sealed class InitializeSceneManagerWithFirstScene : Component
{
    [Authored]
    private ScenesManager.Scenes thisScene;

    protected override void OnStart()
    {
        if (ScenesManager.GetInstance() is not { } navigator || navigator.GetCurrentScene() == thisScene)
            return;

        navigator.SetCurrentScene(thisScene);
        navigator.CallAfterLoadingScene();
    }
}
