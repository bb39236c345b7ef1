using Tillwick.App.Navigation;
using Tillwick.App.StartUp;

namespace Tillwick.Toolkit.Buttons;

/// <summary>Goes to the scene that the app begins with.</summary>
public sealed class CallBeginScene : Component
{
    [Authored]
    private bool includeStartaupNotificationChecks;

    public void LoadScene() =>
        ScenesManager
            .GetInstance()
            ?.LoadScene(InitializationSceneController.GetBeginScene(includeStartaupNotificationChecks));
}
