/*
 * Asks the scenes manager for the authored scene, and does nothing while there is no manager.
 */
using Tillwick.App.Navigation;

namespace Tillwick.Toolkit.Buttons;

/// <summary>Goes to a fixed scene.</summary>
public sealed class CallNextScene : Component
{
    [Authored]
    private ScenesManager.Scenes scene;

    public void LoadScene() => ScenesManager.GetInstance()?.LoadScene(scene);
}
