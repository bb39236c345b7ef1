using MardoviUtils;
using Tillwick.App.Navigation;

namespace Tillwick.Toolkit.Buttons;

/// <summary>Takes the child back to the home, through the usual transition.</summary>
public sealed class GoHomeButton : Component
{
    public void GoHome() => ScenesManager.GetInstance()?.LoadScene(ScenesManager.Scenes.HOME);
}
